using SDL;
using static SDL.SDL3;

namespace Updrop.Desktop;

/// <summary>
/// Scales, turns and tints textures for the software renderer, which is quick only at plain copies with straight alpha. The
/// result goes into a scratch texture, a tile at a time, which the renderer can then copy that way.
/// </summary>
sealed unsafe class Resampler : IDisposable
{
    // Small enough to stay in the processor's cache, and a multiple of the sampler's width.
    const int TileSide = Sampler.MaxWidth;

    readonly SDL_Renderer* renderer;
    readonly SDL_Texture* scratch;

    public Resampler(SDL_Renderer* renderer)
    {
        this.renderer = renderer;
        var access = SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING;
        scratch = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, access, TileSide, TileSide);
        SDL_SetTextureBlendMode(Sdl.Require(scratch, "a texture"), SDL_BlendMode.SDL_BLENDMODE_BLEND);
    }

    /// <summary>Draws the part of the quad that lies in the area. A pixel comes out the same whatever the area is.</summary>
    /// <param name="sampler">Reads the quad's texture.</param>
    public void Draw(in Sampler sampler, in Quad quad, PixelRect area)
    {
        area = area.Intersect(quad.Bounds);
        for (int top = area.Top; top < area.Bottom; top += TileSide)
        {
            for (int left = area.Left; left < area.Right; left += TileSide)
                DrawTile(sampler, area.Intersect(new(left, top, left + TileSide, top + TileSide)));
        }
    }

    public void Dispose() => SDL_DestroyTexture(scratch);

    void DrawTile(in Sampler sampler, PixelRect tile)
    {
        // Locking first carries out the copy of the tile before, if that is still queued.
        nint pixels;
        int pitch;
        if (!SDL_LockTexture(scratch, null, &pixels, &pitch))
            return;

        var filled = sampler.SampleBlock(tile, pixels, pitch);
        SDL_UnlockTexture(scratch);

        // Blending a clear pixel leaves what is there, and most of a spark's or a burst's tile is clear.
        if (filled.IsEmpty)
            return;

        var from = new SDL_FRect { x = filled.Left - tile.Left, y = filled.Top - tile.Top, w = filled.Width, h = filled.Height };
        var to = new SDL_FRect { x = filled.Left, y = filled.Top, w = filled.Width, h = filled.Height };
        SDL_RenderTexture(renderer, scratch, &from, &to);
    }
}
