/*
 * Draws a tab as active or released and reports its key when pressed. A press changes nothing here
 * by itself: the callback leads to the bar, which answers with ActiveEffect or OnReleaseButton on
 * its tabs.
 */
namespace Updrop.Screens;

/// <summary>One tab of the bottom bar.</summary>
public sealed class GuiBottomMenuItem : Component
{
    const float BadgePulseScale = 1.25f;
    const float BadgePulseSeconds = 0.3f;

    public string Key = "";
    public bool IsLock;
    public bool IsCornerRight;
    public Image bgImage = null!;
    public Sprite? activeBGImageSprite;
    public Sprite? disactiveBGImageSprite;
    public Button btnItem = null!;
    public UITransactions iconTransaction = null!;
    public Node? iconNotiTransform;
    public Easing notiCurve = Ease.Linear;

    bool preventTouch;
    bool isActive;
    Action<string>? onBtnClickEvent;

    public Box C_Transform => Box;

    /// <summary>
    /// Reads IsLock only at this moment, so a later change of the flag needs another call.
    /// </summary>
    public void Initialized() => btnItem.Interactable = !IsLock;

    public void AssignEvent(Action<string>? onClickAction) => onBtnClickEvent = onClickAction;

    public void SetPreventTouch(bool _preventTouch) => preventTouch = _preventTouch;

    /// <summary>
    /// Clears the flag alone; unlike OnReleaseButton, it leaves the background and icon as the
    /// template has them.
    /// </summary>
    public void SetInActiveMenuButtonItem() => isActive = false;

    public void ActiveEffect()
    {
        iconTransaction.Show();
        isActive = true;
        bgImage.Sprite = activeBGImageSprite;
    }

    public void OnReleaseButton()
    {
        iconTransaction.Hide();
        Tweens.Kill(Node);
        isActive = false;
        bgImage.Sprite = disactiveBGImageSprite;
    }

    public void ShowNoti(bool _isShow)
    {
        if (iconNotiTransform is not { } badge)
            return;

        badge.Active = _isShow;
        // The running pulse must stop before the scale is reset, or pulses would pile up on a
        // badge that is shown twice.
        Tweens.Kill(badge);
        badge.LocalScale = Vector3.One;
        if (_isShow)
            badge.TweenScale(new(BadgePulseScale), BadgePulseSeconds).Eased(notiCurve).BackAndForth();
    }

    protected override void OnCreate() => btnItem.SetListener(() =>
    {
        // The active tab ignores presses, so a second press does not select it again.
        if (!preventTouch && !isActive)
            onBtnClickEvent?.Invoke(Key);
    });
}
