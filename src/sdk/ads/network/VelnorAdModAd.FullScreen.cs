/*
 * Refills the ad slots that FullScreenAds holds. A pass of ReloadFullScreenAds starts a load for
 * each slot that is empty or whose ad was used up. The Load methods empty the slot first, so a
 * slot still waiting for its ad is loaded again by the next pass.
 */
namespace Updrop.Sdk;

// The reload pass of the four full-screen formats, each of which keeps one ad ready.
public sealed partial class VelnorAdModAd
{
    readonly FullScreenAds fullScreen = new();

    FullScreenSlot interstitialAd => fullScreen.interstitialAd;
    FullScreenSlot rewardedAd => fullScreen.rewardedAd;
    FullScreenSlot appOpenAd => fullScreen.appOpenAd;
    FullScreenSlot _rewardedInterstitialAd => fullScreen._rewardedInterstitialAd;

    bool closingInstertialAd => interstitialAd.IsUsedUp;
    bool closingRewardAd => rewardedAd.IsUsedUp;
    bool closingOpenAppAd => appOpenAd.IsUsedUp;
    bool closingInstertialRewardAd => _rewardedInterstitialAd.IsUsedUp;

    public bool AllAdIsClosed() => fullScreen.AllAdIsClosed();

    void ReloadFullScreenAds()
    {
        // A used-up ad is kept here for as long as it still reports that it can be shown.
        if (interstitialAd.Ad is null || (closingInstertialAd && !interstitialAd.CanShow))
            LoadInterstitialAd();
        if (rewardedAd.Ad is null || (closingRewardAd && !rewardedAd.CanShow))
            LoadRewardedAd();
        // Being used up is enough here, whatever CanShow says.
        if (appOpenAd.Ad is null || closingOpenAppAd)
            LoadAppOpenAd();
        if (_rewardedInterstitialAd.Ad is null || closingInstertialRewardAd)
            LoadRewardedInterstitialAd();
    }
}
