using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Updrop.Desktop;

/// <summary>A raster in the renderer's hands.</summary>
sealed unsafe class Texture : IDisposable
{
    readonly SDL_Renderer* renderer;
    readonly SDL_Texture* texture;

    // In software the texture has straight alpha and serves plain copies only. Scaling that would darken the edges, so the
    // resampler reads these.
    readonly SKBitmap? premultiplied;

    // Asked of the bitmap once, since every quad drawn from it needs it.
    readonly uint* premultipliedTexels;

    // Texts and most pictures keep one tint for many frames. Tinted once, such a copy is drawn as fast as an untinted one.
    readonly Action<long>? charge;
    SDL_Texture* tinted;
    Rgba tintedAs, lastTint;
    long lastTintFrame = -1, tintedFrame;
    PixelRect? opaqueTexels;

    /// <param name="charge">Told of the bytes that a tinted copy holds once it is made.</param>
    /// <param name="scratch">Holds the straight-alpha copy that a software texture is uploaded from.</param>
    public Texture(SDL_Renderer* renderer, Raster raster, bool isSoftware, RasterScratch scratch, Action<long>? charge = null)
    {
        this.charge = charge;
        var bitmap = raster.Bitmap;
        this.renderer = renderer;
        Size = new(bitmap.Width, bitmap.Height);
        Offset = raster.Offset;
        IsOpaque = raster.IsOpaque();
        Bytes = bitmap.ByteCount * (isSoftware ? 2L : 1);
        premultiplied = isSoftware ? Sampler.Pad(bitmap) : null;
        premultipliedTexels = isSoftware ? (uint*)premultiplied!.GetPixels() : null;

        var straight = isSoftware && !IsOpaque ? scratch.Straight(raster) : null;
        texture = Upload(straight ?? bitmap);
        SDL_SetTextureBlendMode(texture, IsOpaque ? SDL_BlendMode.SDL_BLENDMODE_NONE : SDL_BlendMode.SDL_BLENDMODE_BLEND);
    }

    public Vector2 Size { get; }

    /// <inheritdoc cref="Raster.Offset"/>
    public Vector2 Offset { get; }

    public bool IsOpaque { get; }

    /// <summary>
    /// The SDL texture that a plain copy in this tint is drawn from, with straight alpha in software: the texture itself, its
    /// tinted copy, or null where there is no such copy yet.
    /// </summary>
    public SDL_Texture* HandleFor(Rgba tint) => tint == Rgba.White ? texture : tinted != null && tintedAs == tint ? tinted : null;
    public long Bytes { get; private set; }

    /// <summary>
    /// The largest upright rectangle of texels that are all opaque, such as the middle of a panel with rounded corners. What
    /// lies under it need not be drawn. Few textures are asked for it, so it is found when first asked for.
    /// </summary>
    public PixelRect OpaqueTexels => opaqueTexels ??= IsOpaque
        ? new(0, 0, (int)Size.X, (int)Size.Y)
        : premultipliedTexels == null ? default : LargestOpaque(new(premultipliedTexels, (int)Size.X * (int)Size.Y), (int)Size.X);

    /// <param name="frame">Tells a tint that stays from one that changes in every frame, which is not worth a copy.</param>
    public void DrawInSoftware(in Quad quad, PixelRect area, Resampler resampler, long frame)
    {
        var box = quad.Box;
        if (quad.IsResampled)
            resampler.Draw(SamplerOf(quad), quad, area);
        else if (quad.Tint == Rgba.White)
            SDL_RenderTexture(renderer, texture, null, &box);
        else if (TintedAs(quad, frame) is var copy && copy != null)
            SDL_RenderTexture(renderer, copy, null, &box);
        else
            resampler.Draw(SamplerOf(quad), quad, area);
    }

    public void Draw(in Quad quad)
    {
        var box = quad.Box;
        var tint = quad.Tint.Premultiplied();
        var blend = quad.IsOpaque ? SDL_BlendMode.SDL_BLENDMODE_NONE : SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED;
        SDL_SetTextureColorMod(texture, tint.R, tint.G, tint.B);
        SDL_SetTextureAlphaMod(texture, tint.A);
        SDL_SetTextureBlendMode(texture, blend);
        SDL_RenderTextureRotated(renderer, texture, null, &box, quad.Degrees, null, quad.Flip);
    }

    public void Dispose()
    {
        SDL_DestroyTexture(texture);
        SDL_DestroyTexture(tinted);
        premultiplied?.Dispose();
    }

    /// <summary>
    /// The texture tinted as the quad asks, once the same tint has been drawn in two frames. The sampler makes its pixels, as it
    /// would each time otherwise, so a copy draws exactly what the resampler would.
    /// </summary>
    SDL_Texture* TintedAs(in Quad quad, long frame)
    {
        if (tinted != null && tintedAs == quad.Tint)
        {
            tintedFrame = frame;
            return tinted;
        }

        // A texture drawn in two tints at once would otherwise be tinted anew in every frame.
        bool repeats = quad.Tint == lastTint && frame != lastTintFrame;
        (lastTint, lastTintFrame) = (quad.Tint, frame);
        if (!repeats || tinted != null && tintedFrame >= frame - 1)
            return null;

        int width = (int)Size.X, height = (int)Size.Y;
        if (tinted == null)
        {
            // Streaming, as the resampler's tile is: the software renderer blends a static texture with other rounding.
            var access = SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING;
            tinted = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, access, width, height);
            SDL_SetTextureBlendMode(Sdl.Require(tinted, "a texture"), SDL_BlendMode.SDL_BLENDMODE_BLEND);
            long bytes = (long)width * height * sizeof(uint);
            Bytes += bytes;
            charge?.Invoke(bytes);
        }

        nint pixels;
        int pitch;
        if (!SDL_LockTexture(tinted, null, &pixels, &pitch))
            return null;

        // The sampler writes whole vectors of pixels, which could run past the end of the texture's last row.
        int stride = (width + Sampler.Lanes - 1) / Sampler.Lanes * Sampler.Lanes;
        Span<uint> row = stride <= Raster.MaxSide ? stackalloc uint[stride] : new uint[stride];
        var sampler = SamplerOf(quad with { Corner = Vector2.Zero });
        fixed (uint* samples = row)
        {
            for (int y = 0; y < height; y++, pixels += pitch)
            {
                sampler.SampleRow(0, y, width, samples);
                row[..width].CopyTo(new Span<uint>((void*)pixels, width));
            }
        }

        SDL_UnlockTexture(tinted);
        (tintedAs, tintedFrame) = (quad.Tint, frame);
        return tinted;
    }

    /// <summary>The largest rectangle of opaque texels: the largest under a skyline of opaque columns, for each row in turn.</summary>
    internal static PixelRect LargestOpaque(ReadOnlySpan<uint> texels, int width)
    {
        const uint Opaque = 0xFF000000;
        var best = default(PixelRect);
        Span<int> heights = width <= 1024 ? stackalloc int[width] : new int[width];
        Span<int> rising = width <= 1024 ? stackalloc int[width + 1] : new int[width + 1];
        heights.Clear();
        for (int bottom = 1; bottom * width <= texels.Length; bottom++)
        {
            var row = texels.Slice((bottom - 1) * width, width);
            for (int x = 0; x < width; x++)
                heights[x] = row[x] >= Opaque ? heights[x] + 1 : 0;

            // The columns whose heights rise from left to right. A lower column ends the rectangles of the higher ones before it.
            int count = 0;
            for (int x = 0; x <= width; x++)
            {
                int height = x < width ? heights[x] : 0;
                while (count > 0 && heights[rising[count - 1]] >= height)
                {
                    int tallest = heights[rising[--count]];
                    int left = count > 0 ? rising[count - 1] + 1 : 0;
                    if ((long)tallest * (x - left) > best.Area)
                        best = new(left, bottom - tallest, x, bottom);
                }

                rising[count++] = x;
            }
        }

        return best;
    }

    Sampler SamplerOf(in Quad quad) => new(premultipliedTexels, (int)Size.X, quad);

    SDL_Texture* Upload(SKBitmap bitmap)
    {
        // Without an alpha channel the format is the output's own, and the software renderer copies whole rows.
        var format = IsOpaque ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 : SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var created = SDL_CreateTexture(renderer, format, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, bitmap.Width, bitmap.Height);
        SDL_UpdateTexture(Sdl.Require(created, "a texture"), null, bitmap.GetPixels(), bitmap.RowBytes);
        return created;
    }
}
