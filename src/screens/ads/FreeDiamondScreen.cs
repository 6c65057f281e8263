namespace Updrop.Screens;

/// <summary>A screen that offers the free-diamond video, with a glowing badge while it is available.</summary>
public abstract class FreeDiamondScreen : GUIBase
{
    public Button _watchAdButton = null!;
    public Node _adObject = null!;
    public ParticleEmitter _glowParticle = null!;

    Countdown Countdown => field ??= new(this, new CooldownBadge(RewardedOffer.FreeDiamonds, _adObject, _glowParticle));

    public override void Show()
    {
        base.Show();
        Countdown.Start();
    }

    public override void Hide()
    {
        base.Hide();
        Countdown.Stop();
    }

    public void processShowRewardAd() => AdFlow.Start(() => AdFlow.WithVideo(async () =>
    {
        await BeforeVideo();
        await RewardedOffer.FreeDiamonds.Watch();
    }));

    protected override void OnFirstFrame() => OnButtonPressed(_watchAdButton, processShowRewardAd);

    /// <summary>Runs behind the busy screen, once it is certain that there is a video to show.</summary>
    protected virtual Task BeforeVideo() => Task.CompletedTask;
}
