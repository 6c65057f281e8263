using SDL;

namespace Updrop.Desktop;

/// <summary>A draw command in pixels. Equal quads draw equal pixels, which is how frames are compared.</summary>
/// <param name="Bounds">Every pixel that it may touch.</param>
/// <param name="Texture">Null for a flat fill.</param>
/// <param name="Corner">The top left corner before it is turned about its centre.</param>
readonly record struct Quad(
    PixelRect Bounds, Texture? Texture, Rgba Tint, Vector2 Corner, Vector2 Size, float Degrees = 0, SDL_FlipMode Flip = default)
{
    // A pose that is off by less than this many pixels anywhere counts as being at rest.
    const float RestTolerance = 0.25f;

    // Covers the rounding of its bounds to whole pixels.
    const float Slack = 1;

    public SDL_FRect Box => new() { x = Corner.X, y = Corner.Y, w = Size.X, h = Size.Y };

    /// <summary>Whether it is scaled, flipped or turned, rather than copied pixel for pixel.</summary>
    public bool IsResampled => Texture is not null && (Size != Texture.Size || Degrees != 0 || Flip != default);

    public bool IsOpaque => Tint.IsOpaque && Degrees == 0 && Texture is null or { IsOpaque: true };

    public static Quad Fill(PixelRect area, Rgba color) =>
        new(area, null, color, new(area.Left, area.Top), new(area.Width, area.Height));

    /// <param name="size">The texture's size at rest, in pixels.</param>
    /// <param name="centre">Where its centre goes, in pixels.</param>
    /// <param name="placement">Gives the scale, the turn and the mirroring. SDL's rectangles cannot shear.</param>
    public static Quad Place(Texture texture, Vector2 size, Vector2 centre, in Matrix3x2 placement, Rgba tint)
    {
        float determinant = placement.GetDeterminant();
        var across = new Vector2(placement.M11, placement.M12);
        var flip = SDL_FlipMode.SDL_FLIP_NONE;
        if (determinant < 0 && across.X < 0)
            (flip, across) = (SDL_FlipMode.SDL_FLIP_HORIZONTAL, -across);
        else if (determinant < 0)
            flip = SDL_FlipMode.SDL_FLIP_VERTICAL;

        var scaled = size * new Vector2(across.Length(), Math.Abs(determinant) / across.Length());
        float radians = MathF.Atan2(across.Y, across.X);
        if (Vector2.Distance(scaled, size) < RestTolerance && Math.Abs(radians) * size.Length() < RestTolerance)
        {
            var corner = new Vector2(PixelRect.Round(centre.X - size.X / 2), PixelRect.Round(centre.Y - size.Y / 2));
            return new(PixelRect.Nearest(corner, corner + size), texture, tint, corner, size, 0, flip);
        }

        var (sin, cos) = MathF.SinCos(radians);
        var reach = (Math.Abs(cos) * scaled + Math.Abs(sin) * new Vector2(scaled.Y, scaled.X)) / 2 + new Vector2(Slack);
        var bounds = PixelRect.Nearest(centre - reach, centre + reach);
        return new(bounds, texture, tint, centre - scaled / 2, scaled, float.RadiansToDegrees(radians), flip);
    }

    /// <summary>Whether it hides whatever is under its bounds.</summary>
    public bool Covers => IsOpaque && !IsResampled;

    /// <summary>Maps a point of the output to the point of the texture that shows there.</summary>
    public Matrix3x2 PixelsToTexels()
    {
        var mirror = new Vector2(Flip == SDL_FlipMode.SDL_FLIP_HORIZONTAL ? -1 : 1, Flip == SDL_FlipMode.SDL_FLIP_VERTICAL ? -1 : 1);
        return Matrix3x2.CreateTranslation(-Corner - Size / 2)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(-Degrees))
            * Matrix3x2.CreateScale(mirror * Texture!.Size / Size)
            * Matrix3x2.CreateTranslation(Texture.Size / 2);
    }
}
