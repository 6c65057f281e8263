/*
 * Plays one number for each SetDamage: the label grows from half size to MaxZoom in 0.25 seconds,
 * then from 0.35 seconds on shrinks and fades, and is hidden and despawned at 0.6. Initialize
 * comes first, since it finds the pool that takes the node back.
 */
using Updrop.Foundation;
using Updrop.Game;

namespace Updrop.Screens;

/// <summary>A pooled number that pops up, shrinks away and returns itself to the pool.</summary>
public sealed class GuiDamageText : Component
{
    const float RestScale = 0.5f;
    const float Seconds = 0.25f;
    const float LeavesAfter = 0.35f;

    public float TimeMaxZoom;
    public float MaxZoom;
    public Label TxtDmg = null!;

    PoolManager? poolManager;

    Node TxtTF => TxtDmg.Node;

    public void Initialize()
    {
        poolManager ??= SingletonManager.Singleton<PoolManager>();
        TxtTF.Active = false;
    }

    public void SetDamage(string _damage, Color color)
    {
        // The fade leaves a reused label at alpha 0, and assigning the color below restores it.
        TxtTF.LocalScale = new(RestScale);
        (TxtDmg.Text, TxtDmg.Color) = (_damage, color);
        TxtTF.Active = true;

        TxtTF.TweenScale(new(MaxZoom), Seconds).Eased(Ease.InOutBack);
        TxtTF.TweenScale(new(RestScale), Seconds).After(LeavesAfter).Eased(Ease.InOutBack);
        TxtDmg.TweenAlpha(0, Seconds).After(LeavesAfter).Eased(Ease.InOutBack).OnComplete(() =>
        {
            TxtTF.Active = false;
            poolManager?.Despawn(Node, 0);
        });
    }

    protected override void OnDestroy() => Tweens.Kill(TxtTF);
}
