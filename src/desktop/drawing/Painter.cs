using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Updrop.Desktop;

/// <summary>
/// Draws frames with an SDL renderer. A frame equal to the one on show is not drawn at all. The software renderer keeps its
/// pixels from one frame to the next, so there only what has changed is drawn again.
/// </summary>
sealed unsafe class Painter(SDL_Renderer* renderer, Action<Exception> reportError) : IDisposable
{
    static readonly Rgba BarColor = Rgba.From(Color.Hex(0x1E1533));

    // A small opaque middle saves drawing what is under it only when a damaged area lies inside it, such as the bursts on a
    // block. Cutting an area in parts costs a pass over the frame for each, which only a large part is worth.
    const int WorthHiding = 1024, WorthCutting = 32768;

    // SDL fills upright rectangles only; a turned one is drawn as this.
    static readonly Sprite White = new() { Name = "white", Size = Vector2.One, Pixels = [Color.White] };

    readonly bool keepsPixels = Sdl.IsSoftware(renderer);
    readonly Resampler? resampler = Sdl.IsSoftware(renderer) ? new(renderer) : null;
    readonly Damage damage = new();
    readonly Surround surround = new();
    // The commands that show anything, each with the texture that it needs: found once, for choosing textures and for placing.
    readonly List<(int Command, TextureKey? Key, Texture? Texture)> shown = new(1024);

    // The quads that hide what is under them, each with the part that it hides: all of an opaque picture, or the opaque middle
    // of one such as a panel or a block. Each damaged part is drawn from the last quad that hides it.
    readonly List<(int Quad, PixelRect Hidden)> covers = new(64);
    List<Quad> quads = new(1024);
    List<Quad> previous = new(1024);
    readonly List<(int First, PixelRect Area)> drawn = new(256);
    Viewport viewport;
    PixelRect output;
    bool showsPrevious, drewWhole;

    public TextureCache Textures { get; } = new(renderer, reportError);

    /// <summary>What the last frame was made of, bottom first, whether drawn or not.</summary>
    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(quads);

    /// <summary>
    /// What the last frame drew: each part of the output in turn, clipped to it, with the first of <see cref="Quads"/> drawn
    /// there. From that one up, every quad that overlaps the part was drawn. Empty if the frame was not drawn.
    /// </summary>
    public ReadOnlySpan<(int First, PixelRect Area)> Drawn => CollectionsMarshal.AsSpan(drawn);

    /// <summary>Says that the output has lost its pixels, so that the next frame is drawn whole.</summary>
    public void Invalidate() => showsPrevious = false;

    /// <summary>Says that the graphics device has lost its textures.</summary>
    public void Reset() => viewport = default;

    /// <summary>The pixels that the last frame drawn may have changed: the whole output, or only what was damaged.</summary>
    public ReadOnlySpan<PixelRect> Changed => drewWhole ? new(in output) : damage.Areas;

    /// <returns>Whether anything was drawn, and so whether the frame has to be presented.</returns>
    public bool Paint(ReadOnlySpan<DrawCommand> commands)
    {
        FitOutput();
        bool wasShown = showsPrevious;
        bool surroundChanged = surround.Follow(commands) && viewport.Area != viewport.Output;
        showsPrevious = false;
        drawn.Clear();

        PrepareTextures(commands);
        (previous, quads) = (quads, previous);
        quads.Clear();
        quads.Add(Quad.Fill(viewport.Area, BarColor));
        foreach (var (index, key, texture) in CollectionsMarshal.AsSpan(shown))
        {
            if (Resolve(commands[index], key, texture) is { Bounds.IsEmpty: false } quad && quad.Bounds.Overlaps(viewport.Area))
                quads.Add(quad);
        }

        var frame = CollectionsMarshal.AsSpan(quads);
        if (wasShown && !surroundChanged && frame.SequenceEqual(CollectionsMarshal.AsSpan(previous)))
        {
            Textures.EndFrame();
            showsPrevious = true;
            return false;
        }

        drewWhole = !(keepsPixels && wasShown && !surroundChanged);
        if (!drewWhole)
        {
            damage.Between(CollectionsMarshal.AsSpan(previous), frame, viewport.Area);
        }
        else
        {
            damage.Everything(viewport.Area);
            DrawBars();
        }

        covers.Clear();
        for (int i = 0; i < frame.Length; i++)
        {
            ref readonly var quad = ref frame[i];
            if (quad.Covers)
                covers.Add((i, quad.Bounds));
            else if (keepsPixels && HiddenBy(quad) is { Area: >= WorthHiding } hidden)
                covers.Add((i, hidden));
        }

        foreach (var area in damage.Areas)
            Draw(frame, area);

        Textures.EndFrame();
        showsPrevious = true;
        return true;
    }

    public void Dispose()
    {
        Textures.Dispose();
        resampler?.Dispose();
    }

    void FitOutput()
    {
        int width, height;
        SDL_GetRenderOutputSize(renderer, &width, &height);
        var fitted = Viewport.Fit(width, height);
        if (fitted == viewport)
            return;

        if (fitted.Scale != viewport.Scale)
            Textures.Reset(fitted);
        viewport = fitted;
        output = fitted.Output;
        Invalidate();
    }

    void PrepareTextures(ReadOnlySpan<DrawCommand> commands)
    {
        // Cells, blocks and a burst's particles come in runs of one texture, which is asked for once a run.
        shown.Clear();
        TextureKey? last = null;
        Texture? lastTexture = null;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            if (!IsVisible(command))
                continue;

            var key = TextureOf(command);
            if (key is { } needed && needed != last)
                (last, lastTexture) = (needed, Textures.Request(needed));
            shown.Add((i, key, key is null ? null : lastTexture));
        }

        if (viewport.Area != viewport.Output && surround.Key is { } surroundKey)
            Textures.Request(surroundKey);
        Textures.MakeMissing();
    }

    static bool IsFill(in DrawCommand command) => command is { Sprite: null, Text: null, Placement: { M12: 0, M21: 0 } };

    bool IsVisible(in DrawCommand command) =>
        Rgba.From(command.Tint).A > 0 && float.IsNormal(command.Placement.GetDeterminant())
        && (command.Text is not null || IsFill(command) || !BoxOf(command).IsEmpty);

    PixelRect BoxOf(in DrawCommand command) => PixelRect.Nearest(Vector2.Zero, command.Size * viewport.Scale);

    TextureKey? TextureOf(in DrawCommand command)
    {
        if (command.Text is not null)
            return new(null, command.Text);

        if (IsFill(command))
            return null;

        var (sprite, box) = (command.Sprite ?? White, BoxOf(command));
        var (width, height) = (Math.Min(box.Width, Raster.MaxSide), Math.Min(box.Height, Raster.MaxSide));
        return new(sprite, null, width, height, sprite.IsSliced ? command.SliceScale : 0);
    }

    /// <param name="texture">The texture if it was made before this frame, or null.</param>
    Quad Resolve(in DrawCommand command, TextureKey? key, Texture? texture)
    {
        var tint = Rgba.From(command.Tint);
        var placement = command.Placement;
        if (key is null)
        {
            var from = viewport.ToPixels(placement.Translation);
            var to = viewport.ToPixels(Vector2.Transform(command.Size, placement));
            return Quad.Fill(PixelRect.Nearest(Vector2.Min(from, to), Vector2.Max(from, to)), tint);
        }

        var made = texture ?? Textures[key.Value];
        if (command.Text is not null)
            return Place(made, made.Size, (made.Offset + made.Size / 2) / viewport.Scale, placement, tint);

        var box = BoxOf(command);
        return Place(made, new(box.Width, box.Height), command.Size / 2, placement, tint);
    }

    Quad Place(Texture texture, Vector2 pixels, Vector2 localCentre, in Matrix3x2 placement, Rgba tint) =>
        Quad.Place(texture, pixels, viewport.ToPixels(Vector2.Transform(localCentre, placement)), placement, tint);

    void DrawBars()
    {
        if (viewport.Area != viewport.Output)
        {
            surround.Draw(renderer, Textures, resampler, viewport.Output);
        }
        else if (!keepsPixels)
        {
            // A graphics card likes to start from a cleared buffer; in software, clearing what is about to be covered is a waste.
            SDL_SetRenderDrawColor(renderer, BarColor.R, BarColor.G, BarColor.B, BarColor.A);
            SDL_RenderClear(renderer);
        }
    }

    /// <summary>
    /// The opaque middle of a picture copied at its own size, in which each pixel is the texel's own. Blending an opaque pixel
    /// gives that pixel whatever was there, so nothing under it need be drawn.
    /// </summary>
    static PixelRect HiddenBy(in Quad quad)
    {
        if (quad.IsResampled || !quad.Tint.IsOpaque || quad.Texture is not { } texture || quad.Bounds.Area < WorthHiding)
            return default;

        var texels = texture.OpaqueTexels;
        int left = quad.Bounds.Left, top = quad.Bounds.Top;
        return new PixelRect(left + texels.Left, top + texels.Top, left + texels.Right, top + texels.Bottom).Intersect(quad.Bounds);
    }

    void Draw(ReadOnlySpan<Quad> frame, PixelRect area)
    {
        // The bars' fill covers the whole area that is drawn in, so some quad always hides each damaged part of it.
        for (int cover = covers.Count - 1; ; cover--)
        {
            var (first, hidden) = covers[cover];
            if (hidden.Contains(area))
            {
                DrawFrom(frame, first, area);
                return;
            }

            // Drawn from a quad that hides only part of it, the rest of the area is cut off and drawn from further down. A
            // graphics card draws the whole frame at once, and would only be given more to do.
            var part = hidden.Intersect(area);
            if (!keepsPixels || part.Area < WorthCutting)
                continue;

            DrawFrom(frame, first, part);
            ReadOnlySpan<PixelRect> rest =
            [
                area with { Bottom = part.Top }, area with { Top = part.Bottom },
                part with { Left = area.Left, Right = part.Left }, part with { Left = part.Right, Right = area.Right },
            ];
            foreach (var piece in rest)
            {
                if (!piece.IsEmpty)
                    Draw(frame, piece);
            }

            return;
        }
    }

    void DrawFrom(ReadOnlySpan<Quad> frame, int first, PixelRect area)
    {
        drawn.Add((first, area));
        var clip = area.ToSdl();
        SDL_SetRenderClipRect(renderer, &clip);
        foreach (ref readonly var quad in frame[first..])
        {
            if (!quad.Bounds.Overlaps(area))
                continue;

            if (quad.Texture is not { } texture)
                Fill(quad);
            else if (resampler is null)
                texture.Draw(quad);
            else
                texture.DrawInSoftware(quad, area, resampler, Textures.Frame);
        }
    }

    void Fill(in Quad quad)
    {
        var box = quad.Box;
        SDL_SetRenderDrawBlendMode(renderer, quad.IsOpaque ? SDL_BlendMode.SDL_BLENDMODE_NONE : SDL_BlendMode.SDL_BLENDMODE_BLEND);
        SDL_SetRenderDrawColor(renderer, quad.Tint.R, quad.Tint.G, quad.Tint.B, quad.Tint.A);
        SDL_RenderFillRect(renderer, &box);
    }
}
