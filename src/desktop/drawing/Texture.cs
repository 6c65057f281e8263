using SDL;
using static SDL.SDL3;

namespace Updrop.Desktop;

/// <summary>A raster in the renderer's hands.</summary>
sealed unsafe class Texture : IDisposable
{
    readonly SDL_Renderer* renderer;
    readonly SDL_Texture* handle;

    public Texture(SDL_Renderer* renderer, Raster raster)
    {
        var bitmap = raster.Bitmap;
        this.renderer = renderer;
        Size = new(bitmap.Width, bitmap.Height);
        Offset = raster.Offset;
        IsOpaque = raster.IsOpaque();

        // Without an alpha channel the format is the output's own, and the software renderer copies whole rows.
        var format = IsOpaque ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 : SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        handle = Sdl.Require(
            SDL_CreateTexture(renderer, format, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, bitmap.Width, bitmap.Height), "a texture");
        SDL_UpdateTexture(handle, null, bitmap.GetPixels(), bitmap.RowBytes);
    }

    public Vector2 Size { get; }

    /// <inheritdoc cref="Raster.Offset"/>
    public Vector2 Offset { get; }

    public bool IsOpaque { get; }

    public void Draw(in Quad quad)
    {
        var tint = quad.Tint.Premultiplied();
        SDL_SetTextureColorMod(handle, tint.R, tint.G, tint.B);
        SDL_SetTextureAlphaMod(handle, tint.A);
        SDL_SetTextureBlendMode(handle, quad.IsOpaque ? SDL_BlendMode.SDL_BLENDMODE_NONE : SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);

        var box = quad.Box;
        SDL_RenderTextureRotated(renderer, handle, null, &box, quad.Degrees, null, quad.Flip);
    }

    public void Dispose() => SDL_DestroyTexture(handle);
}
