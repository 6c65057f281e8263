namespace Updrop.Screens;

/// <summary>One cell of the reward popup.</summary>
public class GUIRewardItem : Component
{
    const float RevealSeconds = 0.3f;
    const float RevealScale = 1.5f;

    public Label TxtAmount = null!;
    public Image ImgItem = null!;
    public Image ImgBG = null!;
    public CanvasGroup CanvasGroup = null!;

    /// <summary>The icon's rectangle, which shrinks into place at the reveal.</summary>
    public Box ItemRect = null!;

    /// <summary>Fills the cell and leaves it invisible until <see cref="PlayEffect"/>.</summary>
    public virtual void AssignData(GUIRewardItemParam item)
    {
        ImgItem.Sprite = item.ItemSprite;
        ImgBG.Sprite = item.BGSprite;
        ImgItem.UseNaturalSize();
        ImgItem.Box.Size *= item.ScaleImg;
        TxtAmount.Text = item.Amount > 0 ? $"x{item.Amount}" : "";
        CanvasGroup.Alpha = 0;
        Tweens.Kill(CanvasGroup);
        Tweens.Kill(ItemRect);
    }

    public void PlayEffect()
    {
        CanvasGroup.Alpha = 0;
        CanvasGroup.TweenAlpha(1, RevealSeconds).Eased(Ease.InCirc).InRealTime();
        ItemRect.LocalScale = new(RevealScale);
        ItemRect.TweenScale(Vector3.One, RevealSeconds).Eased(Ease.InCirc).InRealTime();
    }
}
