namespace Updrop.ServiceContracts;

/// <summary>A loaded ad that covers the screen. It can be shown once.</summary>
public interface IFullScreenAd : IDisplayedAd
{
    event Action<string>? FailedToShow;

    bool CanShow { get; }

    /// <summary>What the network's server tells the application's back end when this ad has earned its reward.</summary>
    RewardVerification? Verification { get; set; }

    /// <param name="rewarded">Called once the reward is earned, while the ad is still on screen.</param>
    void Show(Action<EarnedReward>? rewarded = null);
}

public sealed record RewardVerification(string? UserId, string CustomData);

public readonly record struct EarnedReward(string Type, double Amount);
