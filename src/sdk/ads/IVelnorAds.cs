namespace Updrop.Sdk;

/// <summary>An advertising implementation, as the facade sees it.</summary>
public interface IVelnorAds
{
    bool IsLoadBanner { get; set; }
    bool IsBannerDisplay { get; set; }

    /// <summary>Prepares the network with the keys of the current user record. Called after every accepted login.</summary>
    void Init();

    Task<VelnorResutlAds> ShowVideoRewardAsync(RewardAdsPosition position, string rewardAdCDType, string? placement);

    /// <summary><paramref name="customSize"/> counts only with <see cref="AdBannerSize.Custom"/>.</summary>
    void ShowBanner(VelnorBannerPosition position, string? placement, AdBannerSize bannerSize, (int Width, int Height) customSize);

    void HideBanner();

    /// <summary>True when the ad was shown and closed.</summary>
    Task<bool> ShowInterstitialAdAsync(string? placement);

    Task<VelnorResutlAds> ShowRewardInterstitialAsync(RewardAdsPosition adsPosition);
    bool IsRewardedVideoAvailable();
    void ShowOpenAppAD();

    /// <summary>The idle countdown popup has opened.</summary>
    Action? OnShowPopUpReadyToWatchAd { get; set; }

    Action? OnCloseFirstRewardPopUp { get; set; }

    /// <summary>The idle countdown popup has closed.</summary>
    Action? OnClosePopUpReadyToWatchAd { get; set; }

    Action? OnStartShowingRewardInterstitial { get; set; }
    Action<bool>? OnReceiveInterstitialRewardAdStatus { get; set; }
    Action? OnOpenAdClosed { get; set; }
}
