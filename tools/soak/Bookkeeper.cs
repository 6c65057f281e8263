/*
 * Compares what the game shows and saves with an independent account of what it should hold. Watch
 * is to run after each frame: it first notices events by comparing the frame with the remembered
 * state of the one before, then enters them in the ledger, and only then verifies. That order
 * matters, since a legitimate gain that is not yet entered would look like an error. A mismatch
 * found here ends in a SoakFailure.
 */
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
    const string GoldPicture = "items/gold_pack";

    bool wasPlaying;
    int lastScore;
    RewardReader? rewards;
    GUIShop? shop;
    GUIConfirmPopUp? question;
    bool wasAsking;
    int pressedGoldPrice;
    /// <summary>
    /// The price of a purchase that was asked about and has not yet yielded a chest, 0 when the
    /// diamond button was pressed; null when there is none.
    /// </summary>
    int? agreedGoldPrice;

    public void Watch()
    {
        // From the first frame: a reward that an earlier launch left unpaid may be paid before the game scene is up.
        if (GUIOverlayController.instance is { } overlay)
            rewards ??= new(overlay.guiReward);
        if (Sight.Game is not { } game)
            return;

        // Checks what was noted in Kept before this frame's rewards are taken.
        VerifyKept();
        WatchGame(game);
        WatchShop();
        rewards ??= new(GUIOverlayController.instance!.guiReward);
        foreach (RewardReader.Reward reward in rewards.Take())
            Enter(reward);

        ledger.Verify(Holdings.Of(app.Gold, app.Save.SkinList, app.Save.BestScore));
        VerifyCounter(Sight.Showing<GUIMainMenu>()?._guiGoldItem);
        VerifyCounter(Sight.Showing<GUIGameoverMenu>()?.GUIGoldAmountItem);
        VerifyCounter(Sight.Showing<GUIShop>()?.GUIGoldAmountItem);
    }

    void WatchGame(GameManager game)
    {
        // Only the frame in which the game stops running gets in here, so each game is entered
        // once. The score is read off the gameplay menu, which must still be showing.
        if (wasPlaying && !game.IsGameRunning)
        {
            lastScore = int.Parse(Sight.Showing<GUIGameplayMenu>()!._scoreText.Text!);
            // The cast drops the fraction: at a scale of 0.25, a score of 150 would enter 37.
            ledger.EnterGame((int)(lastScore * game.GetScaleConfig()));
        }

        wasPlaying = game.IsGameRunning;
        // The new best is entered only once the game over menu shows, and a score that merely
        // equals the old one changes nothing.
        if (lastScore > ledger.Balance.BestScore && Sight.Showing<GUIGameoverMenu>() is not null)
            ledger.Enter("best scores", ledger.Balance with { BestScore = lastScore });
    }

    // The price is that of the button that brought up the question, whatever is pressed after it.
    void WatchShop()
    {
        // The shop is remembered so that the handlers are attached once, not in every frame.
        if (shop is null && Sight.Showing<GUIShop>() is { } opened)
        {
            shop = opened;
            question = opened.Node.Get<GUIShopController>()!.GUIConfirmPopUp;
            opened.BtnBuyChestByGold.Clicked += () => pressedGoldPrice = int.Parse(opened.TxtGoldCost.Text!);
            opened.BtnBuyChestByGem.Clicked += () => pressedGoldPrice = 0;
        }

        bool isAsking = question is { IsRunning: true };
        // The price is copied in the first frame of the question. It outlasts the question's
        // closing, because the chest's reward is matched against it later.
        if (isAsking && !wasAsking)
            agreedGoldPrice = pressedGoldPrice;

        wasAsking = isAsking;
    }

    void Enter(RewardReader.Reward reward)
    {
        // The picture tells the kinds apart, and its last character is the skin, so "skins/3"
        // means skin 3. Gold comes from two sources that share a picture, so the title decides
        // between them. Diamonds are only counted in the journal.
        if (reward.Picture.StartsWith(SkinPicture))
            EnterChest(reward.Picture[^1]);
        else if (reward.Picture != GoldPicture)
            journal.Count("ledger", "diamond rewards", $"of {reward.Amount}");
        else if (reward.Title == TextInGame.REWARD)
            AddGold("gold videos", reward.Amount);
        else
            ledger.EnterDoubling(reward.Amount);
    }

    void EnterChest(char skin)
    {
        // A chest must bring a skin not yet owned, follow a question, and cost no more gold than
        // the ledger has.
        if (ledger.Balance.Skins.Contains(skin) || agreedGoldPrice is not { } price || price > ledger.Balance.Gold)
            throw new SoakFailure($"A chest gave skin {skin} for {agreedGoldPrice} gold to a player with {ledger.Balance}.");

        // Using up the price means that a second chest without a new question fails the check
        // above.
        agreedGoldPrice = null;
        Holdings after = ledger.Balance.WithSkin(skin) with { Gold = ledger.Balance.Gold - price };
        ledger.Enter(price > 0 ? "gold chests" : "diamond chests", after);
    }

    void AddGold(string reason, int gold) => ledger.Enter(reason, ledger.Balance with { Gold = ledger.Balance.Gold + gold });

    void VerifyKept()
    {
        if (ledger.Kept is not { } kept)
            return;

        // Cleared first, so the comparison is made once; later changes to diamonds or settings are
        // legitimate.
        ledger.Kept = null;
        int diamonds = ResourceInGameHelper.GetResource(ResourceId.DIAMOND);
        // More than one balance can be acceptable, so any of those listed will do.
        if (!kept.Diamonds.Contains(diamonds))
            throw new SoakFailure($"The game shows {diamonds} diamonds, but it had {string.Join(" or ", kept.Diamonds)}.");
        if (kept.Settings is { } settings && settings != (app.Save.IsTurnOnMusic, app.Save.IsTurnOnSoundEffect))
            throw new SoakFailure($"The settings {settings} became {(app.Save.IsTurnOnMusic, app.Save.IsTurnOnSoundEffect)}.");
    }

    void VerifyCounter(GUICurrencyItem? counter)
    {
        // A null counter belongs to a screen that is not showing, and there is nothing to compare.
        if (counter is not null && int.Parse(counter.textCurrency.Text!) != ledger.Balance.Gold)
            throw new SoakFailure($"A counter shows {counter.textCurrency.Text} gold, but the ledger has {ledger.Balance}.");
    }
}
