/*
 * Turns each change of a toggle into a handle slide, a bar sprite and a callback. OnCreate finds
 * the toggle and records the handle's place, so it has to run before SetToggle.
 */
namespace Updrop.Screens;

/// <summary>An on/off switch over a toggle. The template puts the handle at "off"; "on" is the mirrored position.</summary>
public sealed class SwitchToggle : Component
{
    const float SlideSeconds = 0.4f;

    public Box uiHandleRectTransform = null!;
    public Image imgBar = null!;
    public Sprite? backgroundActiveSprite;
    public Sprite? backgroundDisactiveSprite;
    public bool isAnim;

    Toggle toggle = null!;
    Action<bool>? onChangeValueAction;
    Vector2 handlePosition;

    public void AsssignEvent(Action<bool>? onChange) => onChangeValueAction = onChange;

    public void SetAnim(bool isAnim) => this.isAnim = isAnim;

    public void SetToggle(bool on, bool isAnim)
    {
        toggle.IsOn = on;
        // Puts the handle in place at once, without a slide.
        uiHandleRectTransform.AnchoredPosition = HandlePlace(on);
        SetAnim(isAnim);
    }

    protected override void OnCreate()
    {
        toggle = Node.Find<Toggle>(includeInactive: true)!;
        // Read before anything moves the handle, because both positions are derived from it.
        handlePosition = uiHandleRectTransform.AnchoredPosition;
        toggle.Changed += Switch;
        if (toggle.IsOn)
            Switch(on: true);
    }

    protected override void OnDestroy()
    {
        toggle.Changed -= Switch;
        onChangeValueAction = null;
    }

    /// <summary>
    /// Mirrors around the anchor on both axes: an "off" place of (-30, 0) gives (30, 0) for "on".
    /// </summary>
    Vector2 HandlePlace(bool on) => on ? -handlePosition : handlePosition;

    void Switch(bool on)
    {
        // Without isAnim the handle is not moved here; SetToggle is what places it directly.
        if (isAnim)
            uiHandleRectTransform.TweenAnchoredPosition(HandlePlace(on), SlideSeconds).Eased(Ease.InOutBack);

        imgBar.Sprite = on ? backgroundActiveSprite : backgroundDisactiveSprite;
        onChangeValueAction?.Invoke(on);
    }
}
