/*
 * Tests the software sampler in two ways: blocks against single rows, and both against Expected, a
 * slow calculation of one pixel at a time. Each test makes a raster of random texels, pads it,
 * places a quad and samples into native buffers that the class owns. Comparisons are exact, so a
 * change to the sampler's rounding or order of operations must be repeated in Expected.
 */
using System.Runtime.InteropServices;
using SDL;
using Updrop.Desktop;
using static SDL.SDL3;

namespace Updrop.Tests.Desktop;

/// <summary>An upright quad is sampled a block at a time, reusing rows of texels; that has to give the pixels of each row alone.</summary>
public sealed unsafe class SamplerTests : IDisposable
{
    /// <summary>
    /// The widest area that is sampled at once; it sizes both buffers and is the block's row length
    /// in pixels.
    /// </summary>
    const int Side = Sampler.MaxWidth;

    readonly SDL_Surface* surface = SDL_CreateSurface(8, 8, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
    readonly SDL_Renderer* renderer;
    /// <summary>
    /// Native memory is not cleared, so a pixel that the sampler fails to write holds whatever was
    /// there before.
    /// </summary>
    readonly uint* block = (uint*)NativeMemory.Alloc(Side * Side, sizeof(uint));
    readonly uint* row = (uint*)NativeMemory.Alloc(Side, sizeof(uint));

    public SamplerTests() => renderer = SDL_CreateSoftwareRenderer(surface);

    public void Dispose()
    {
        // The renderer draws into the surface and so goes before it. The tests dispose their
        // textures earlier still, when they return.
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
    public void A_block_of_an_upright_quad_has_the_pixels_of_its_rows_and_says_where_they_are_not_all_clear(float scaleX, float scaleY)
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
            // Returns the part of the area that may hold visible pixels; everything outside it
            // must be clear.
            var filled = sampler.SampleBlock(area, (nint)block, Side * sizeof(uint));
            // Rows are told apart one by one, columns a vector of pixels at a time.
            var slack = quad.Bounds with { Left = quad.Bounds.Left - Sampler.Lanes + 1, Right = quad.Bounds.Right + Sampler.Lanes - 1 };
            Assert.True(filled.IsEmpty || (area.Contains(filled) && slack.Contains(filled)), $"{filled} reaches beyond {area} or {quad.Bounds}.");
            for (int y = area.Top; y < area.Bottom; y++)
            {
                sampler.SampleRow(area.Left, y, area.Width, row);
                var fromBlock = new ReadOnlySpan<uint>(block + (y - area.Top) * Side, area.Width);
                // The whole width is compared, including what lies outside the filled part, so the
                // block must write its clear pixels too.
                Assert.True(fromBlock.SequenceEqual(new ReadOnlySpan<uint>(row, area.Width)), $"Row {y} of {area} differs.");
                for (int x = area.Left; x < area.Right; x++)
                    Assert.True(filled.Contains(new(x, y, x + 1, y + 1)) || fromBlock[x - area.Left] == 0, $"{x}, {y} is left out.");
            }
        }
    }

    [Theory]
    [InlineData(1.03f, 1.03f, 0, 255, 255, 255, 255)]
    [InlineData(0.97f, 1.1f, 0, 255, 255, 255, 255)]
    [InlineData(1.03f, 0.96f, 0, 250, 128, 40, 255)]
    [InlineData(2.5f, 1.7f, 0, 255, 255, 255, 120)]
    [InlineData(-1, 1, 0, 90, 200, 255, 200)]
    [InlineData(1.2f, 0.9f, 30, 255, 255, 255, 255)]
    [InlineData(0.8f, 0.8f, -135, 250, 128, 40, 180)]
    [InlineData(1, 1, 90, 255, 255, 255, 255)]
    [InlineData(1.7f, -1.1f, 200, 255, 255, 255, 90)]
    public void Each_pixel_is_the_bilinear_blend_of_four_texels_made_straight_and_tinted(
        float scaleX, float scaleY, float degrees, byte red, byte green, byte blue, byte alpha)
    {
        var random = new Random(11);
        using var raster = Noise(random, 41, 29);

        // Pictures are mostly opaque inside, which takes a path of its own.
        var opaque = MemoryMarshal.Cast<byte, uint>(raster.Bitmap.GetPixelSpan());
        for (int i = 0; i < opaque.Length; i++)
        {
            // Makes the first 30 columns and 20 rows opaque and leaves noise around them, so that
            // the quad crosses from one kind to the other.
            if (i % 41 < 30 && i / 41 < 20)
                opaque[i] = 0xFF000000 | (uint)random.Next(1 << 24);
        }
        using var scratch = new RasterScratch();
        using var texture = new Texture(renderer, raster, isSoftware: true, scratch);
        using var padded = Sampler.Pad(raster.Bitmap);
        var tint = new Rgba(red, green, blue, alpha);
        var placement = Matrix3x2.CreateScale(scaleX, scaleY) * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));
        var quad = Quad.Place(texture, texture.Size, new(64.4f, 60.6f), placement, tint);
        var sampler = new Sampler(padded, quad);
        // A quad can reach outside the buffers or to negative pixels, so only the part within one
        // block is sampled.
        var area = quad.Bounds.Intersect(new(0, 0, Side, Side));
        sampler.SampleBlock(area, (nint)block, Side * sizeof(uint));

        var texels = MemoryMarshal.Cast<byte, uint>(padded.GetPixelSpan()).ToArray();
        for (int y = area.Top; y < area.Bottom; y++)
        {
            sampler.SampleRow(area.Left, y, area.Width, row);
            for (int x = area.Left; x < area.Right; x++)
            {
                uint expected = Expected(texels, padded.Width, texture.Size, quad, x, y);
                Assert.Equal(expected, row[x - area.Left]);
                Assert.Equal(expected, block[(y - area.Top) * Side + x - area.Left]);
            }
        }
    }

    /// <summary>The sampler's arithmetic one pixel at a time: blends in 256ths, across first, then straightens and tints.</summary>
    static uint Expected(uint[] texels, int stride, Vector2 size, in Quad quad, int x, int y)
    {
        var toTexels = quad.PixelsToTexels();
        // Pixels are sampled at their centres, hence the halves. The position is the row's start
        // plus x steps, in this order, because another order could round differently.
        var rowStart = Vector2.Transform(new(0.5f, y + 0.5f), toTexels);
        var position = new Vector2(x * toTexels.M11 + rowStart.X, x * toTexels.M12 + rowStart.Y);
        if (position.X < 0 || position.Y < 0 || position.X >= size.X || position.Y >= size.Y)
            return 0;

        (int Texel, int Weight) Along(float at, float length)
        {
            // Texel centres lie at halves, so half a texel, 128, is taken off. A position of 2.75
            // gives 704 - 128 = 576, which is texel 2 with 64 parts of the next. The clamp holds
            // the outer half texel at the edge's colour.
            int fromFirstCentre = Math.Clamp((int)(at * 256) - 128, 0, ((int)length - 1) * 256);
            return (fromFirstCentre >> 8, fromFirstCentre & 0xFF);
        }

        var (column, across) = Along(position.X, size.X);
        var (line, down) = Along(position.Y, size.Y);
        uint Channel(int shift)
        {
            // At the last column or line the neighbour lies one past the picture. Its weight is 0
            // there, but it is still read, which is why the texels come from the padded bitmap.
            uint At(int dx, int dy) => texels[(line + dy) * stride + column + dx] >> shift & 0xFF;
            // Each blend drops its fraction: 0 and 255 at weight 64 give 16320 >> 8 = 63. Blending
            // down before across could therefore differ by one.
            uint Blend(uint first, uint second, int weight) => (uint)((first * (256 - weight) + second * weight) >> 8);
            return Blend(Blend(At(0, 0), At(1, 0), across), Blend(At(0, 1), At(1, 1), across), down);
        }

        uint mixedAlpha = Channel(24);
        // Texels are premultiplied, so colours are divided by the alpha; the floor of 1 avoids a
        // division by zero. A channel of 60 at alpha 120 under a tint of 200 gives 100.
        float straighten = 1f / Math.Max(mixedAlpha, 1f);
        uint ToByte(float value) => (uint)(int)MathF.Min(value + 0.5f, 255);
        uint Tinted(int shift, byte tint) => ToByte(Channel(shift) * straighten * tint);
        // The tint's alpha scales only the result's alpha, since the colours come out straight.
        return ToByte(mixedAlpha * (quad.Tint.A / 255f)) << 24
            | Tinted(16, quad.Tint.R) << 16 | Tinted(8, quad.Tint.G) << 8 | Tinted(0, quad.Tint.B);
    }

    /// <summary>Premultiplied texels of every kind: empty, opaque and see-through.</summary>
    static Raster Noise(Random random, int width, int height)
    {
        var raster = new Raster(width, height);
        var texels = MemoryMarshal.Cast<byte, uint>(raster.Bitmap.GetPixelSpan());
        for (int i = 0; i < texels.Length; i++)
        {
            // A quarter of the texels are empty, a quarter opaque, and the rest take a random
            // alpha.
            int alpha = random.Next(4) switch { 0 => 0, 1 => 255, _ => random.Next(256) };
            // A premultiplied channel can't exceed its alpha, so the alpha is the upper limit.
            uint Channel() => (uint)random.Next(alpha + 1);
            texels[i] = (uint)alpha << 24 | Channel() << 16 | Channel() << 8 | Channel();
        }

        return raster;
    }
}
