using System.Runtime.InteropServices;
using SDL;
using Updrop.Desktop;
using static SDL.SDL3;

namespace Updrop.Tests.Desktop;

/// <summary>An upright quad is sampled a block at a time, reusing rows of texels; that has to give the pixels of each row alone.</summary>
public sealed unsafe class SamplerTests : IDisposable
{
    const int Side = Sampler.MaxWidth;

    readonly SDL_Surface* surface = SDL_CreateSurface(8, 8, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
    readonly SDL_Renderer* renderer;
    readonly uint* block = (uint*)NativeMemory.Alloc(Side * Side, sizeof(uint));
    readonly uint* row = (uint*)NativeMemory.Alloc(Side, sizeof(uint));

    public SamplerTests() => renderer = SDL_CreateSoftwareRenderer(surface);

    public void Dispose()
    {
        SDL_DestroyRenderer(renderer);
        SDL_DestroySurface(surface);
        NativeMemory.Free(block);
        NativeMemory.Free(row);
    }

    [Theory]
    [InlineData(0.93f, 0.93f)]
    [InlineData(0.3f, 0.45f)]
    [InlineData(3.7f, 2.2f)]
    [InlineData(-1.3f, 1)]
    [InlineData(1, -0.8f)]
    [InlineData(1, 1)]
    public void A_block_of_an_upright_quad_has_the_pixels_of_its_rows(float scaleX, float scaleY)
    {
        var random = new Random(7);
        using var raster = Noise(random, 23, 17);
        using var scratch = new RasterScratch();
        using var texture = new Texture(renderer, raster, isSoftware: true, scratch);
        using var padded = Sampler.Pad(raster.Bitmap);
        var tint = new Rgba(250, 128, 40, 200);
        var centre = new Vector2(60.3f, 51.7f);
        var quad = Quad.Place(texture, texture.Size, centre, Matrix3x2.CreateScale(scaleX, scaleY), tint);
        var sampler = new Sampler(padded, quad);

        // Blocks that start above, inside and below the quad's first row and column, so that each meets the rows another skips.
        for (int i = 0; i < 20; i++)
        {
            int left = quad.Bounds.Left + random.Next(-3, 9), top = quad.Bounds.Top + random.Next(-3, 9);
            var area = new PixelRect(left, top, left + random.Next(1, Side + 1), top + random.Next(1, Side + 1));
            sampler.SampleBlock(area, (nint)block, Side * sizeof(uint));
            for (int y = area.Top; y < area.Bottom; y++)
            {
                sampler.SampleRow(area.Left, y, area.Width, row);
                var fromBlock = new ReadOnlySpan<uint>(block + (y - area.Top) * Side, area.Width);
                Assert.True(fromBlock.SequenceEqual(new ReadOnlySpan<uint>(row, area.Width)), $"Row {y} of {area} differs.");
            }
        }
    }

    /// <summary>Premultiplied texels of every kind: empty, opaque and see-through.</summary>
    static Raster Noise(Random random, int width, int height)
    {
        var raster = new Raster(width, height);
        var texels = MemoryMarshal.Cast<byte, uint>(raster.Bitmap.GetPixelSpan());
        for (int i = 0; i < texels.Length; i++)
        {
            int alpha = random.Next(4) switch { 0 => 0, 1 => 255, _ => random.Next(256) };
            uint Channel() => (uint)random.Next(alpha + 1);
            texels[i] = (uint)alpha << 24 | Channel() << 16 | Channel() << 8 | Channel();
        }

        return raster;
    }
}
