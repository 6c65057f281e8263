namespace Updrop.TileGame;

/// <summary>Fades a dialog in and lifts its panel into place, in real time, since a dialog may stop the game.</summary>
sealed class DialogEntrance(Box panel) : Component
{
    const float Duration = 0.18f;
    const float Lift = 60;

    protected override void OnEnable()
    {
        CanvasGroup group = Node.Get<CanvasGroup>()!;
        Tweens.Kill(group);
        Tweens.Kill(panel);
        (group.Alpha, panel.AnchoredPosition) = (0, new(0, -Lift));
        group.TweenAlpha(1, Duration).InRealTime();
        panel.TweenAnchoredPosition(Vector2.Zero, Duration).Eased(Ease.OutCubic).InRealTime();
    }
}
