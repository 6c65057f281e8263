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

    public Texture(SDL_Renderer* renderer, Raster raster, bool isSoftware)
    {
        var bitmap = raster.Bitmap;
        this.renderer = renderer;
        Size = new(bitmap.Width, bitmap.Height);
        Offset = raster.Offset;
        IsOpaque = raster.IsOpaque();
        Bytes = bitmap.ByteCount * (isSoftware ? 2L : 1);
        premultiplied = isSoftware ? Sampler.Pad(bitmap) : null;

        using var straight = isSoftware && !IsOpaque ? raster.WithStraightAlpha() : null;
        texture = Upload(straight ?? bitmap);
        SDL_SetTextureBlendMode(texture, IsOpaque ? SDL_BlendMode.SDL_BLENDMODE_NONE : SDL_BlendMode.SDL_BLENDMODE_BLEND);
    }

    public Vector2 Size { get; }

    /// <inheritdoc cref="Raster.Offset"/>
    public Vector2 Offset { get; }

    public bool IsOpaque { get; }
    public long Bytes { get; }

    public void DrawInSoftware(in Quad quad, PixelRect area, Resampler resampler)
    {
        var box = quad.Box;
        if (quad.Tint == Rgba.White && !quad.IsResampled)
            SDL_RenderTexture(renderer, texture, null, &box);
        else
            resampler.Draw(premultiplied!, quad, area);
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
        premultiplied?.Dispose();
    }

    SDL_Texture* Upload(SKBitmap bitmap)
    {
        // Without an alpha channel the format is the output's own, and the software renderer copies whole rows.
        var format = IsOpaque ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 : SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var created = SDL_CreateTexture(renderer, format, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, bitmap.Width, bitmap.Height);
        SDL_UpdateTexture(Sdl.Require(created, "a texture"), null, bitmap.GetPixels(), bitmap.RowBytes);
        return created;
    }
}
