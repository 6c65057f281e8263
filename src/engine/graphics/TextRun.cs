namespace Updrop.Engine;

public enum FontWeight
{
    SemiBold,
    ExtraBold,
}

/// <summary>A piece of one line in one style; lengths are in screen units. Equal runs can share a texture.</summary>
/// <param name="OutlineWidth">How far the outline reaches beyond the glyphs.</param>
/// <param name="ShadowDrop">How far the outlined shape is repeated downwards, in the outline's colour, under the text.</param>
public sealed record TextRun(
    string Text, float Size, FontWeight Weight, Color Color, Color OutlineColor, float OutlineWidth, float ShadowDrop)
{
    // A run is the key of its texture, looked up in every frame in which it is drawn, so its text is hashed once. The members
    // have no init accessors, so that no copy made with `with` can keep the hash of what it was copied from.
    readonly int hash = HashCode.Combine(Text, Size, Weight, Color, OutlineColor, OutlineWidth, ShadowDrop);

    public string Text { get; } = Text;
    public float Size { get; } = Size;
    public FontWeight Weight { get; } = Weight;
    public Color Color { get; } = Color;
    public Color OutlineColor { get; } = OutlineColor;
    public float OutlineWidth { get; } = OutlineWidth;
    public float ShadowDrop { get; } = ShadowDrop;

    public override int GetHashCode() => hash;
}
