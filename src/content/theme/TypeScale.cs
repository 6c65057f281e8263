namespace Updrop.Content;

public static class TypeScale
{
    // Outlined, for white or bright text on any ground.
    public static readonly TextStyle Display = Outlined(132);
    public static readonly TextStyle Title = Outlined(76);
    public static readonly TextStyle Heading = Outlined(58);
    public static readonly TextStyle Caption = Outlined(42);

    // Plain, for ink on cream or white.
    public static readonly TextStyle Body = new(50) { Wraps = true };
    public static readonly TextStyle Note = new(34, FontWeight.SemiBold) { Wraps = true };

    static TextStyle Outlined(float size) => new(size) { OutlineColor = Palette.Ink, OutlineWidth = 0.1f, ShadowDrop = 0.07f };
}
