namespace Updrop.Screens;

/// <summary>Shows a tutorial over the game, one step at a time. Its owner decides what comes next and when it hides.</summary>
public sealed class GUIGameplayTutorial : GUIBase
{
    const float HintFadeSeconds = 1;

    public CanvasGroup ContainerCG = null!;
    public Image ImgBG = null!;
    public Button btnNextStep = null!;
    public Image ImgTut = null!;
    public Image ImgBonusTut = null!;
    public Box HandTransform = null!;
    public Label TxtTut = null!;
    public CanvasGroup TxtTapCanvasGroup = null!;
    public Easing CurveFade = Ease.Linear;

    Action? onNextStepAction;
    float faintestHint;

    public void AssignEvent(Action? action) => onNextStepAction = action;

    public void AssignData(GUIGameplayTutorialParam param)
    {
        ContainerCG.Alpha = 1;
        TxtTut.Text = param.TextTutorial;
        TxtTut.Box.AnchoredPosition = param.TxtTransformPos.AnchoredPosition;
        Place(ImgTut, param.SpriteTutorial, param.ImgTransformPos);

        ImgBonusTut.Enabled = param.HaveShowBonusImage;
        if (param.HaveShowBonusImage)
            Place(ImgBonusTut, param.SpriteBonusTutorial, param.ImgBonusTransformPos!);

        if (param.HaveShowAnim)
            HandTransform.AnchoredPosition = param.ImgTransformPos.AnchoredPosition;

        HandTransform.Active = param.HaveShowAnim;
        btnNextStep.Node.Active = !param.HaveShowAnim;
        btnNextStep.Interactable = true;
    }

    public override void Show()
    {
        base.Show();
        Tweens.Kill(TxtTapCanvasGroup);

        // From wherever the last showing left it, the hint would pulse less each time.
        TxtTapCanvasGroup.Alpha = faintestHint;
        TxtTapCanvasGroup.TweenAlpha(1, HintFadeSeconds).Eased(CurveFade).BackAndForth().InRealTime();
    }

    public override void Hide()
    {
        base.Hide();
        Tweens.Kill(TxtTapCanvasGroup);
    }

    /// <summary>Makes the step invisible until the next one is assigned.</summary>
    public void HideObject()
    {
        ContainerCG.Alpha = 0;
        btnNextStep.Interactable = false;
    }

    protected override void OnCreate()
    {
        faintestHint = TxtTapCanvasGroup.Alpha;
        OnButtonPressed(btnNextStep, () => onNextStepAction?.Invoke());
    }

    static void Place(Image image, Sprite? sprite, Box place)
    {
        image.Sprite = sprite;
        image.UseNaturalSize();
        image.Box.AnchoredPosition = place.AnchoredPosition;
    }
}
