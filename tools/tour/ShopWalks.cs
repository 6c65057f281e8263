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
        app.Tap("_inventoryButton");
        app.Tap(stop.At<GUIInventory>(app, "inventory-one-pet").btnGetMoreSkin);
        GUIShop shop = stop.At<GUIShop>(app, "chests-too-dear");
        app.Tap(shop.BtnBuyChestByGold);
        app.Tap(stop.At<GUIMissingResource>(app, "missing-resource").btnOk);

        EarnForFree(stop, app, shop);

        app.GrantGold(2000);
        app.Tap(shop.btnClose);
        app.Tap("_shopButton");
        app.Tap(shop.ButtonTabChest);
        stop.Settled(app, "chests");
        app.Tap(shop.BtnBuyChestByGold);
        app.Tap(stop.At<GUIConfirmPopUp>(app, "confirm-chest").btnConfirm);
        app.Tap(stop.AtReward(app, "new-pet"));
        BuyChest(app, shop);
        app.Tap(shop.btnClose);

        app.Tap("_inventoryButton");
        app.Tap("Equip");
        app.Tap(stop.At<GUIInventory>(app, "inventory-three-pets").btnGetMoreSkin);
        while (app.Save.SkinList.Count < GameConstants.TOTAL_SKIN)
            BuyChest(app, shop);

        stop.Settled(app, "no-chests-left");
        app.Tap(shop.btnClose);
        app.Tap("_inventoryButton");
        stop.At<GUIInventory>(app, "inventory-all-pets");
    }

    static void EarnForFree(Stop stop, TestApp app, GUIShop shop)
    {
        app.Tap(shop.ButtonTabCurrency);
        stop.Settled(app, "free");

        foreach ((Button wall, string name) in new[] { (shop.btnTapJoy, "first-wall"), (shop.btnFyber, "second-wall") })
        {
            app.Tap(wall);
            app.RunUntil(() => app.CanTap("Complete offer"));
            stop.Settled(app, name);
            app.Tap("Complete offer");
            stop.Settled(app, $"{name}-completed");
            app.CloseWall();
            Collect(app);
        }

        app.Tap(shop.btnWatchAdGem);
        app.WatchAd();
        Collect(app);
        app.Tap(shop.btnWatchAdGold);
        app.WatchAd();
        app.Tap(stop.AtReward(app, "gold-reward"));
        stop.Settled(app, "free-cooldown");
    }

    static void BuyChest(TestApp app, GUIShop shop)
    {
        app.Tap(shop.BtnBuyChestByGold);
        app.Tap("btnConfirm");
        Collect(app);
    }

    static void Collect(TestApp app) => app.Tap("Collect");
}
