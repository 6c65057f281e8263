/*
 * Plays a chest-opening animation and holds back the close button until it is over. AssignData
 * comes before Show: it hides the title and the button and stores the reward count. Show then
 * starts the timed sequence, whose squash step ends in BurstOpen, and whose own end starts
 * Rewarding, which brings the button back.
 */
namespace Updrop.Screens;

/// <summary>A chest flies in, shakes and bursts open. The screen allows time for the rewards but shows none.</summary>
public sealed class GUIReceiveReward : GUIBase
{
    const float ClosedScale = 0.75f;
    const float OpenScale = 0.7f;
    const float RestSeconds = 0.25f;
    const int Vibrations = 50;
    const float ShakeRandomness = 90;
    const float SquashedHeight = 0.75f;

    /// <summary>How far into the shake the chest opens.</summary>
    const float OpeningShare = 0.85f;

    const float FlashSeconds = 0.25f;
    const float TitleFadeSeconds = 0.2f;
    const double SecondsPerReward = 0.2;

    public ParticleEmitter fxLightOpenChest = null!;
    public Image imgChest = null!;
    public Box itemContainer = null!;
    public CanvasGroup chestGroup = null!;
    public CanvasGroup flashGroup = null!;
    public CanvasGroup titleGroup = null!;
    public Sprite chestCloseSprite = null!;
    public Sprite chestOpenSprite = null!;
    public Node chestStartPos = null!;
    public Node chestEndPos = null!;
    public float chestMoveTime;
    public Easing chestMoveCurve = Ease.Linear;
    public float chestShakeDuration;
    public float chestShakeStrength;
    public Button btnClose = null!;

    int numReward;

    Node Chest => imgChest.Node;

    public void AssignData(GUIReceiveRewardParam param)
    {
        titleGroup.Alpha = 0;
        fxLightOpenChest.Stop();
        // Just the count is kept; it sets how long Rewarding waits.
        numReward = param.RewardItems.Count;
        btnClose.Node.Active = false;
    }

    public override void Show()
    {
        base.Show();
        SetChest(chestCloseSprite, ClosedScale);
        PlayOpening();
    }

    void PlayOpening()
    {
        // The sequence is the chest's too, so this also ends an opening that is still under way.
        Tweens.Kill(Chest);
        Chest.Active = true;
        (Chest.Position, Chest.LocalScale, Chest.LocalEuler) = (chestStartPos.Position, Vector3.Zero, Vector3.Zero);
        chestGroup.Alpha = 1;
        flashGroup.Alpha = 0;

        // With a move of 0.5 s and a shake of 1 s, the shake starts at 0.75 s, and the chest opens
        // and the flash begins at 1.6 s.
        float shakeStart = chestMoveTime + RestSeconds;
        float squashSeconds = OpeningShare * chestShakeDuration;
        new Sequence(Chest)
            .At(0, Chest.TweenPosition(chestEndPos.Position, chestMoveTime).Eased(chestMoveCurve))
            .At(0, Chest.TweenScale(Vector3.One, chestMoveTime).Eased(chestMoveCurve))
            .At(shakeStart, Chest.ShakeRotation(chestShakeDuration, chestShakeStrength, Vibrations, ShakeRandomness))
            .At(shakeStart, Chest.TweenScale(new(1, SquashedHeight, 1), squashSeconds).OnComplete(BurstOpen))
            .At(shakeStart + squashSeconds, flashGroup.TweenAlpha(1, FlashSeconds).Eased(Ease.OutQuint))
            .InRealTime()
            .OnComplete(() => StartRoutine(Rewarding()));
    }

    void BurstOpen()
    {
        titleGroup.TweenAlpha(1, TitleFadeSeconds);
        fxLightOpenChest.Play();
        SetChest(chestOpenSprite, OpenScale);
        // This tween is started outside the sequence, so it needs its own real-time setting. It
        // fills the rest of the shake: 0.15 s of a 1 s shake, after 0.85 s of squashing.
        Chest.TweenScale(Vector3.One, (1 - OpeningShare) * chestShakeDuration).InRealTime();
    }

    IEnumerable<Wait> Rewarding()
    {
        // With no rewards the button returns after this one frame; three rewards add 0.6 s.
        yield return Wait.Frame;
        for (int i = 0; i < numReward; i++)
            yield return Wait.Seconds(SecondsPerReward);

        btnClose.Node.Active = true;
    }

    /// <summary>
    /// Sizes the box from the sprite itself, as the two pictures may differ in size. The node's
    /// scale is left to the tweens.
    /// </summary>
    void SetChest(Sprite sprite, float scale) => (imgChest.Sprite, imgChest.Box.Size) = (sprite, sprite.Size * scale);
}
