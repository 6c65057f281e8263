namespace Updrop.Screens;

/// <summary>One step of a tutorial. Of the three boxes only the anchored positions count.</summary>
public sealed class GUIGameplayTutorialParam
{
    public required Box ImgTransformPos;

    /// <summary>Needed with <see cref="HaveShowBonusImage"/>.</summary>
    public Box? ImgBonusTransformPos;

    public required Box TxtTransformPos;
    public string? TextTutorial;
    public Sprite? SpriteTutorial;
    public Sprite? SpriteBonusTutorial;
    public bool HaveShowBonusImage;

    /// <summary>A hand points at the picture, and the step has no button to go on with.</summary>
    public bool HaveShowAnim;
}
