namespace Updrop.Engine;

/// <summary>
/// Fades a visual. Every score popup and label that fades makes one, so, like <see cref="PositionTween"/>, it holds its visual
/// itself instead of the closures of a <see cref="ValueTween"/>.
/// </summary>
sealed class AlphaTween(Visual visual, float to, float duration) : Tween(visual, duration)
{
    float from;

    private protected override void Begin() => from = visual.Color.A;

    // Rounding must not leave the value a hair short of where it was sent.
    private protected override void Apply(float progress, float eased) =>
        visual.Color = visual.Color.WithAlpha(eased == 1 ? to : from + (to - from) * eased);
}
