/*
 * Shows and loads the rewarded ad and the rewarded interstitial. Each show clears its format's
 * reward flag and hands the slot an Earned callback, which sets the flag and reports success. When
 * the ad closes, its handler reads the flag and reports a failure if it is still clear. A missing
 * ad or one that fails to open is reported as a failure too.
 */
namespace Updrop.Sdk;

// The two formats that pay: they succeed as soon as the reward is earned, and fail when they close without it.
public sealed partial class VelnorAdModAd
{
    public Action? RewardedAdOnAdImpressionRecorded;
    public Action? RewardedAdOnAdClicked;
    public Action? RewardedAdOnAdFullScreenContentOpened;
    public Action? RewardedAdOnAdFullScreenContentClosed;

    /// <summary>
    /// One flag for each format, valid from one show to the next.
    /// </summary>
    bool isGotRewardCallBack;
    bool isGotRewardInterstitialCallBack;

    /// <summary>
    /// Built anew at each read, so it carries the user of that moment. The ads id in it is null
    /// when there is no user.
    /// </summary>
    static RewardVerification Verification => new(VelnorLoginSupport.User?.adsId, App.Current.Host.ApplicationId);

    public override bool IsRewardedVideoAvailable() => rewardedAd.CanShow;

    protected override void ShowRewardAds(string? placement)
    {
        // Cleared before each show. If the first ad paid and the second is closed early, a flag
        // left at true would hide the second one's failure.
        isGotRewardCallBack = false;
        if (fullScreen.TryShow(rewardedAd, Earned))
            return;

        Log.Info("Rewarded ad not ready");
        RewardedOnAdFailed?.Invoke();

        // Runs when the reward is earned, which need not wait for the ad to close.
        void Earned(EarnedReward reward)
        {
            Log.Info("Give reward to player !!");
            isGotRewardCallBack = true;
            idleCountdown.Reset();
            RewardedOnAdSuccess?.Invoke();
        }
    }

    protected override void ShowRewardIntersitialAds()
    {
        isGotRewardInterstitialCallBack = false;
        // With no ad ready the failure is reported at once, within this call.
        if (!fullScreen.TryShow(_rewardedInterstitialAd, Earned))
            RewardedIntersitialOnAdFailed?.Invoke();

        void Earned(EarnedReward reward)
        {
            Log.Info($"Rewarded interstitial ad rewarded the user. Type: {reward.Type}, amount: {reward.Amount}.");
            isGotRewardInterstitialCallBack = true;
            RewardedIntersitialOnAdSuccess?.Invoke();
        }
    }

    void LoadRewardedAd()
    {
        // Makes room for the new ad, since a slot that is still filled would discard it on
        // arrival.
        rewardedAd.Empty();
        rewardedAd.Load(
            rewardedId,
            new(),
            loaded: ad =>
            {
                Log.Info("Rewarded ad loaded !!");
                // Depends on the login at the time the ad arrives, not when the load began.
                // Without one the ad keeps the verification it came with.
                if (VelnorLoginSupport.IsLoggeds)
                    ad.Verification = Verification;

                RewardedAdEvents(ad);
            },
            failed: error => Log.Info($"Rewarded failed to load{error}"));
    }

    void LoadRewardedInterstitialAd()
    {
        Log.Info("Loading the rewarded interstitial ad.");
        _rewardedInterstitialAd.Empty();
        _rewardedInterstitialAd.Load(
            instertialRewardAd,
            new(SampleKeyword),
            loaded: ad =>
            {
                Log.Info($"Rewarded interstitial ad loaded with response : {ad.ResponseInfo}");
                RegisterRewardedInterstitialEventHandlers(ad);
                ad.Verification = Verification;
            },
            failed: error => Log.Error($"rewarded interstitial ad failed to load an ad with error : {error}"));
    }

    void RewardedAdEvents(IFullScreenAd ad)
    {
        // Comes before the handlers below, so the game's time scale is already restored when they
        // report the end.
        fullScreen.Track(rewardedAd, ad, "Rewarded ad");
        // Revenue goes straight to the analytics under this format's own name, in the network's
        // micros and currency.
        ad.Paid += value => VelnorSupport.Analytics.LogEventAdRevenue(value.Micros, value.Currency, "rewarded_ad");
        ad.ImpressionRecorded += () => RewardedAdOnAdImpressionRecorded?.Invoke();
        ad.Opened += () => RewardedAdOnAdFullScreenContentOpened?.Invoke();
        ad.FailedToShow += _ => RewardedOnAdFailed?.Invoke();
        ad.Clicked += () =>
        {
            RewardedAdOnAdClicked?.Invoke();
            RequestTrackingAdTypeClick(AdName.VideoRewardAds);
        };
        ad.Closed += () =>
        {
            // A reward already reported success, so only a close without one counts as a failure.
            // The closed callback below follows in both cases.
            if (!isGotRewardCallBack)
                RewardedOnAdFailed?.Invoke();

            RewardedAdOnAdFullScreenContentClosed?.Invoke();
        };
    }

    void RegisterRewardedInterstitialEventHandlers(IFullScreenAd ad)
    {
        fullScreen.Track(_rewardedInterstitialAd, ad, "Rewarded interstitial ad");
        ad.Paid += value => VelnorSupport.Analytics.LogEventAdRevenue(value.Micros, value.Currency, "rewarded_interstitial_ad");
        ad.Clicked += () => RequestTrackingAdTypeClick(AdName.InterstitialRewardAd);
        ad.FailedToShow += _ => RewardedIntersitialOnAdFailed?.Invoke();
        ad.Closed += () =>
        {
            // Keeps a show that has already paid from being reported as failed as well.
            if (!isGotRewardInterstitialCallBack)
                RewardedIntersitialOnAdFailed?.Invoke();
        };
    }
}
