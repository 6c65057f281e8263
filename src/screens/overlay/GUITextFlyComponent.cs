/*
 * Floats one line of text upward in real time; isShowing stays true from Show until the rise
 * completes, so a caller can keep one object and skip messages that come too early.
 */
namespace Updrop.Screens;

/// <summary>A message that fades in, rises for a second and is gone.</summary>
public sealed class GUITextFlyComponent : Component
{
    const float Rise = 200;

    public Label CurText = null!;
    public Box TextRect = null!;
    public CanvasGroup CanvasGroup = null!;

    bool isShowing;

    public bool IsShowing() => isShowing;

    public void Show(string text, Color color)
    {
        Node.Active = true;
        (CurText.Text, CurText.Color) = (text, color);
        isShowing = true;

        TextRect.AnchoredPosition = Vector2.Zero;
        Tweens.Kill(TextRect);
        TextRect.TweenAnchoredPosition(new(0, Rise), 1).Eased(Ease.InQuad).InRealTime().OnComplete(() =>
        {
            Node.Active = false;
            isShowing = false;
        });

        // The fade takes 0.2 of the rise's 1 second, so the text is fully opaque for the rest.
        CanvasGroup.Alpha = 0;
        CanvasGroup.TweenAlpha(1, 0.2f).Eased(Ease.InQuad).InRealTime();
    }
}
