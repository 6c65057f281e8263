using Updrop.Foundation;
using Updrop.Game;

namespace Updrop.Screens;

/// <summary>Press feedback, on a button's node or above it. It runs in real time, so it also works during a pause.</summary>
public sealed class ButtonEffect : Component, IPointerHandler
{
    public Button btn = null!;

    /// <summary>What to scale instead of the button.</summary>
    public Box? objScale;

    /// <summary>Without it, one is made from the three fields below.</summary>
    public ButtonEffectConfig? config;

    public string sfxClick = SoundDefine.SFX_CLICK;
    public float duration = 0.1f;
    public Vector3 scale = new(0.95f);

    Box target = null!;
    Vector3 restScale;
    Tween? motion;

    ButtonEffectConfig Config => config ??= new(sfxClick, scale, duration);

    void IPointerHandler.OnPointerDown(Vector2 position)
    {
        if (!btn.Interactable)
            return;

        target.LocalScale = restScale;
        ScaleTo(Config.Scale);
    }

    void IPointerHandler.OnPointerUp(Vector2 position)
    {
        if (btn.Interactable)
            QuickAccessSoundManager.PlaySound(Config.SfxClick, 0);

        Relax();
    }

    void IPointerHandler.OnPointerExit(Vector2 position) => Relax();

    protected override void OnCreate()
    {
        btn = Node.Find<Button>(includeInactive: true) ?? btn;
        target = objScale ?? btn.Box;
        restScale = target.LocalScale;
    }

    // A button that disappears under the finger never hears of the release.
    protected override void OnDisable()
    {
        if (motion is null)
            return;

        motion.Kill();
        target.LocalScale = restScale;
    }

    // Also for a button that was switched off while it was held: it must not stay squeezed.
    void Relax()
    {
        if (motion is not null)
            ScaleTo(restScale);
    }

    void ScaleTo(Vector3 value)
    {
        motion?.Kill();
        motion = target.TweenScale(value, Config.Duration).InRealTime();
    }
}
