namespace Updrop.Sdk;

// The key records of the user object. Their field names are the JSON member names.

public sealed class IronSourceKey
{
    public string? banner;
    public string? interstitial;
    public string? reward;
    public string? appId;

    public override string ToString() => $"banner = {banner},interstitial = {interstitial},reward = {reward}appId = {appId}";
}

public sealed class TapJoyKey
{
    public string? key;

    public override string ToString() => $"key = {key}";
}

public sealed class FyberKey
{
    public string? appId;

    public override string ToString() => $"key = {appId}";
}

/// <summary>The ad network's unit ids and timings.</summary>
public sealed class AdsMobKey
{
    public string? bannerId;
    public string? interId;
    public string? rewardedId;
    public string? nativeId;
    public string? openId;

    /// <summary>Seconds in the background after which coming back brings an app-open ad.</summary>
    public int minimumAdCountdown;

    public string? rewardedInterstitialKey;

    /// <summary>Idle seconds before the rewarded interstitial is offered; 0 turns the offer off.</summary>
    public int rewardedInterstitialWaiting;

    public int rewardedInterstitialCountdown;
    public bool firstRewardAdStatus;
}
