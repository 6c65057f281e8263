using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Updrop.Desktop;

/// <summary>
/// What fills the output around the portrait screen: the scene's own picture carried on, enlarged to cover the output and
/// drawn from a tiny raster, so that it is soft enough that nothing there reads as something to press or to read.
/// </summary>
sealed unsafe class Surround
{
    // A raster this small, stretched over the whole output, is what blurs the picture.
    const int RasterWidth = 18, RasterHeight = 32;

    // Covers the rounding of a picture laid over the screen from edge to edge.
    const float Tolerance = 2;

    // Keeps the surround quieter than the screen, so that the eye stays on the game.
    static readonly Rgba Veil = new(0x1E, 0x15, 0x33, 0x50);

    // Kept between frames and swapped, so that following the screen allocates nothing.
    List<Rgba> tints = [], lastTints = [];
    Sprite? picture;
    Rgba color;

    /// <summary>The picture that this frame's surround shows, to be made ready with the frame's other textures.</summary>
    public TextureKey? Key => picture is null ? null : new TextureKey(picture, null, RasterWidth, RasterHeight);

    /// <summary>
    /// Takes the topmost opaque picture or colour that covers the whole screen, and the see-through colours over it that
    /// cover it too, such as the dimming behind a popup; with none, the colour that the frame starts with. Tells whether
    /// that differs from the last frame's, in which case the surround has to be drawn again.
    /// </summary>
    public bool Follow(ReadOnlySpan<DrawCommand> commands)
    {
        var (lastPicture, lastColor) = (picture, color);
        (tints, lastTints) = (lastTints, tints);
        tints.Clear();
        (picture, color) = (null, commands.IsEmpty ? default : Rgba.From(commands[0].Tint));
        for (int i = commands.Length - 1; i > 0; i--)
        {
            ref readonly var command = ref commands[i];
            if (command.Text is not null || !Covers(command))
                continue;

            var tint = Rgba.From(command.Tint);
            if (!tint.IsOpaque)
            {
                if (command.Sprite is null && tint.A > 0)
                    tints.Add(tint);
                continue;
            }

            (picture, color) = (command.Sprite, tint);
            break;
        }

        return picture != lastPicture || color != lastColor || !CollectionsMarshal.AsSpan(tints).SequenceEqual(CollectionsMarshal.AsSpan(lastTints));
    }

    public void Draw(SDL_Renderer* renderer, TextureCache textures, Resampler? resampler, PixelRect output)
    {
        SDL_SetRenderClipRect(renderer, null);
        if (Key is { } key)
        {
            float scale = Math.Max(output.Width / Screen.Width, output.Height / Screen.Height);
            var centre = new Vector2(output.Left + output.Right, output.Top + output.Bottom) / 2;
            var quad = Quad.Place(textures[key], Screen.Size * scale, centre, Matrix3x2.Identity, Rgba.White);
            if (resampler is null)
                textures[key].Draw(quad);
            else
                textures[key].DrawInSoftware(quad, output, resampler);
        }
        else
        {
            Fill(renderer, output, color with { A = byte.MaxValue });
        }

        for (int i = tints.Count - 1; i >= 0; i--)
            Fill(renderer, output, tints[i]);
        Fill(renderer, output, Veil);
    }

    static void Fill(SDL_Renderer* renderer, PixelRect area, Rgba tint)
    {
        var box = Quad.Fill(area, tint).Box;
        SDL_SetRenderDrawBlendMode(renderer, tint.IsOpaque ? SDL_BlendMode.SDL_BLENDMODE_NONE : SDL_BlendMode.SDL_BLENDMODE_BLEND);
        SDL_SetRenderDrawColor(renderer, tint.R, tint.G, tint.B, tint.A);
        SDL_RenderFillRect(renderer, &box);
    }

    static bool Covers(in DrawCommand command)
    {
        if (command.Placement is not { M12: 0, M21: 0 })
            return false;

        var (a, b) = (command.Placement.Translation, Vector2.Transform(command.Size, command.Placement));
        var (min, max) = (Vector2.Min(a, b), Vector2.Max(a, b));
        return min.X <= Tolerance && min.Y <= Tolerance && max.X >= Screen.Width - Tolerance && max.Y >= Screen.Height - Tolerance;
    }
}
