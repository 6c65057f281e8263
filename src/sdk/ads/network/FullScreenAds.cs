namespace Updrop.Sdk;

/// <summary>
/// The four full-screen formats that are kept loaded, and what they do alike: the time scale that a show saves and its end
/// puts back, the log lines, and each slot's state from shown to used up.
/// </summary>
sealed class FullScreenAds
{
    public readonly FullScreenSlot interstitialAd = new(AdFormat.Interstitial);
    public readonly FullScreenSlot rewardedAd = new(AdFormat.Rewarded);
    public readonly FullScreenSlot appOpenAd = new(AdFormat.AppOpen);
    public readonly FullScreenSlot _rewardedInterstitialAd = new(AdFormat.RewardedInterstitial);

    float cachedTimeScale = 1;

    bool onInstertialAdOpened => interstitialAd.IsOnScreen;
    bool onRewardAdOpened => rewardedAd.IsOnScreen;
    bool onAppOpenAdOpened => appOpenAd.IsOnScreen;
    bool onInstertialRewardAdOpened => _rewardedInterstitialAd.IsOnScreen;

    public bool AllAdIsClosed() => !(onInstertialAdOpened || onRewardAdOpened || onAppOpenAdOpened || onInstertialRewardAdOpened);

    /// <summary>False when the slot holds nothing that can be shown.</summary>
    public bool TryShow(FullScreenSlot slot, Action<EarnedReward>? rewarded = null)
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
    public void Track(FullScreenSlot slot, IFullScreenAd ad, string name)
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
