using Updrop.Sdk;

namespace Updrop.Screens;

/// <summary>The timed progress screen between the menu and a game. While it is up, a large banner sits at the bottom.</summary>
public sealed class GUIFakeLoading : ProgressScreen
{
    const float StartDelay = 0.2f;
    const string BannerPlacement = "Banner";

    /// <summary>In points, at the bottom of the screen.</summary>
    public static readonly (int Width, int Height) LargeBannerSize = (300, 250);

    /// <summary>Seconds of real time that the bar takes to fill.</summary>
    public float Duration;

    float currentValue;
    Action? onCallbackAction;

    /// <summary>From the screen's show to its hide, the banner is the large one at the bottom.</summary>
    public bool HoldsLargeBanner { get; private set; }

    public void AssignEvent(Action? callBack) => onCallbackAction = callBack;

    public override void Show()
    {
        base.Show();

        // A run that is still going would make the call a second time.
        Tweens.Kill(this);
        currentValue = 0;
        Tweens.Value(this, () => currentValue, value => progressBar.Value = currentValue = value, 1, Duration)
            .After(StartDelay).InRealTime().OnComplete(Hide);

        VelnorSupport.HideBanner();
        VelnorSupport.ShowBanner(VelnorBannerPosition.BOTTOM, BannerPlacement, AdBannerSize.Custom, LargeBannerSize);
        HoldsLargeBanner = true;
    }

    public override void Hide()
    {
        base.Hide();

        // Whatever becomes of the call, the large banner must not stay over the next screen.
        Guard.Run(() => onCallbackAction?.Invoke());
        HoldsLargeBanner = false;
        VelnorSupport.HideBanner();
        VelnorSupport.ShowBanner(VelnorBannerPosition.TOP, BannerPlacement, AdBannerSize.Default, new(0, 0));
    }
}
