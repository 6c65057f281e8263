/*
 * Follows one purse through the shop: too poor for a chest, then earning through offers and
 * videos, then buying until no pet is left. The purse and the pets carry over from step to step,
 * so the picture names hold only in this order. EarnForFree covers the currency tab and BuyPet the
 * purchases that need no picture of their own.
 */
using Updrop.Foundation;
using Updrop.Headless;
using Updrop.Screens;

namespace Updrop.Tools;

/// <summary>From an empty purse to the last pet.</summary>
static class ShopWalks
{
    public static void Shop(Stop stop)
    {
        using var app = TestApp.AtMainMenu();
        app.OpenInventory();
        app.Tap(stop.At<GUIInventory>(app, "inventory-one-pet").btnGetMoreSkin);
        GUIShop shop = stop.At<GUIShop>(app, "chests-too-dear");
        app.Tap(shop.BtnBuyChestByGold);
        app.Tap(stop.At<GUIMissingResource>(app, "missing-resource").btnOk);

        EarnForFree(stop, app, shop);

        app.GrantGold(2000);
        app.Tap(shop.btnClose);
        // The shop variable is used again after this, so reopening must bring back the same
        // instance.
        app.OpenShop();
        app.Tap(shop.ButtonTabChest);
        stop.Settled(app, "chests");
        app.Tap(shop.BtnBuyChestByGold);
        app.Tap(stop.At<GUIConfirmPopUp>(app, "confirm-chest").btnConfirm);
        app.Tap(stop.AtReward(app, "new-pet"));
        // With the first pet and the one just shown, this makes the three that the next inventory
        // picture is named for.
        BuyPet(app);
        app.Tap(shop.btnClose);

        app.OpenInventory();
        app.Tap("Equip");
        app.Tap(stop.At<GUIInventory>(app, "inventory-three-pets").btnGetMoreSkin);
        // Ends by the count in the save, so it relies on each chest adding a pet not yet owned.
        while (app.Save.SkinList.Count < GameConstants.TOTAL_SKIN)
            BuyPet(app);

        stop.Settled(app, "no-chests-left");
        app.Tap(shop.btnClose);
        app.OpenInventory();
        stop.At<GUIInventory>(app, "inventory-all-pets");
    }

    static void EarnForFree(Stop stop, TestApp app, GUIShop shop)
    {
        app.Tap(shop.ButtonTabCurrency);
        stop.Settled(app, "free");

        // Both walls go through the same steps. The wall is closed before its prize is collected.
        foreach ((Button wall, string name) in new[] { (shop.btnTapJoy, "first-wall"), (shop.btnFyber, "second-wall") })
        {
            app.Tap(wall);
            app.RunUntil(() => app.CanTap("Complete offer"));
            stop.Settled(app, name);
            app.Tap("Complete offer");
            stop.Settled(app, $"{name}-completed");
            app.CloseWall();
            app.CollectPrize();
        }

        // Both videos are watched before the last picture, so that it shows the tab during the
        // cooldown.
        app.Tap(shop.btnWatchAdGem);
        app.WatchAd();
        app.CollectPrize();
        app.Tap(shop.btnWatchAdGold);
        app.WatchAd();
        app.Tap(stop.AtReward(app, "gold-reward"));
        stop.Settled(app, "free-cooldown");
    }

    static void BuyPet(TestApp app)
    {
        app.BuyChest();
        app.CollectPrize();
    }
}
