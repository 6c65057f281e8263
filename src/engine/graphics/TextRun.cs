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
    string Text, float Size, FontWeight Weight, Color Color, Color OutlineColor, float OutlineWidth, float ShadowDrop);
