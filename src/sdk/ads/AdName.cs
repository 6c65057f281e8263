namespace Updrop.Sdk;

/// <summary>The kinds of ad, as the click report names them.</summary>
public static class AdName
{
    public const string Banner = nameof(Banner);
    public const string OpenAds = nameof(OpenAds);
    public const string InterstitialAd = nameof(InterstitialAd);
    public const string VideoRewardAds = nameof(VideoRewardAds);
    public const string InterstitialRewardAd = nameof(InterstitialRewardAd);
    public const string NativeAds = nameof(NativeAds);
}
