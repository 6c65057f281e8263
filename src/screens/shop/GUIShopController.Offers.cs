/*
 * Runs the ways to earn currency without paying, as flows started through StartOnline. Rewarded
 * videos go through WatchVideo, which pays gold itself, and offer walls go through VisitWall,
 * which refreshes the user afterwards. Both call RebuildData once there is something new to show.
 */
using Updrop.Foundation;
using Updrop.Game;
using Updrop.Sdk;

namespace Updrop.Screens;

// Free currency: the two rewarded videos and the two offer walls.
public sealed partial class GUIShopController
{
    void openGetGem(FreeRewardService source)
    {
        switch (source)
        {
            case FreeRewardService.Ad:
                watchAd();
                break;
            case FreeRewardService.Tapjoy:
                clickTapJoy();
                break;
            case FreeRewardService.Fyber:
                clickFyber();
                break;
        }
    }

    void watchAd() => StartOnline(onProcessWatchAd, GUIShop.btnWatchAdGem);

    void watchAdGold() => StartOnline(onProcessWatchAdGold, GUIShop.btnWatchAdGold);

    void clickTapJoy() => StartOnline(onProcessTapJoy);

    void clickFyber() => StartOnline(onProcessFyber);

    Task onProcessWatchAd() => WatchVideo(RewardedOffer.ShopDiamonds, GUIShop.btnWatchAdGem);

    Task onProcessWatchAdGold() => WatchVideo(RewardedOffer.ShopGold, GUIShop.btnWatchAdGold, AdGold);

    Task onProcessTapJoy() => VisitWall(VelnorSupport.IsHasTapJoy, VelnorSupport.ShowTapJoyAsync, TextInGame.TAPJOY_NOT_FOUND);

    Task onProcessFyber() =>
        VisitWall(VelnorSupport.IsHasFyber, VelnorSupport.fyberOfferWall.ShowAsync, TextInGame.FYBER_NOT_FOUND);

    /// <summary>
    /// Each read builds a new debt from the current config. Both amounts are the same because
    /// nothing is doubled here, unlike on the game-over screen.
    /// </summary>
    OwedGold AdGold => new(ShopConfigData.GoldAd, ShopConfigData.GoldAd, IsFramed: false);

    /// <param name="gold">Null for a reward that the back end credits.</param>
    async Task WatchVideo(RewardedOffer offer, Button button, OwedGold? gold = null)
    {
        GUIOverlayController.BlockTouch(true);
        // The checks run in order and stop at the first failure, so gold is paid only after Watch
        // returns true. For diamonds gold is null, and nothing is paid here.
        if (!VelnorSupport.IsInternetConnected)
            AdFlow.ShowFailure();
        else if (AdFlow.RequireVideo() && await offer.Watch(gold) && gold is not null)
            await gold.Pay(RebuildData);

        ButtonGuard.Stop();
        // Takes the offer's state after the video rather than plain true, so an offer that is no
        // longer available keeps its button disabled.
        button.Interactable = offer.IsAvailable;
        GUIOverlayController.BlockTouch(false);
    }

    async Task VisitWall(bool hasKey, Func<Task<bool>> show, string failureText)
    {
        if (!hasKey)
        {
            AdFlow.ShowFailure(failureText);
            return;
        }

        // Set before the wall opens and taken back only if the visit fails; after a successful
        // visit this method leaves it set.
        saveGameManager.SetProcessGetDiamond(true);
        if (await AdFlow.Attempt(show))
        {
            // The result is ignored, so the shop is rebuilt even when the refresh reports failure.
            await AdFlow.Attempt(saveGameManager.RefreshUserAsync);
            RebuildData();
        }
        else
        {
            saveGameManager.SetProcessGetDiamond(false);
            AdFlow.ShowFailure(failureText);
        }
    }
}
