namespace Updrop.Engine;

/// <summary>
/// A sprite in the world, centred on its node. Without a sprite it draws nothing, unless it is <see cref="IsFlat"/>.
/// </summary>
public sealed class SpriteRenderer : Visual
{
    Vector2? size;

    public Sprite? Sprite { get; set; }

    /// <summary>A plain rectangle in the renderer's colour.</summary>
    public bool IsFlat { get; init; }

    /// <summary>In world units; the sprite's natural size until it is set. A sliced sprite keeps its margins.</summary>
    public Vector2 Size
    {
        get => size ?? Sprite?.Size / Sprite.UnitsPerWorldUnit ?? Vector2.One;
        set => size = value;
    }

    public override Rect LocalBounds => Rect.Around(Vector2.Zero, Size);

    internal override void Draw(in Pen pen)
    {
        if (Sprite is not null || IsFlat)
            pen.Sprite(Sprite, LocalBounds, Color, 1 / Sprite.UnitsPerWorldUnit);
    }
}
