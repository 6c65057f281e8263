using SDL;
using SkiaSharp;
using Updrop.Desktop;
using Updrop.Game;
using static SDL.SDL3;

namespace Updrop.Tools;

/// <summary>
/// The yardstick for a frame: SDL's software renderer copies the background, without blending, and then blends each block on
/// the board, unscaled, with straight alpha, for which it has its fastest path. It uses the game's pictures at the game's sizes
/// and none of its drawing code.
/// </summary>
sealed unsafe class BareLoop : IDisposable
{
    readonly SDL_Surface* surface;
    readonly SDL_Renderer* renderer;
    readonly SDL_Texture* background;
    readonly List<(nint Texture, SDL_FRect Box)> blocks = [];

    public BareLoop(GameManager game, int width, int height)
    {
        surface = Sdl.Require(SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888), "a surface");
        renderer = Sdl.Require(SDL_CreateSoftwareRenderer(surface), "a renderer");
        using (var raster = SpriteRasteriser.Rasterise(game._spriteRendererBG.Sprite!, width, height, marginScale: 1))
            background = Upload(raster.Bitmap, surface->format, SDL_BlendMode.SDL_BLENDMODE_NONE);

        float scale = width / Screen.Width;
        Camera camera = game.BoardGame.Camera;
        foreach (var kind in game.BoardGame.Blocks.Select(block => block.SpriteRenderer).GroupBy(pet => pet.Sprite!))
        {
            int side = PixelRect.Round(kind.First().Size.X * camera.UnitScale * scale);
            using var raster = SpriteRasteriser.Rasterise(kind.Key, side, side, marginScale: 1);
            using var straight = raster.WithStraightAlpha();
            var texture = Upload(straight, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, SDL_BlendMode.SDL_BLENDMODE_BLEND);
            foreach (SpriteRenderer pet in kind)
            {
                Vector3 centre = camera.WorldToScreen(pet.Node.Position) * scale;
                var box = new SDL_FRect { x = (int)centre.X - side / 2, y = height - (int)centre.Y - side / 2, w = side, h = side };
                blocks.Add(((nint)texture, box));
            }
        }
    }

    /// <summary>What <see cref="Draw"/> draws: the background and each block.</summary>
    public int Draws => 1 + blocks.Count;

    /// <inheritdoc cref="Draws"/>
    public long Pixels => (long)surface->w * surface->h + blocks.Sum(block => (long)block.Box.w * (long)block.Box.h);

    /// <summary>The floor under any frame: the whole output copied once.</summary>
    public void Copy()
    {
        SDL_RenderTexture(renderer, background, null, null);
        SDL_FlushRenderer(renderer);
    }

    public void Draw()
    {
        SDL_RenderTexture(renderer, background, null, null);
        foreach (var block in blocks)
        {
            var box = block.Box;
            SDL_RenderTexture(renderer, (SDL_Texture*)block.Texture, null, &box);
        }

        SDL_FlushRenderer(renderer);
    }

    public void Dispose()
    {
        SDL_DestroyRenderer(renderer);
        SDL_DestroySurface(surface);
    }

    SDL_Texture* Upload(SKBitmap bitmap, SDL_PixelFormat format, SDL_BlendMode blend)
    {
        var texture = SDL_CreateTexture(renderer, format, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, bitmap.Width, bitmap.Height);
        SDL_UpdateTexture(Sdl.Require(texture, "a texture"), null, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetTextureBlendMode(texture, blend);
        return texture;
    }
}
