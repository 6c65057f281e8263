/*
 * Implements IVelnorAds without a network, so that callers of the facade need no null check. Shows
 * complete synchronously with success, banner calls do nothing, and the callback properties only
 * hold what is assigned to them.
 */
namespace Updrop.Sdk;

/// <summary>Stands in until an ad network installs itself: shows nothing and grants every reward at once.</summary>
public sealed class VelnorAdsNull : IVelnorAds
{
    public bool IsLoadBanner { get; set; }
    public bool IsBannerDisplay { get; set; }
    public Action? OnShowPopUpReadyToWatchAd { get; set; }
    public Action? OnCloseFirstRewardPopUp { get; set; }
    public Action? OnClosePopUpReadyToWatchAd { get; set; }
    public Action? OnStartShowingRewardInterstitial { get; set; }
    public Action<bool>? OnReceiveInterstitialRewardAdStatus { get; set; }
    public Action? OnOpenAdClosed { get; set; }

    public void Init()
    {
    }

    public void ShowBanner(
        VelnorBannerPosition position, string? placement, AdBannerSize bannerSize, (int Width, int Height) customSize)
    {
    }

    public void HideBanner()
    {
    }

    /// <summary>
    /// False even though a show would succeed, so a game that asks first and stops on false does
    /// not get the free reward.
    /// </summary>
    public bool IsRewardedVideoAvailable() => false;

    public Task<VelnorResutlAds> ShowVideoRewardAsync(RewardAdsPosition position, string rewardAdCDType, string? placement) =>
        Task.FromResult(VelnorResutlAds.CreateResultSuccess());

    public Task<VelnorResutlAds> ShowRewardInterstitialAsync(RewardAdsPosition adsPosition) =>
        Task.FromResult(VelnorResutlAds.CreateResultSuccess());

    public Task<bool> ShowInterstitialAdAsync(string? placement) => Task.FromResult(true);

    /// <summary>
    /// Throws at the call itself, so OnOpenAdClosed is not invoked.
    /// </summary>
    public void ShowOpenAppAD() => throw new NotImplementedException("App-open ads need an ad network.");
}
