using Updrop.Foundation;
using Updrop.Sdk;

namespace Updrop.Game;

/// <summary>The banner at the top of every screen, and its listeners.</summary>
/// <param name="owner">Runs the watchdog, which ends with it.</param>
/// <param name="connection">The watchdog checks it on each round.</param>
public sealed class TopBanner(Component owner, Connection connection)
{
    const float BannerCheckSeconds = 3;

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
        bannerHandle = owner.StartRoutine(watchBanner());
    }

    public void StopBannerWatchdog() => bannerHandle?.Stop();

    static void showBannerAd() =>
        VelnorSupport.ShowBanner(VelnorBannerPosition.TOP, PlacementName.Startup, AdBannerSize.Default, (400, 150));

    IEnumerable<Wait> watchBanner()
    {
        while (true)
        {
            yield return Wait.Seconds(BannerCheckSeconds);
            connection.checkInternetConnection();

            bool isShown = VelnorSupport.IsBannerDisplay;
            if (isShown != isShowingBannerAd)
                onChangeBannerAction?.Invoke(isShown);
            isShowingBannerAd = isShown;

            if (!isShown && VelnorSupport.IsInternetConnected)
                showBannerAd();
        }
    }
}
