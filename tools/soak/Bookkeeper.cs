using Updrop.Foundation;
using Updrop.Game;
using Updrop.Headless;
using Updrop.Screens;

namespace Updrop.Tools;

/// <summary>
/// Watches one launch as a player would: it enters finished games, rewards and purchases in the ledger, and after every frame
/// holds the wallet, the save and the counters on the screen against it.
/// </summary>
sealed class Bookkeeper(TestApp app, Ledger ledger, Journal journal)
{
    const string SkinPicture = "skins/";

    bool wasPlaying;
    int lastScore;
    int goldToDouble;
    (string? Picture, string? Amount) revealing;
    GUIShop? shop;
    GUIConfirmPopUp? question;
    bool wasAsking;
    int pressedGoldPrice;
    int? agreedGoldPrice;

    public void Watch()
    {
        if (Sight.Game is not { } game)
            return;

        WatchGame(game);
        WatchShop();
        WatchRewardPopup(GUIOverlayController.instance!.guiReward);
        ledger.Verify(Holdings.Of(app.Gold, app.Save.SkinList, app.Save.BestScore));
        VerifyCounter(Sight.Showing<GUIMainMenu>()?._guiGoldItem);
        VerifyCounter(Sight.Showing<GUIGameoverMenu>()?.GUIGoldAmountItem);
        VerifyCounter(Sight.Showing<GUIShop>()?.GUIGoldAmountItem);
    }

    void WatchGame(GameManager game)
    {
        if (wasPlaying && !game.IsGameRunning)
        {
            lastScore = int.Parse(Sight.Showing<GUIGameplayMenu>()!._scoreText.Text!);
            goldToDouble = (int)(lastScore * game.GetScaleConfig());
            AddGold("games finished", goldToDouble);
        }

        wasPlaying = game.IsGameRunning;
        if (lastScore > ledger.Balance.BestScore && Sight.Showing<GUIGameoverMenu>() is not null)
            ledger.Enter("best scores", ledger.Balance with { BestScore = lastScore });
    }

    // The price is that of the button that brought up the question, whatever is pressed after it.
    void WatchShop()
    {
        if (shop is null && Sight.Showing<GUIShop>() is { } opened)
        {
            shop = opened;
            question = opened.Node.Get<GUIShopController>()!.GUIConfirmPopUp;
            opened.BtnBuyChestByGold.Clicked += () => pressedGoldPrice = int.Parse(opened.TxtGoldCost.Text!);
            opened.BtnBuyChestByGem.Clicked += () => pressedGoldPrice = 0;
        }

        bool isAsking = question is { IsRunning: true };
        if (isAsking && !wasAsking)
            agreedGoldPrice = pressedGoldPrice;

        wasAsking = isAsking;
    }

    void WatchRewardPopup(GUIReward popup)
    {
        // The popup has no close button until it has revealed a new reward.
        GUIRewardItem? cell = popup.IsRunning && !popup.btnClose.Node.Active ? popup.itemContainer.Find<GUIRewardItem>() : null;
        var before = revealing;
        revealing = (cell?.ImgItem.Sprite?.Name, cell?.TxtAmount.Text);
        if (revealing == before || revealing.Picture is not { } picture)
            return;

        int amount = revealing.Amount is ['x', .. var digits] ? int.Parse(digits) : 0;
        if (picture.StartsWith(SkinPicture))
            EnterChest(picture[^1]);
        else if (picture != "items/gold_pack")
            journal.Count("ledger", "diamond rewards", $"of {amount}");
        else if (popup.txtTitle.Text == TextInGame.REWARD)
            AddGold("gold videos", amount);
        else
            EnterDoubling(amount);
    }

    void EnterChest(char skin)
    {
        if (ledger.Balance.Skins.Contains(skin) || agreedGoldPrice is not { } price || price > ledger.Balance.Gold)
            throw new SoakFailure($"A chest gave skin {skin} for {agreedGoldPrice} gold to a player with {ledger.Balance}.");

        agreedGoldPrice = null;
        Holdings after = ledger.Balance.WithSkin(skin) with { Gold = ledger.Balance.Gold - price };
        ledger.Enter(price > 0 ? "gold chests" : "diamond chests", after);
    }

    void EnterDoubling(int shownTotal)
    {
        if (shownTotal != 2 * goldToDouble)
            throw new SoakFailure($"The doubled gold is shown as {shownTotal}, but there was {goldToDouble} left to double.");

        AddGold("games doubled", goldToDouble);
        goldToDouble = 0;
    }

    void AddGold(string reason, int gold) => ledger.Enter(reason, ledger.Balance with { Gold = ledger.Balance.Gold + gold });

    void VerifyCounter(GUICurrencyItem? counter)
    {
        if (counter is not null && int.Parse(counter.textCurrency.Text!) != ledger.Balance.Gold)
            throw new SoakFailure($"A counter shows {counter.textCurrency.Text} gold, but the ledger has {ledger.Balance}.");
    }
}
