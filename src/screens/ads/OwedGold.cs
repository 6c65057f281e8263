using Updrop.Foundation;
using Updrop.Game;
using Updrop.Sdk;

namespace Updrop.Screens;

/// <summary>
/// The gold of a rewarded video, which the game grants itself. It is written down before the video is announced and leaves the
/// preferences in the frame that adds the gold, so that one write holds both: a run that is quit or killed under the ad leaves
/// it behind, and the next login pays it, with its popup, if the back end confirms the reward.
/// </summary>
/// <param name="Shown">The amount on the popup.</param>
/// <param name="IsFramed">The popup of the game-over screen, rather than the shop's.</param>
public sealed record OwedGold(int Gold, int Shown, bool IsFramed)
{
    const string Key = "OWED_GOLD";
    const float ShopIconScale = 1.5f;

    static OwedGold? Stored => Prefs.GetString(Key).Split(':') is [var gold, var shown, var framed]
        && int.TryParse(gold, out int amount) && int.TryParse(shown, out int shownAmount)
            ? new(amount, shownAmount, framed == "1")
            : null;

    /// <summary>Before the video: from its announcement on, the ad network may report the reward at any moment.</summary>
    public void Expect()
    {
        Prefs.SetString(Key, $"{Gold}:{Shown}:{(IsFramed ? 1 : 0)}");
        Prefs.Flush();
    }

    /// <summary>The video ended without a reward.</summary>
    public static void Forget() => Prefs.Delete(Key);

    /// <summary>Adds the gold and shows its popup once the wallet has it.</summary>
    public Task Pay(Action? then = null)
    {
        Forget();
        UnfinishedReward.End();
        return ResourceInGameHelper.AddMultiResource([new(ResourceId.GOLD, Gold)], isAdded =>
        {
            if (isAdded)
                ShowPopup();
            then?.Invoke();
        });
    }

    /// <summary>After a login: pays what the reward of a video that an earlier run left unfinished brought.</summary>
    public static async Task CollectAsync()
    {
        UnfinishedReward? reward = await VelnorSupport.CollectUnfinishedRewardAsync();

        // At start-up the popup waits for the game scene, whose icons it shows. The store remembers the reward meanwhile.
        if (reward is not null)
            await Async.Until(static () => QuickAccessResourceHolder.HasIcons);
        if (reward is { Position: RewardAdsPosition.Normal } && Stored is { } owed)
        {
            await owed.Pay();
            return;
        }

        if (reward is not null)
            UnfinishedReward.End();
        if (!UnfinishedReward.IsStored)
            Forget();
        if (reward is { Diamonds: > 0 })
            GUIOverlayController.ShowGUIReward(GUIReceiveRewardParam.Framed(GameConstants.SpriteDiamondPack, reward.Diamonds));
    }

    void ShowPopup()
    {
        if (IsFramed)
            GUIOverlayController.ShowGUIReward(GUIReceiveRewardParam.Framed(GameConstants.SpriteGoldPack, Shown));
        else
            GUIShopController.ShowRewardGUI(new(GameConstants.SpriteGoldPack, Shown), ShopIconScale, TextInGame.REWARD);
    }
}
