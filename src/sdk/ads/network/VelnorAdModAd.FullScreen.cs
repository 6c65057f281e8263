namespace Updrop.Sdk;

// What the four full-screen formats do alike.
public sealed partial class VelnorAdModAd
{
    readonly FullScreenSlot interstitialAd = new(AdFormat.Interstitial);
    readonly FullScreenSlot rewardedAd = new(AdFormat.Rewarded);
    readonly FullScreenSlot appOpenAd = new(AdFormat.AppOpen);
    readonly FullScreenSlot _rewardedInterstitialAd = new(AdFormat.RewardedInterstitial);
    float cachedTimeScale = 1;

    bool onInstertialAdOpened => interstitialAd.IsOnScreen;
    bool onRewardAdOpened => rewardedAd.IsOnScreen;
    bool onAppOpenAdOpened => appOpenAd.IsOnScreen;
    bool onInstertialRewardAdOpened => _rewardedInterstitialAd.IsOnScreen;

    bool closingInstertialAd => interstitialAd.IsUsedUp;
    bool closingRewardAd => rewardedAd.IsUsedUp;
    bool closingOpenAppAd => appOpenAd.IsUsedUp;
    bool closingInstertialRewardAd => _rewardedInterstitialAd.IsUsedUp;

    public bool AllAdIsClosed() => !(onInstertialAdOpened || onRewardAdOpened || onAppOpenAdOpened || onInstertialRewardAdOpened);

    void ReloadFullScreenAds()
    {
        if (interstitialAd.Ad is null || (closingInstertialAd && !interstitialAd.CanShow))
            LoadInterstitialAd();
        if (rewardedAd.Ad is null || (closingRewardAd && !rewardedAd.CanShow))
            LoadRewardedAd();
        if (appOpenAd.Ad is null || closingOpenAppAd)
            LoadAppOpenAd();
        if (_rewardedInterstitialAd.Ad is null || closingInstertialRewardAd)
            LoadRewardedInterstitialAd();
    }

    /// <summary>False when the slot holds nothing that can be shown.</summary>
    bool TryShow(FullScreenSlot slot, Action<EarnedReward>? rewarded = null)
    {
        slot.IsOnScreen = slot.CanShow;
        if (!slot.IsOnScreen)
            return false;

        cachedTimeScale = Clock.Scale;
        slot.Ad!.Show(rewarded);
        return true;
    }

    /// <summary>The log lines, the slot's state and the time scale. A format's own handlers run after these.</summary>
    /// <param name="name">What the log calls the ad.</param>
    void TrackFullScreenAd(FullScreenSlot slot, IFullScreenAd ad, string name)
    {
        ad.ImpressionRecorded += () => Log.Info($"{name} recorded an impression.");
        ad.Clicked += () => Log.Info($"{name} was clicked.");
        ad.Opened += () =>
        {
            Log.Info($"{name} full screen content opened.");
            slot.IsOnScreen = true;
        };
        ad.Closed += () =>
        {
            Log.Info($"{name} full screen content closed.");
            End();
        };
        ad.FailedToShow += error =>
        {
            Log.Error($"{name} failed to open full screen content with error : {error}");
            End();
        };

        void End()
        {
            Clock.Scale = cachedTimeScale;
            slot.MarkUsedUp();
        }
    }
}
