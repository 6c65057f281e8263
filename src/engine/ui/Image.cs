namespace Updrop.Engine;

/// <summary>A sprite that fills its box. Without a sprite it draws nothing, unless it is <see cref="IsFlat"/>.</summary>
public sealed class Image : Visual
{
    public Sprite? Sprite { get; set; }

    /// <summary>A plain rectangle in the image's colour.</summary>
    public bool IsFlat { get; init; }

    /// <summary>Fit the sprite inside the box instead of stretching it.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>Scales the margins of a sliced sprite, for a smaller or larger version of the same shape.</summary>
    public float SliceScale { get; set; } = 1;

    public void UseNaturalSize()
    {
        if (Sprite is not null)
            Box.Size = Sprite.Size;
    }

    internal override void Draw(in Pen pen)
    {
        Rect rect = LocalBounds;
        if (Sprite is not null && KeepsAspect)
        {
            Vector2 room = rect.Size / Sprite.Size;
            rect = Rect.Around(rect.Centre, Sprite.Size * Math.Min(room.X, room.Y));
        }

        if (Sprite is not null || IsFlat)
            pen.Sprite(Sprite, rect, Color, SliceScale);
    }
}
