namespace Updrop.Sdk;

// What the facade asks of the ad network's integration, the reward popups and the offer walls.
public static partial class VelnorSupport
{
    public static FyberOfferWall fyberOfferWall { get; } = new();

    public static bool IsHasFyber => fyberOfferWall.isHas;

    /// <inheritdoc cref="VelnorAdsBase.IsRewardPending"/>
    public static bool IsRewardPending => velnorAds is VelnorAdsBase { IsRewardPending: true };

    public static bool IsAppOpenAdAvailable() => VelnorAdModAd.instance is { IsAppOpenAdAvailable: true };

    /// <inheritdoc cref="VelnorAdsBase.CollectUnfinishedRewardAsync"/>
    public static Task<UnfinishedReward?> CollectUnfinishedRewardAsync() => velnorAds is VelnorAdsBase ads && UnfinishedReward.IsStored
        ? ads.CollectUnfinishedRewardAsync()
        : Task.FromResult<UnfinishedReward?>(null);

    /// <summary>Completes when a rewarded ad can start: no reward is pending, and nothing covers the game.</summary>
    public static Task WaitForRewardTurn() => Async.Until(static () => !IsRewardPending && !App.Current.IsCovered);

    public static void ShowPopUpFirstReward() => AdsFirstRewardPopup.Open();

    /// <param name="name">One of <see cref="AdName"/>.</param>
    public static void RequestTrackingAdTypeClick(string name)
    {
        if (VelnorAdModAd.instance is not null)
            VelnorAdsBase.RequestTrackingAdTypeClick(name);
    }

    /// <summary>Loads a native ad and shows only its icon. <see cref="VelnorAdmobNativeAd"/> shows a whole one.</summary>
    public static void RequestNativeAd(Image image) =>
        (VelnorAdModAd.instance ?? throw new InvalidOperationException("No ad network is installed.")).RequestNativeAd(image);

    public static void InitTapJoy() => VelnorSupportTapjoy.Instance.Init();

    public static Task<bool> ShowTapJoyAsync() => VelnorSupportTapjoy.Instance.TapjoyShowOfferWallAsync();
}
