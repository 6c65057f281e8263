namespace Updrop.Content;

/// <summary>
/// Shows a hint only while what it stands in for is switched off. Lying beneath it, the hint would show through whenever
/// that fades.
/// </summary>
sealed class StandsIn(Label hint, Node absent) : Component
{
    protected override void OnLateUpdate() => hint.Enabled = !absent.Active;
}
