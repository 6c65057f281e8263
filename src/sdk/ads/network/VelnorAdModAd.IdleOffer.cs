namespace Updrop.Sdk;

// The countdown that offers an idle player a rewarded interstitial, and what the two reward popups ask for.
public sealed partial class VelnorAdModAd
{
    /// <summary>The most that one frame counts, so that a hitch cannot swallow the popup's last seconds.</summary>
    const float LongestIdleStep = 0.02f;

    float maxIdleTime = 30;
    float currentRemainingIdleTimeUnitlAdOpen = 30;
    int countDownThreshold;
    bool canShowRewardInstertial;
    bool isPopupRewardInterstitialOpen;

    /// <summary>Stays set while the popup is open, which keeps a second probe from starting.</summary>
    bool isCheckingInternetConnection;

    void ConfigureIdleCountdown(AdsMobKey keys)
    {
        maxIdleTime = keys.rewardedInterstitialWaiting;
        countDownThreshold = keys.rewardedInterstitialCountdown;
        canShowRewardInstertial = maxIdleTime != 0;
        isPopupRewardInterstitialOpen = false;
        ResetIdleCountdown();
    }

    void ResetIdleCountdown() => currentRemainingIdleTimeUnitlAdOpen = maxIdleTime;

    async Task RunRewardAdLoop()
    {
        while (!IsDestroyed)
        {
            await Async.NextFrame();
            await ShowRewardInterstitialAdWhenIdle();
        }
    }

    // Not an async method: it runs in every frame and must not allocate.
    Task ShowRewardInterstitialAdWhenIdle()
    {
        if (!isInit || !canShowRewardInstertial)
            return Task.CompletedTask;

        bool isAway = !IsGameInView;
        if (!AllAdIsClosed() || (!isPopupRewardInterstitialOpen && (Input.IsPointerHeld || isAway)))
        {
            ResetIdleCountdown();
            return Task.CompletedTask;
        }

        if (isAway)
            return Task.CompletedTask;

        float left = Math.Max(0, currentRemainingIdleTimeUnitlAdOpen - Math.Min(Clock.RealDelta, LongestIdleStep));
        AdsRewardCountDownPopup.CountDownTime = currentRemainingIdleTimeUnitlAdOpen = left;
        return left <= countDownThreshold + 1f && _rewardedInterstitialAd.CanShow && !isCheckingInternetConnection
            ? CheckInternetToShowRewardAdsCountDown()
            : Task.CompletedTask;
    }

    async Task CheckInternetToShowRewardAdsCountDown()
    {
        isCheckingInternetConnection = true;

        // The probe can take seconds, in which the player may have opened an ad or an offer wall.
        if (await VelnorHttpSupport.Instance.CheckInternetConnection() && IsGameInView && !IsRewardPending)
        {
            AdsRewardCountDownPopup.Open();
            return;
        }

        isCheckingInternetConnection = false;
        ResetIdleCountdown();
    }

    void ListenToRewardPopups()
    {
        AdsRewardCountDownPopup.OnGetReward += () => ShowOfferedAd(RewardAdsPosition.Intersitial).Forget();
        AdsRewardCountDownPopup.OnClose += () =>
        {
            ResetIdleCountdown();
            OnClosePopUpReadyToWatchAd?.Invoke();
            isPopupRewardInterstitialOpen = false;
            isCheckingInternetConnection = false;
        };
        AdsRewardCountDownPopup.OnOpen += () =>
        {
            OnShowPopUpReadyToWatchAd?.Invoke();
            isPopupRewardInterstitialOpen = true;
        };
        AdsFirstRewardPopup.OnGetReward += () => ShowOfferedAd(RewardAdsPosition.FirstIntersitial).Forget();
        AdsFirstRewardPopup.OnClose += () => OnCloseFirstRewardPopUp?.Invoke();
    }

    async Task ShowOfferedAd(RewardAdsPosition position)
    {
        await VelnorSupport.WaitForRewardTurn();
        OnStartShowingRewardInterstitial?.Invoke();
        VelnorResutlAds result = await VelnorSupport.ShowRewardIntersitialAsync(position);
        OnReceiveInterstitialRewardAdStatus?.Invoke(result.isSuccess);
    }
}
