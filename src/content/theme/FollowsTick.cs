namespace Updrop.Content;

/// <summary>
/// Gives a switch's icon its look for on or off from whether the switch's tick is shown, so that a switch that is off reads
/// as off without the tick box alone. The screen only switches the tick.
/// </summary>
sealed class FollowsTick(Image tick, Image icon, (Sprite Sprite, Color Color) on, (Sprite Sprite, Color Color) off) : Component
{
    protected override void OnLateUpdate() => (icon.Sprite, icon.Color) = tick.Enabled ? on : off;
}
