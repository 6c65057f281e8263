using SDL;

namespace Updrop.Desktop;

/// <summary>Whole pixels, counted from the top left. The right and bottom edges lie just outside.</summary>
public readonly record struct PixelRect(int Left, int Top, int Right, int Bottom)
{
    public int Width => Right - Left;
    public int Height => Bottom - Top;
    public bool IsEmpty => Right <= Left || Bottom <= Top;
    public long Area => IsEmpty ? 0 : (long)Width * Height;

    /// <summary>The pixels nearest to a box, so that boxes which touch leave no gap.</summary>
    public static PixelRect Nearest(Vector2 min, Vector2 max) => new(Round(min.X), Round(min.Y), Round(max.X), Round(max.Y));

    /// <summary>Halves always go up: rounding them to even would make steady movement stutter.</summary>
    public static int Round(float value) => (int)MathF.Floor(value + 0.5f);

    public bool Overlaps(PixelRect other) => Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;

    public bool Contains(PixelRect other) =>
        Left <= other.Left && Top <= other.Top && Right >= other.Right && Bottom >= other.Bottom;

    public PixelRect Union(PixelRect other) =>
        new(Math.Min(Left, other.Left), Math.Min(Top, other.Top), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));

    public PixelRect Intersect(PixelRect other) =>
        new(Math.Max(Left, other.Left), Math.Max(Top, other.Top), Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));

    public SDL_Rect ToSdl() => new() { x = Left, y = Top, w = Width, h = Height };
}
