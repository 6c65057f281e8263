/*
 * Checks the inventory against the saved skin list, and its way into the shop's chest tab. The
 * skin list is set before the inventory opens, since the cells are compared with it in order.
 */
using Updrop.Screens;

namespace Updrop.Tests.Screens;

public class InventoryTests
{
    [Fact]
    public void Equipping_moves_the_mark_and_the_large_picture()
    {
        using var app = TestApp.AtMainMenu(Customer.Options());
        app.Save.SkinList = [0, 3, 1];
        GUIInventory inventory = app.OpenInventory();
        GUISkinItem[] cells = Scene.FindAll<GUISkinItem>();
        Assert.Equal(["skins/0", "skins/3", "skins/1"], cells.Select(cell => cell.ImgSkin.Sprite!.Name));
        // The button for more skins has to stay behind the last skin cell.
        Assert.Same(inventory.btnGetSkinContainer, inventory.skinContainer.Children[^1]);

        app.Tap(cells[1].BtnEquipped);
        Assert.Equal((3, "skins/3"), (app.Save.CurrentSkin, inventory.imgSkinBig.Sprite!.Name));
        Assert.Equal(["frames/none", "frames/equipped", "frames/none"], cells.Select(cell => cell.ImgFrame.Sprite!.Name));
        // The equipped skin's own button is the one that cannot be tapped.
        Assert.Equal([true, false, true], cells.Select(cell => app.CanTap(cell.BtnEquipped)));
    }

    [Fact]
    public void Get_more_opens_the_chest_tab_once_and_the_shop_then_keeps_the_players_tab()
    {
        using var app = TestApp.AtMainMenu(Customer.Options());
        app.Tap(app.OpenInventory().btnGetMoreSkin);
        app.Run(1);
        Assert.True(app.CanTap<GUIShop>(shop => shop.BtnBuyChestByGold));
        Assert.Null(Scene.Find<GUIInventory>());

        // The player's own choice of tab has to outlast the earlier request for the chest tab,
        // which counts for one opening.
        app.Tap<GUIShop>(shop => shop.ButtonTabCurrency);
        app.Tap(app.Shop.btnClose);
        app.OpenShop();
        Assert.True(app.CanTap<GUIShop>(shop => shop.btnWatchAdGold));
    }
}
