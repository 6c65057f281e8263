/*
 * Follows the purchase of a pet chest from the shop's question to the prize, the save and the
 * board. Most steps go through shared helpers: Customer sets up the balances, BuyChest answers the
 * question and CollectPrize returns the text of the prize. A chest costs 400 gold or 30 diamonds,
 * and the balances are picked around these prices. Restart and Quit close the application in
 * order, while Kill shows what was already saved. A new player owns skin 0, so one purchase makes
 * a list of two.
 */
using Updrop.Foundation;
using Updrop.Game;
using Updrop.Screens;
using Updrop.Sdk;
using Updrop.Tests.GameCore;

namespace Updrop.Tests.Screens;

public class ChestTests
{
    [Fact]
    public void Earned_gold_buys_a_pet_that_is_on_the_board_and_survives_a_restart()
    {
        // Two gold short of a chest, so the purchase succeeds only if the gold earned in the game
        // is added.
        using var app = TestApp.AtMainMenu(Customer.Options(gold: 398));
        app.StartGame();
        app.PlayUntil(() => app.Score >= 3);
        app.LeaveGame();
        app.GoHome();
        int gold = app.Gold;

        GUIShop shop = app.OpenShop();
        app.BuyChest();
        string prize = app.CollectPrize();
        // Single returns the one match, the skin that was bought, and fails if there is none or
        // more than one.
        int skin = Assert.Single(app.Save.SkinList, owned => owned != 0);
        Assert.Equal($"NEW PET! skins/{skin}", prize);
        Assert.Equal($"{gold - 400}", shop.GUIGoldAmountItem.textCurrency.Text);
        // Red marks a price that the remaining gold no longer covers.
        Assert.Equal(Color.Red, shop.TxtGoldCost.Color);

        app.Tap(shop.btnClose);
        GUIInventory inventory = app.OpenInventory();
        app.Tap("Equip");
        app.Tap(inventory.btnClose);
        app.StartGame();
        AssertBoardWears(app, skin);

        app.Restart();
        app.StartGame();
        AssertBoardWears(app, skin);
        Assert.Equal([0, skin], app.Save.SkinList);
        Assert.Equal(gold - 400, app.Gold);
    }

    /// <summary>The pets that the inventory lists stand out in the shop's collection: bright and ticked, the others dimmed.</summary>
    [Fact]
    public void The_collection_on_the_chest_tab_marks_the_pets_that_the_inventory_lists()
    {
        // Pays for exactly three chests: two with gold and, when bought is 2, the third with
        // diamonds.
        using var app = Customer.InShop(gold: 800, diamonds: 30);
        for (int bought = 0; bought <= 3; bought++)
        {
            // The last round buys nothing. It takes its list from the inventory's cells instead of
            // the save, so the two screens are compared directly.
            if (bought == 3)
            {
                app.Tap(app.Shop.btnClose);
                GUIInventory inventory = app.OpenInventory();
                string[] listed = [.. inventory.skinContainer.FindAll<GUISkinItem>().Select(cell => cell.ImgSkin.Sprite!.Name)];
                app.Tap(inventory.btnClose);
                app.OpenShop();
                app.Tap(app.Shop.ButtonTabChest);
                Assert.Equal(listed.Order(), Collection(app.Shop, ticked: true));
                break;
            }

            app.Tap(app.Shop.ButtonTabChest);
            string[] owned = [.. app.Save.SkinList.Order().Select(skin => $"skins/{skin}")];
            // The ticked pets and the white ones must be the same set, so a tick without
            // brightness fails, as does brightness without a tick. Sorting by text or by number
            // gives the same order here because the skin numbers have one digit.
            Assert.Equal(owned, Collection(app.Shop, ticked: true));
            Assert.Equal(owned, Collection(app.Shop, ticked: false));
            app.BuyChest(withDiamonds: bought == 2);
            app.CollectPrize();
        }

        // In the order of the collection, which is that of the skins' numbers.
        static string[] Collection(GUIShop shop, bool ticked) =>
        [
            .. from pet in shop.ChestPnlTranform.FindAll<Image>()
               where pet.Sprite?.Name.StartsWith("skins/", StringComparison.Ordinal) == true
               let isTicked = pet.Node.FindAll<Image>().Any(mark => mark.Sprite?.Name == "ui/tick")
               where ticked ? isTicked : pet.Color == Color.White
               select pet.Sprite!.Name,
        ];
    }

    [Fact]
    public void The_question_shows_the_chest_being_bought_and_its_price()
    {
        using var app = Customer.InShop(gold: 400, diamonds: 30);
        // Both purchases ask through this one popup, so a picture or price left from the first
        // question would show in the second.
        GUIConfirmPopUp question = app.Shop.Node.Get<GUIShopController>()!.GUIConfirmPopUp;
        app.Tap(app.Shop.ButtonTabChest);
        foreach (var (buy, chest, price) in new[]
        {
            (app.Shop.BtnBuyChestByGem, "items/chest_gem", "30"),
            (app.Shop.BtnBuyChestByGold, "items/chest_gold", "400"),
        })
        {
            app.Tap(buy);
            app.Run(0.5);
            string[] pictures = [.. question.Node.FindAll<Image>().Select(image => image.Sprite?.Name ?? "")];
            Assert.Contains(chest, pictures);
            Assert.Contains(price, question.Node.FindAll<Label>().Select(label => label.Text));
            // Declining spends nothing and frees the shop for the next question.
            app.Tap(question.btnCancel);
        }
    }

    [Fact]
    public void Diamonds_from_a_video_and_both_walls_buy_a_pet_that_is_in_the_save_file_at_once()
    {
        // The three rewards add up to the price: 5 + 10 + 10 = 25 is still red, and the video's 5
        // makes 30.
        using var app = Customer.InShop(diamonds: 5);
        app.Tap<GUIShop>(shop => shop.btnTapJoy);
        app.CompleteOffer();
        Assert.Equal("items/diamond_pack x10", app.CollectPrize());
        app.Tap<GUIShop>(shop => shop.btnFyber);
        app.CompleteOffer();
        Assert.Equal("items/diamond_pack x10", app.CollectPrize());
        Assert.Equal(Color.Red, app.Shop.TxtGemCost.Color);
        app.Tap<GUIShop>(shop => shop.btnWatchAdGem);
        app.WatchAd();
        Assert.Equal("items/diamond_pack x5", app.CollectPrize());
        Assert.Equal(Color.White, app.Shop.TxtGemCost.Color);

        app.BuyChest(withDiamonds: true);
        app.CollectPrize();
        int skin = app.Save.SkinList[1];
        // Compares the game's own figure with the account at the back end; both must have paid.
        Assert.Equal((0, 0), (Customer.Diamonds, app.Account.Money));

        UserData? file = null;
        // Reads the file while the game still runs, so a save that waits for closing would fail
        // here.
        SaveGameHelper.Load(ref file);
        Assert.Equal([0, skin], file!.SkinList);

        // Kill gives the application no orderly end, so the pet must come from what was already
        // written.
        app.Kill();
        app.Launch();
        GUIInventory inventory = app.OpenInventory();
        app.Tap("Equip");
        app.Tap(inventory.btnClose);
        app.StartGame();
        AssertBoardWears(app, skin);
    }

    [Fact]
    public void Four_chests_give_the_four_other_pets_and_end_the_chest_tab()
    {
        // Four chests cost 1600, and the 400 left would pay for a fifth. The tab therefore closes
        // for want of pets, not of gold.
        using var app = Customer.InShop(gold: 2000);
        for (int chest = 0; chest < 4; chest++)
        {
            app.BuyChest();
            app.CollectPrize();
        }

        Assert.Equal([0, 1, 2, 3, 4], app.Save.SkinList.Order());
        Assert.Equal(400, app.Gold);
        // Both the tab's button and its panel must be gone.
        Assert.False(app.Shop.ButtonTabChest.Node.Active || app.Shop.ChestPnlTranform.Active);
        Assert.True(app.CanTap<GUIShop>(shop => shop.btnWatchAdGold));
    }

    /// <summary>
    /// A save file put back from elsewhere is merged pet by pet, so the list may hold pets that this build does not have, or
    /// one twice. Those are kept, but they neither fill the collection nor take a cell in the inventory.
    /// </summary>
    [Fact]
    public void Pets_that_this_build_does_not_have_neither_end_the_chest_tab_nor_show_in_the_inventory()
    {
        using var app = TestApp.AtMainMenu(Customer.Options(gold: 1000));
        app.Quit();
        // Written after Quit, so the closing application cannot overwrite it. The list has as many
        // entries as a full collection of five, but skin 0 is the only one that this build has.
        app.WriteSave(new UserData { TurnOnMusic = true, SkinList = { 0, 0, 37, -2, 9999 } });

        app.Relaunch(online: true);
        GUIInventory inventory = app.OpenInventory();
        Assert.Equal(["skins/0"], inventory.skinContainer.FindAll<GUISkinItem>().Select(cell => cell.ImgSkin.Sprite!.Name));
        // The button for more skins stays usable, which shows that the collection does not count
        // as full.
        Assert.True(app.CanTap(inventory.btnGetMoreSkin));
        app.Tap(inventory.btnClose);

        app.OpenShop();
        app.BuyChest();
        app.CollectPrize();
        Assert.Equal(600, app.Gold);
        // The range leaves out 0, -2, 37 and 9999, so the single match is the new pet.
        Assert.Single(app.Save.SkinList, skin => skin is > 0 and < GameConstants.TOTAL_SKIN);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_chest_that_is_too_dear_opens_a_popup_instead_of_the_question(bool withDiamonds)
    {
        // One gold and one diamond below the prices, the closest a player can come and still be
        // refused.
        using var app = Customer.InShop(gold: 399, diamonds: 29);
        Button chest = withDiamonds ? app.Shop.BtnBuyChestByGem : app.Shop.BtnBuyChestByGold;
        app.Tap(app.Shop.ButtonTabChest);
        app.Tap(chest);
        app.Run(1);
        GUIMissingResource? popup = Scene.Find<GUIMissingResource>();
        Assert.NotNull(popup);
        Assert.False(app.CanTap<GUIConfirmPopUp>(question => question.btnConfirm));

        // One leaves by the button, the other by the window's corner.
        app.Tap(withDiamonds ? popup.btnClose : popup.btnOk);
        app.Run(1);
        Assert.True(app.CanTap(chest));
        Assert.Equal((399, 29, 1), (app.Gold, Customer.Diamonds, app.Save.SkinList.Count));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Confirming_twice_buys_one_chest_and_declining_buys_none(bool withDiamonds)
    {
        // Enough for two chests in either currency, so a second purchase by accident would go
        // through and show in the balances.
        using var app = Customer.InShop(gold: 800, diamonds: 60);
        app.Tap(app.Shop.ButtonTabChest);
        app.Tap(withDiamonds ? app.Shop.BtnBuyChestByGem : app.Shop.BtnBuyChestByGold);
        app.Tap<GUIConfirmPopUp>(popup => popup.btnCancel);

        app.BuyChest(withDiamonds);
        // The pointer still rests where BuyChest confirmed. The presses go to that spot, not to
        // the button, because the popup may already be closing.
        Vector2 yes = Input.PointerPosition;
        for (int press = 0; press < 8; press++)
            app.Tap(yes);

        app.CollectPrize();
        // Two skins are the starting one and one purchase; only the chosen currency has paid, and
        // only once.
        Assert.Equal(withDiamonds ? (800, 30, 2) : (400, 60, 2), (app.Gold, app.Account.Money, app.Save.SkinList.Count));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_chest_with_no_pet_left_to_give_costs_nothing(bool withDiamonds)
    {
        using var app = Customer.InShop(gold: 400, diamonds: 30);
        app.Tap(app.Shop.ButtonTabChest);
        app.Tap(withDiamonds ? app.Shop.BtnBuyChestByGem : app.Shop.BtnBuyChestByGold);
        // Fills the collection while the question is open, so the check made when the question was
        // asked is out of date at the confirmation.
        new DebugOptions().FullSkin();
        app.Tap<GUIConfirmPopUp>(popup => popup.btnConfirm);
        app.Run(2);

        Assert.Equal((400, 30), (app.Gold, app.Account.Money));
        Assert.Null(Scene.Find<GUIReward>());
        Assert.False(app.Shop.ButtonTabChest.Node.Active);
    }

    [Fact]
    public void Offline_a_gold_chest_is_sold_and_saved_but_a_diamond_chest_is_not()
    {
        using var app = Customer.InShop(gold: 400, diamonds: 30);
        // The restart follows the loss of the connection, so the game starts without a login.
        app.Network.IsReachable = false;
        app.Restart();
        app.OpenShop();

        app.BuyChest(withDiamonds: true);
        app.DismissLostConnection();
        app.BuyChest();
        Assert.StartsWith("NEW PET!", app.CollectPrize());

        // Killed right after the prize, so the offline sale must already be saved.
        app.Kill();
        app.Network.IsReachable = true;
        app.Launch();
        app.ReachMainMenu();
        // The account began with 400 gold, so the 0 shows that going online does not bring back
        // the gold spent offline.
        Assert.Equal((0, 30, 2), (app.Gold, Customer.Diamonds, app.Save.SkinList.Count));
    }

    [Fact]
    public void A_diamond_chest_needs_the_lost_login_back()
    {
        using var app = Customer.InShop(diamonds: 30);
        app.RestartLoggedOut();
        app.OpenShop();
        app.BuyChest(withDiamonds: true);
        app.DismissLostConnection();
        Assert.Equal((30, 1), (app.Account.Money, app.Save.SkinList.Count));

        app.BuyChest(withDiamonds: true);
        // The purchase has begun but no login has succeeded. Lifting the refusal lets it log in
        // and finish without another tap on the chest.
        Assert.False(app.Save.HasLoginState);
        app.Network.Intercept = null;
        Assert.StartsWith("NEW PET!", app.CollectPrize());
        Assert.Equal((0, 2), (app.Account.Money, app.Save.SkinList.Count));
    }

    [Fact]
    public void A_refused_spend_gives_nothing_and_leaves_the_shop_usable()
    {
        using var app = Customer.InShop(diamonds: 30);
        // Only the request that changes the money fails; the login and other calls still work.
        app.Refuse("PUT", VelnorConstants.Http.Money);
        app.BuyChest(withDiamonds: true);
        app.Run(2);

        Assert.Equal((30, 30, 1), (Customer.Diamonds, app.Account.Money, app.Save.SkinList.Count));
        Assert.True(app.CanTap<GUIShop>(shop => shop.BtnBuyChestByGem));
    }

    /// <summary>
    /// The underscore ends the number, so skin 1 would not match a picture of skin 10.
    /// </summary>
    static void AssertBoardWears(TestApp app, int skin) =>
        Assert.All(app.Board.Blocks, block => Assert.StartsWith($"blocks/{skin}_", block.SpriteRenderer.Sprite!.Name));

    [Fact]
    public void A_question_answered_while_the_shop_fades_out_does_not_block_the_next_visit()
    {
        using var app = Customer.InShop(gold: 400);
        GUIShop shop = Scene.Find<GUIShop>()!;
        app.Tap(shop.ButtonTabChest);
        app.Run(1);

        // The order matters: the chest is tapped while the shop is fading out, so its question
        // opens over a screen that is closing.
        app.Tap(shop.btnClose);
        app.Tap(shop.BtnBuyChestByGold);
        app.Tap<GUIConfirmPopUp>(popup => popup.btnCancel);
        app.Run(1);
        app.Tap<GUIMainMenu>(menu => menu._shopButton);
        app.Run(1);

        // A tappable close button shows that nothing from the abandoned question still covers the
        // shop.
        Assert.True(app.CanTap(shop.btnClose));
    }
}
