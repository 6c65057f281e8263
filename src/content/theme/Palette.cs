namespace Updrop.Content;

public static class Palette
{
    /// <summary>Every outline, in the art and around text.</summary>
    public static readonly Color Ink = Color.Hex(0x3B2A5A);

    public static readonly Color SoftInk = Color.Hex(0x7A6A99);
    public static readonly Color Cream = Color.Hex(0xFFF6E0);
    public static readonly Color Gold = Color.Hex(0xFFD226);
    public static readonly Color Sky = Color.Hex(0x8FD8FF);

    /// <summary>Laid over whatever is behind a popup.</summary>
    public static readonly Color Dim = Color.Hex(0x21105A, 0.78f);
}
