using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Updrop.Desktop;

/// <summary>A raster in the renderer's hands.</summary>
sealed unsafe class Texture : IDisposable
{
    readonly SDL_Renderer* renderer;
    readonly SDL_Texture* premultiplied;

    // The software renderer blends straight alpha ten times as fast, but scaling it darkens the edges. So it gets this twin
    // for plain copies only.
    readonly SDL_Texture* straight;

    public Texture(SDL_Renderer* renderer, Raster raster, bool isSoftware)
    {
        var bitmap = raster.Bitmap;
        this.renderer = renderer;
        Size = new(bitmap.Width, bitmap.Height);
        Offset = raster.Offset;
        IsOpaque = raster.IsOpaque();
        Bytes = bitmap.ByteCount;
        premultiplied = Upload(bitmap);

        if (isSoftware && !IsOpaque)
        {
            using var twin = raster.WithStraightAlpha();
            straight = Upload(twin);
            SDL_SetTextureBlendMode(straight, SDL_BlendMode.SDL_BLENDMODE_BLEND);
            Bytes += twin.ByteCount;
        }
    }

    public Vector2 Size { get; }

    /// <inheritdoc cref="Raster.Offset"/>
    public Vector2 Offset { get; }

    public bool IsOpaque { get; }
    public long Bytes { get; }

    public void Draw(in Quad quad)
    {
        var box = quad.Box;
        if (straight != null && quad.Tint == Rgba.White && !quad.IsResampled)
        {
            SDL_RenderTexture(renderer, straight, null, &box);
            return;
        }

        var tint = quad.Tint.Premultiplied();
        var blend = quad.IsOpaque ? SDL_BlendMode.SDL_BLENDMODE_NONE : SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED;
        SDL_SetTextureColorMod(premultiplied, tint.R, tint.G, tint.B);
        SDL_SetTextureAlphaMod(premultiplied, tint.A);
        SDL_SetTextureBlendMode(premultiplied, blend);
        SDL_RenderTextureRotated(renderer, premultiplied, null, &box, quad.Degrees, null, quad.Flip);
    }

    public void Dispose()
    {
        SDL_DestroyTexture(premultiplied);
        if (straight != null)
            SDL_DestroyTexture(straight);
    }

    SDL_Texture* Upload(SKBitmap bitmap)
    {
        // Without an alpha channel the format is the output's own, and the software renderer copies whole rows.
        var format = IsOpaque ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 : SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var texture = SDL_CreateTexture(renderer, format, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, bitmap.Width, bitmap.Height);
        SDL_UpdateTexture(Sdl.Require(texture, "a texture"), null, bitmap.GetPixels(), bitmap.RowBytes);
        return texture;
    }
}
