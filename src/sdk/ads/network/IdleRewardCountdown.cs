namespace Updrop.Sdk;

/// <summary>
/// The countdown that offers an idle player a rewarded interstitial, and what the two reward popups ask for. It runs only once a
/// login has configured it.
/// </summary>
sealed class IdleRewardCountdown(VelnorAdModAd owner)
{
    /// <summary>The most that one frame counts, so that a hitch cannot swallow the popup's last seconds.</summary>
    const float LongestIdleStep = 0.02f;

    float maxIdleTime = 30;
    float currentRemainingIdleTimeUnitlAdOpen = 30;
    int countDownThreshold;
    bool canShowRewardInstertial;
    bool isListening;

    /// <summary>Stays set while the popup is open, which keeps a second probe from starting.</summary>
    bool isCheckingInternetConnection;

    public bool isPopupRewardInterstitialOpen { get; private set; }

    /// <summary>Takes a login's timings. The popups are listened to once, however many logins there are.</summary>
    public void Configure(AdsMobKey keys)
    {
        maxIdleTime = keys.rewardedInterstitialWaiting;
        countDownThreshold = keys.rewardedInterstitialCountdown;
        canShowRewardInstertial = maxIdleTime != 0;
        isPopupRewardInterstitialOpen = false;
        Reset();
        if (!isListening)
            ListenToRewardPopups();

        isListening = true;
    }

    public void Reset() => currentRemainingIdleTimeUnitlAdOpen = maxIdleTime;

    public async Task RunRewardAdLoop()
    {
        while (!owner.IsDestroyed)
        {
            await Async.NextFrame();
            await ShowRewardInterstitialAdWhenIdle();
        }
    }

    // Not an async method: it runs in every frame and must not allocate.
    Task ShowRewardInterstitialAdWhenIdle()
    {
        if (!canShowRewardInstertial)
            return Task.CompletedTask;

        bool isAway = !owner.IsGameInView;
        if (!owner.AllAdIsClosed() || (!isPopupRewardInterstitialOpen && (Input.IsPointerHeld || isAway)))
        {
            Reset();
            return Task.CompletedTask;
        }

        if (isAway)
            return Task.CompletedTask;

        float left = Math.Max(0, currentRemainingIdleTimeUnitlAdOpen - Math.Min(Clock.RealDelta, LongestIdleStep));
        AdsRewardCountDownPopup.CountDownTime = currentRemainingIdleTimeUnitlAdOpen = left;
        return left <= countDownThreshold + 1f && owner.CanShowRewardedInterstitial && !isCheckingInternetConnection
            ? CheckInternetToShowRewardAdsCountDown()
            : Task.CompletedTask;
    }

    async Task CheckInternetToShowRewardAdsCountDown()
    {
        isCheckingInternetConnection = true;

        // The probe can take seconds, in which the player may have opened an ad or an offer wall.
        if (await VelnorHttpSupport.Instance.CheckInternetConnection() && owner.IsGameInView && !owner.IsRewardPending)
        {
            AdsRewardCountDownPopup.Open();
            return;
        }

        isCheckingInternetConnection = false;
        Reset();
    }

    void ListenToRewardPopups()
    {
        AdsRewardCountDownPopup.OnGetReward += () => ShowOfferedAd(RewardAdsPosition.Intersitial).Forget();
        AdsRewardCountDownPopup.OnClose += () =>
        {
            Reset();
            owner.OnClosePopUpReadyToWatchAd?.Invoke();
            isPopupRewardInterstitialOpen = false;
            isCheckingInternetConnection = false;
        };
        AdsRewardCountDownPopup.OnOpen += () =>
        {
            owner.OnShowPopUpReadyToWatchAd?.Invoke();
            isPopupRewardInterstitialOpen = true;
        };
        AdsFirstRewardPopup.OnGetReward += () => ShowOfferedAd(RewardAdsPosition.FirstIntersitial).Forget();
        AdsFirstRewardPopup.OnClose += () => owner.OnCloseFirstRewardPopUp?.Invoke();
    }

    async Task ShowOfferedAd(RewardAdsPosition position)
    {
        await VelnorSupport.WaitForRewardTurn();
        owner.OnStartShowingRewardInterstitial?.Invoke();
        VelnorResutlAds result = await VelnorSupport.ShowRewardIntersitialAsync(position);
        owner.OnReceiveInterstitialRewardAdStatus?.Invoke(result.isSuccess);
    }
}
