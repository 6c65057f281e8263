using Updrop.Foundation;
using Updrop.Game;
using Updrop.Sdk;

namespace Updrop.Screens;

// Free currency: the two rewarded videos and the two offer walls.
public sealed partial class GUIShopController
{
    const float GoldRewardScale = 1.5f;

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

    Task onProcessWatchAdGold() => WatchVideo(RewardedOffer.ShopGold, GUIShop.btnWatchAdGold, GrantAdGold);

    Task onProcessTapJoy() => VisitWall(VelnorSupport.IsHasTapJoy, VelnorSupport.ShowTapJoyAsync, TextInGame.TAPJOY_NOT_FOUND);

    Task onProcessFyber() =>
        VisitWall(VelnorSupport.IsHasFyber, VelnorSupport.fyberOfferWall.ShowAsync, TextInGame.FYBER_NOT_FOUND);

    /// <param name="grant">Null for a reward that the back end credits.</param>
    async Task WatchVideo(RewardedOffer offer, Button button, Func<Task>? grant = null)
    {
        GUIOverlayController.BlockTouch(true);
        if (!VelnorSupport.IsInternetConnected)
            AdFlow.ShowFailure();
        else if (AdFlow.RequireVideo() && await offer.Watch() && grant is not null)
            await grant();

        ButtonGuard.Stop();
        button.Interactable = offer.IsAvailable;
        GUIOverlayController.BlockTouch(false);
    }

    Task GrantAdGold() => ResourceInGameHelper.AddMultiResource([new(ResourceId.GOLD, ShopConfigData.GoldAd)], isAdded =>
    {
        if (isAdded)
            ShowRewardGUI(new(GameConstants.SpriteGoldPack, ShopConfigData.GoldAd), GoldRewardScale, TextInGame.REWARD);

        RebuildData();
    });

    async Task VisitWall(bool hasKey, Func<Task<bool>> show, string failureText)
    {
        if (!hasKey)
        {
            AdFlow.ShowFailure(failureText);
            return;
        }

        saveGameManager.SetProcessGetDiamond(true);
        if (await AdFlow.Attempt(show))
        {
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
