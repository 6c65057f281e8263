namespace Updrop.Engine;

/// <summary>
/// Shows a value from 0 to <see cref="Max"/> as the width of a fill, which grows from the left of the fill's parent.
/// </summary>
public sealed class Slider(Box fill) : Component
{
    public float Max { get; set; } = 1;

    public float Value
    {
        get;
        set => field = Math.Clamp(value, 0, Max);
    }

    protected internal override void OnLateUpdate()
    {
        float share = Max > 0 ? Math.Min(Value / Max, 1) : 0;

        // Never narrower than it is high, or its round ends would be squeezed.
        Vector2 track = ((Box)fill.Parent!).Size;
        fill.Active = share > 0;
        fill.Filling(right: MathF.Round((track.X - track.Y) * (1 - share)));
    }
}
