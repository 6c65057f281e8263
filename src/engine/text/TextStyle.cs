namespace Updrop.Engine;

/// <param name="Size">The font size, in the units of the label's node.</param>
public sealed record TextStyle(float Size, FontWeight Weight = FontWeight.ExtraBold)
{
    public Color OutlineColor { get; init; }

    /// <summary>As a share of the font size, like <see cref="ShadowDrop"/> and <see cref="LineHeight"/>.</summary>
    public float OutlineWidth { get; init; }

    public float ShadowDrop { get; init; }
    public float LineHeight { get; init; } = 1.25f;

    /// <summary>Where the text sits in its box: a value of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; init; } = Anchor.Centre;

    /// <summary>Break lines at the box's width. Line breaks in the text always hold.</summary>
    public bool Wraps { get; init; }

    /// <summary>Use a smaller font when the text would not fit its box.</summary>
    public bool ShrinksToFit { get; init; } = true;
}
