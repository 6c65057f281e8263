/*
 * Runs the rewarded ads by giving RewardedAdFlow a JSON description of the ad and a delegate that
 * starts it. The delegate puts fresh callbacks in place, calls the network hook and returns the
 * task that those callbacks complete. Both kinds of ad go through the same flow object, so
 * IsRewardPending covers either of them.
 */
using System.Text.Json.Nodes;

namespace Updrop.Sdk;

// The rewarded ads that the game asks for, each with its own pair of callbacks for the network side to call.
public abstract partial class VelnorAdsBase
{
    readonly RewardedAdFlow rewardFlow = new();

    protected Action? RewardedOnAdSuccess;
    protected Action? RewardedOnAdFailed;
    protected Action? RewardedIntersitialOnAdSuccess;
    protected Action? RewardedIntersitialOnAdFailed;

    /// <inheritdoc cref="RewardedAdFlow.IsPending"/>
    public bool IsRewardPending => rewardFlow.IsPending;

    public virtual Task<VelnorResutlAds> ShowVideoRewardAsync(
        RewardAdsPosition position, string rewardAdCDType, string? placement) =>
        ShowRewardAdsAsync(position, rewardAdCDType, placement);

    public Task<VelnorResutlAds> ShowRewardAdsAsync(RewardAdsPosition position, string rewardAdCDType, string? placement)
    {
        var ad = new JsonObject { ["typeAds"] = (int)position, ["typeAdsCountdown"] = AdCooldownHelper.KeyFor(rewardAdCDType) };
        return rewardFlow.Run(ad, storesCooldowns: true, readsMoney: position == RewardAdsPosition.Shop, show: () =>
        {
            // Expect must run before the hook: a subclass may call back from inside it, and would
            // then complete the previous show's task instead of this one.
            Task<bool> earned = Expect(out RewardedOnAdSuccess, out RewardedOnAdFailed);
            ShowRewardAds(placement);
            return earned;
        });
    }

    /// <summary>
    /// Sends no typeAdsCountdown, and accordingly has the flow store no cooldowns.
    /// </summary>
    public Task<VelnorResutlAds> ShowRewardInterstitialAsync(RewardAdsPosition adsPosition) =>
        rewardFlow.Run(new() { ["typeAds"] = (int)adsPosition }, storesCooldowns: false, readsMoney: true, show: () =>
        {
            Task<bool> earned = Expect(out RewardedIntersitialOnAdSuccess, out RewardedIntersitialOnAdFailed);
            ShowRewardIntersitialAds();
            return earned;
        });

    /// <inheritdoc cref="RewardedAdFlow.CollectUnfinishedAsync"/>
    public Task<UnfinishedReward?> CollectUnfinishedRewardAsync() => rewardFlow.CollectUnfinishedAsync();
}
