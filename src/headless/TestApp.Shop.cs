using Updrop.Screens;

namespace Updrop.Headless;

// The shop and the inventory, walked with the pointer alone.
public sealed partial class TestApp
{
    public GUIShop Shop => Scene.Find<GUIShop>() ?? throw new InvalidOperationException("The shop is not open.");

    /// <summary>From the main menu.</summary>
    public GUIShop OpenShop()
    {
        Tap(WaitPastOffers(() => Scene.Find<GUIMainMenu>()?._shopButton));
        WaitPastOffers(() => Scene.Find<GUIShop>()?.btnClose);
        return Shop;
    }

    /// <summary>From the main menu.</summary>
    public GUIInventory OpenInventory()
    {
        Tap(WaitPastOffers(() => Scene.Find<GUIMainMenu>()?._inventoryButton));
        WaitPastOffers(() => Scene.Find<GUIInventory>()?.btnClose);
        return Scene.Find<GUIInventory>()!;
    }

    /// <summary>In the open shop, chooses a chest and confirms.</summary>
    public void BuyChest(bool withDiamonds = false)
    {
        Tap(Shop.ButtonTabChest);
        Tap(withDiamonds ? Shop.BtnBuyChestByGem : Shop.BtnBuyChestByGold);
        Tap(Shop.Node.Get<GUIShopController>()!.GUIConfirmPopUp.btnConfirm);
    }

    /// <summary>
    /// Waits for the reward popup and closes it. Answers what it showed, as in <c>REWARD items/gold_pack x100</c>.
    /// </summary>
    public string CollectPrize()
    {
        GUIReward popup = GUIOverlayController.instance!.guiReward;
        Tap(popup.btnClose);
        GUIRewardItem cell = popup.Node.Find<GUIRewardItem>()!;
        RunUntil(() => !popup.Node.Active);
        return $"{popup.txtTitle.Text} {cell.ImgItem.Sprite} {cell.TxtAmount.Text}".Trim();
    }
}
