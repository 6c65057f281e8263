using Updrop.Foundation;
using Updrop.Screens;
using Updrop.Sdk;

namespace Updrop.Game;

// The top banner, and the rewarded interstitial that the client library offers by itself.
public sealed partial class SceneStateManager
{
    const float BannerCheckSeconds = 3;

    /// <summary>Raised when the account has been re-read after a rewarded interstitial.</summary>
    public Action? OnRefreshRefreshAction;

    bool isShowingBannerAd;
    Routine? bannerHandle;
    Action<bool>? onChangeBannerAction;

    public void InitBanner()
    {
        isShowingBannerAd = false;
        showBannerAd();
    }

    public bool GetBannerIsDisplay() => isShowingBannerAd;

    public void RegistEventChangeBanner(Action<bool> onChange) => onChangeBannerAction += onChange;

    public void UnRegistEventChangeBanner(Action<bool> onChange) => onChangeBannerAction -= onChange;

    /// <summary>Keeps an eye on the connection and brings a missing banner back. The game does without it.</summary>
    public void StartBannerWatchdog()
    {
        bannerHandle?.Stop();
        bannerHandle = StartRoutine(watchBanner());
    }

    static void showBannerAd() =>
        VelnorSupport.ShowBanner(VelnorBannerPosition.TOP, PlacementName.Startup, AdBannerSize.Default, (400, 150));

    static void onOpenPopUpRewardIntersitial()
    {
    }

    IEnumerable<Wait> watchBanner()
    {
        while (true)
        {
            yield return Wait.Seconds(BannerCheckSeconds);
            checkInternetConnection();

            bool isShown = VelnorSupport.IsBannerDisplay;
            if (isShown != isShowingBannerAd)
                onChangeBannerAction?.Invoke(isShown);
            isShowingBannerAd = isShown;

            if (!isShown && VelnorSupport.IsInternetConnected)
                showBannerAd();
        }
    }

    void onShowRewardIntersitialAd() => saveGameManager.SetProcessGetDiamond(true);

    async Task onRewardIntersitialAdCallback(bool result)
    {
        if (result)
        {
            await AdFlow.Attempt(saveGameManager.RefreshUserAsync);
            OnRefreshRefreshAction?.Invoke();
        }
        else
        {
            AdFlow.ShowFailure();
            saveGameManager.SetProcessGetDiamond(false);
        }
    }
}
