using Updrop.Foundation;
using Updrop.Game;
using Updrop.Sdk;

namespace Updrop.Screens;

/// <summary>One of the rewarded videos that the screens offer.</summary>
public sealed record RewardedOffer(RewardAdsPosition Position, string CooldownKey, string Placement, string EventKey)
{
    public static readonly RewardedOffer FreeDiamonds =
        new(RewardAdsPosition.Shop, AdRewardType.adRewardPopUpCD, PlacementName.Earn_Gems, "ad_reward");

    public static readonly RewardedOffer DoubleGold =
        new(RewardAdsPosition.Normal, AdRewardType.doubleRewardCD, PlacementName.Double_Rewards, "endgame_ads");

    public static readonly RewardedOffer ShopDiamonds =
        new(RewardAdsPosition.Shop, AdRewardType.shopGemRewardCD, PlacementName.Earn_Gems, "ad_reward");

    public static readonly RewardedOffer ShopGold =
        new(RewardAdsPosition.Normal, AdRewardType.shopCoinRewardCD, PlacementName.Earn_Coins, "coin_ads");

    /// <summary>Seconds of cooldown left; 0 or less when there is none.</summary>
    public int SecondsLeft => VelnorSupport.GetAdCountDownInfo(CooldownKey);

    public bool IsAvailable => SecondsLeft <= 0;

    bool PaysDiamonds => Position == RewardAdsPosition.Shop;

    /// <summary>
    /// Shows the video, logs its one analytics event and answers whether the reward was confirmed; if not, the failure message
    /// says so. Diamonds are credited by the back end and shown by the save manager; gold is for the caller to pay.
    /// </summary>
    /// <param name="gold">What the caller pays, written down until it does.</param>
    public async Task<bool> Watch(OwedGold? gold = null)
    {
        // The gift and the idle offer start outside the gate, and one of them may still be waiting for its reward.
        await VelnorSupport.WaitForRewardTurn();

        SaveGameManager? diamondKeeper = PaysDiamonds ? SingletonManager.Singleton<SaveGameManager>() : null;
        diamondKeeper?.SetProcessGetDiamond(true);

        gold?.Expect();
        bool isRewarded = await AdFlow.Attempt(async () =>
            await VelnorSupport.ShowVideoRewardAsync(Position, CooldownKey, Placement) is { isSuccess: true });
        VelnorSupport.Analytics.LogEvent(EventKey, EventKey + (isRewarded ? "_success" : "_fail"), 1);

        if (!isRewarded)
        {
            OwedGold.Forget();
            diamondKeeper?.SetProcessGetDiamond(false);
            AdFlow.ShowFailure();
        }
        else if (diamondKeeper is not null)
        {
            await AdFlow.Attempt(diamondKeeper.RefreshUserAsync);
        }

        return isRewarded;
    }
}
