namespace Updrop.Content;

/// <summary>An endless decorative movement in real time.</summary>
/// <param name="pose">Places the box for a point of the cycle, from 0 up to 1.</param>
sealed class Motion(float period, float phase, Action<Box, float> pose) : Component
{
    protected override void OnLateUpdate() => pose(Box, (float)((Clock.RealTime / period + phase) % 1));
}
