namespace Updrop.Sdk;

/// <summary>Keys of the remote game configuration.</summary>
public static class GameConfigName
{
    public const string ShopDiamondScale = "rate";
    public const string IntersitialRewardDiamondScale = "rateRewardedInterstitial";
    public const string DelayLoading = "delayLoading";
    public const string FirstRewardAdStatus = "firstRewardAdStatus";
}
