namespace Updrop.Engine;

/// <summary>A picture: an SVG file, which the host rasterises at whatever size it is shown, or a grid of pixels.</summary>
public sealed class Sprite
{
    /// <summary>How many of a sprite's own units make one world unit.</summary>
    public const float UnitsPerWorldUnit = 100;

    public required string Name { get; init; }

    /// <summary>The natural size, in canvas units.</summary>
    public required Vector2 Size { get; init; }

    public string? SvgPath { get; init; }

    /// <summary>Row by row from the bottom left; set when there is no SVG file.</summary>
    public IReadOnlyList<Color>? Pixels { get; init; }

    /// <summary>The margins that keep their size when the sprite is stretched: the SVG's <c>data-slice</c> attribute.</summary>
    public Insets Slice { get; init; }

    public bool IsSliced => Slice != default;

    public override string ToString() => Name;
}
