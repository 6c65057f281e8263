namespace Updrop.Engine;

/// <summary>Turns what a visual draws in its node's space into commands for the host.</summary>
/// <param name="UnitScale">Screen units for each unit of the node's space while nothing is scaled: 1 in the interface.</param>
readonly record struct Pen(List<DrawCommand> Commands, Matrix3x2 ToScreen, float UnitScale, Color Tint)
{
    /// <summary>A pen for a space inside this one.</summary>
    public Pen Within(in Matrix3x2 local) => this with { ToScreen = local * ToScreen };

    /// <param name="sliceScale">The node's units for each of the sprite's own in its sliced margins.</param>
    public void Sprite(Sprite? sprite, Rect rect, Color color, float sliceScale = 1)
    {
        if (rect.Size.X > 0 && rect.Size.Y > 0)
            Add(sprite, null, rect.Size * UnitScale, sliceScale * UnitScale, new(rect.Min.X, rect.Max.Y), color);
    }

    public void Text(TextRun run, Vector2 baselineStart, float alpha) =>
        Add(null, run, default, 0, baselineStart, Color.White.WithAlpha(alpha));

    void Add(Sprite? sprite, TextRun? run, Vector2 size, float sliceScale, Vector2 origin, Color color)
    {
        Color tint = color * Tint;
        Matrix3x2 placement = new Matrix3x2(1 / UnitScale, 0, 0, -1 / UnitScale, origin.X, origin.Y) * ToScreen;
        if (tint.A > 0 && placement.GetDeterminant() != 0)
            Commands.Add(new DrawCommand(sprite, run, size, sliceScale, placement, tint.WithAlpha(Math.Min(tint.A, 1))));
    }
}
