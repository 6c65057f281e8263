using SDL;
using Updrop.Desktop;
using static SDL.SDL3;

namespace Updrop.Tools;

/// <summary>
/// The yardstick that draws what the game draws: the quads that the painter made of its last frame, each drawn whole with
/// plain SDL calls, bottom first, as a program would that left all the drawing to SDL's software renderer. It copies the
/// textures that the painter copies, its tinted copies too, at the quads' places, sizes and turns, with the same blend modes;
/// what the painter resamples itself, SDL scales, turns and tints. It replays a frame whole, or only the parts that the
/// painter drew again, clipped to each, with the quads that it drew there. It draws into a target of its own, so that the
/// pixels that the painter keeps are left alone.
/// </summary>
public sealed unsafe class QuadReplay : IDisposable
{
    readonly OffscreenPainter painter;
    readonly SDL_Texture* target;

    public QuadReplay(OffscreenPainter painter)
    {
        this.painter = painter;
        var access = SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET;
        target = SDL_CreateTexture(painter.Renderer, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, access, painter.Width, painter.Height);
        Sdl.Require(target, "a target");
    }

    /// <summary>The number of quads that the last <see cref="Draw"/> or <see cref="DrawChanged"/> drew.</summary>
    public int Quads { get; private set; }

    /// <summary>Draws every quad of the painter's last frame whole, as if it were all new.</summary>
    public void Draw()
    {
        var renderer = painter.Renderer;
        SDL_SetRenderTarget(renderer, target);
        foreach (ref readonly var quad in painter.Quads)
            Draw(quad);

        Finish();
        Quads = painter.Quads.Length;
    }

    /// <summary>
    /// Draws only what the painter drew of its last frame: each part that it drew, clipped to it, with the quads that it drew
    /// there. Over a replay of the frame before, that gives the frame, as the painter's pixels do.
    /// </summary>
    public void DrawChanged()
    {
        var renderer = painter.Renderer;
        var frame = painter.Quads;
        SDL_SetRenderTarget(renderer, target);
        int drawn = 0;
        foreach (var (first, area) in painter.Drawn)
        {
            var clip = area.ToSdl();
            SDL_SetRenderClipRect(renderer, &clip);
            foreach (ref readonly var quad in frame[first..])
            {
                if (!quad.Bounds.Overlaps(area))
                    continue;

                Draw(quad);
                drawn++;
            }
        }

        SDL_SetRenderClipRect(renderer, null);
        Finish();
        Quads = drawn;
    }

    /// <summary>What the last <see cref="Draw"/> drew, each colour as <c>0xRRGGBB</c>, row by row from the top left.</summary>
    public uint[] ReadPixels()
    {
        var renderer = painter.Renderer;
        SDL_SetRenderTarget(renderer, target);
        var surface = Sdl.Require(SDL_RenderReadPixels(renderer, null), "a copy of the pixels");
        SDL_SetRenderTarget(renderer, null);
        try
        {
            var converted = Sdl.Require(SDL_ConvertSurface(surface, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888), "a copy of the pixels");
            var pixels = new uint[converted->w * converted->h];
            for (int y = 0; y < converted->h; y++)
                new ReadOnlySpan<uint>((byte*)converted->pixels + y * converted->pitch, converted->w).CopyTo(pixels.AsSpan(y * converted->w));
            SDL_DestroySurface(converted);
            return Array.ConvertAll(pixels, pixel => pixel & 0xFFFFFF);
        }
        finally
        {
            SDL_DestroySurface(surface);
        }
    }

    public void Dispose() => SDL_DestroyTexture(target);

    void Draw(in Quad quad)
    {
        var renderer = painter.Renderer;
        var box = quad.Box;
        var tint = quad.Tint;
        var blend = quad.IsOpaque ? SDL_BlendMode.SDL_BLENDMODE_NONE : SDL_BlendMode.SDL_BLENDMODE_BLEND;
        if (quad.Texture is not { } texture)
        {
            SDL_SetRenderDrawBlendMode(renderer, blend);
            SDL_SetRenderDrawColor(renderer, tint.R, tint.G, tint.B, tint.A);
            SDL_RenderFillRect(renderer, &box);
        }
        else if (texture.HandleFor(tint) is var copied && copied != null)
        {
            DrawAs(copied, blend, Rgba.White, quad);
        }
        else
        {
            DrawAs(texture.HandleFor(Rgba.White), blend, tint, quad);
        }
    }

    void Finish()
    {
        var renderer = painter.Renderer;
        SDL_FlushRenderer(renderer);
        SDL_SetRenderTarget(renderer, null);
    }

    /// <summary>
    /// Copies, scales or turns a texture in a tint. SDL takes the tint and the blend as it queues the copy, so the painter's
    /// texture is given back as it was at once.
    /// </summary>
    void DrawAs(SDL_Texture* texture, SDL_BlendMode blend, Rgba tint, in Quad quad)
    {
        var renderer = painter.Renderer;
        var box = quad.Box;
        SDL_BlendMode own;
        SDL_GetTextureBlendMode(texture, &own);
        SDL_SetTextureBlendMode(texture, blend);
        SDL_SetTextureColorMod(texture, tint.R, tint.G, tint.B);
        SDL_SetTextureAlphaMod(texture, tint.A);
        if (quad.Degrees == 0 && quad.Flip == SDL_FlipMode.SDL_FLIP_NONE)
            SDL_RenderTexture(renderer, texture, null, &box);
        else
            SDL_RenderTextureRotated(renderer, texture, null, &box, quad.Degrees, null, quad.Flip);
        SDL_SetTextureBlendMode(texture, own);
        SDL_SetTextureColorMod(texture, 255, 255, 255);
        SDL_SetTextureAlphaMod(texture, 255);
    }
}
