namespace Updrop.ServiceContracts;

/// <summary>The client of an ad network. It answers through callbacks and events, never during the call that asked.</summary>
public interface IAdNetwork
{
    event Action<AppState>? AppStateChanged;

    bool RaisesEventsOnMainThread { get; set; }

    void Initialize(Action completed);

    /// <param name="completed">Gets the ad, or the reason why there is none.</param>
    void LoadFullScreen(AdFormat format, string? unitId, AdRequest request, Action<IFullScreenAd?, string?> completed);

    IBannerView CreateBanner(string? unitId, AdSize size, AdPosition position);

    INativeAdLoader CreateNativeLoader(string? unitId);
}

public enum AppState
{
    Background,
    Foreground,
}

public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
    Native,
}

/// <param name="Keywords">Hints for choosing the ad.</param>
public sealed record AdRequest(params string[] Keywords);
