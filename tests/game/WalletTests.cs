/*
 * Checks the wallet's gold and diamonds through ResourceInGameHelper, against a back end whose
 * account the tests can change. They cover spending offline, a spend that throws, the popup for
 * risen diamonds, and negative balances. A changed account reaches the game only when it is read,
 * by a start, a refresh or a balance read, so each change is followed by one of these.
 */
using Updrop.Foundation;
using Updrop.Game;
using Updrop.Screens;
using Updrop.Sdk;

namespace Updrop.Tests.GameCore;

public sealed class WalletTests
{
    [Fact]
    public void Offline_an_add_succeeds_and_a_spend_is_all_or_nothing()
    {
        using var app = TestApp.AtMainMenu(GameFixtures.NoAds, app => app.Network.IsReachable = false);
        List<string> heard = [];
        ResourceInGameHelper.AssignEventChangeResource(ResourceId.GOLD, gold => heard.Add($"{gold}"));

        app.Await(ResourceInGameHelper.AddMultiResource([new(ResourceId.GOLD, 100)], isSaved => heard.Add($"{isSaved}")));
        // Each 60 is covered by the 100 gold, but their sum of 120 is not, so nothing may be
        // taken.
        Assert.False(app.Spend(60, 60));
        // Added as 32-bit integers, the two amounts would wrap round to -2 and seem affordable.
        Assert.False(app.Spend(int.MaxValue, int.MaxValue));
        // An unknown resource refuses the whole spend even at amount 0, and the valid 1 gold
        // stays.
        Assert.False(app.Await(ResourceInGameHelper.SpendMultiResource([new(ResourceId.GOLD, 1), new("KEYS", 0)])));
        Assert.True(app.Spend(100));

        // The change event comes before the callback of the add, and the refused spends raise no
        // event.
        Assert.Equal(["100", "True", "0"], heard);
        Assert.True(app.CanTap<GUIMainMenu>(menu => menu._playButton));
    }

    [Fact]
    public void A_spend_that_ends_in_an_error_takes_nothing_and_lets_touches_through_again()
    {
        using var app = TestApp.AtMainMenu(GameFixtures.Simulated);
        app.Earn(100);

        // The null entry follows a valid one, so the error must not leave 60 gold taken. The task
        // is not awaited, which keeps the exception inside it for the check of IsFaulted.
        Task<bool> spend = ResourceInGameHelper.SpendMultiResource([new(ResourceId.GOLD, 60), null!]);

        Assert.Equal((true, 100, true), (spend.IsFaulted, app.Gold, app.CanTap<GUIMainMenu>(menu => menu._playButton)));
    }

    [Fact]
    public void The_wallet_follows_every_change_of_diamonds_and_an_armed_popup_shows_one_rise()
    {
        using var app = TestApp.AtMainMenu(GameFixtures.NoAds, app => app.ChangeAccount(account => account with { Money = 10 }));
        GUIReward popup = GUIOverlayController.instance!.guiReward;

        // Arms the popup while the balance is 10. The spend that follows lowers it to 6 and must
        // not open the popup.
        app.Save.SetProcessGetDiamond(true);
        Assert.False(app.Await(ResourceInGameHelper.SpendDiamond(11)));
        Assert.True(app.Await(ResourceInGameHelper.SpendDiamond(4)));
        Assert.Equal((6, false), (Diamonds(), popup.Node.IsActive));

        Credit(25, VelnorSupport.GetUser()!.GetMoneyAsync);
        // The 15 is 25 less the 10 held when the popup was armed, not less the 6 left after the
        // spend.
        Assert.Contains("x15", app.Texts);
        app.Tap(popup.btnClose);
        app.Run(1);

        // The popup has had its one showing, so these two rises, read in different ways, change
        // only the wallet.
        Credit(40, VelnorSupport.GetUser()!.GetMoneyAsync);
        Credit(55, VelnorSupport.RefreshUserAsync);
        Assert.False(popup.Node.IsActive);

        app.Relaunch(online: false);
        // Without a connection the balance can only come from the save.
        Assert.Equal(55, Diamonds());

        static int Diamonds() => ResourceInGameHelper.GetResource(ResourceId.DIAMOND);

        void Credit(int balance, Func<Task<VelnorResultRequest>> read)
        {
            app.ChangeAccount(account => account with { Money = balance });
            app.Await(read());
            Assert.Contains($"{balance}", app.Texts);
        }
    }

    [Theory]
    [InlineData("start")]
    [InlineData("refresh")]
    [InlineData("balance read")]
    public void Negative_balances_from_the_back_end_are_neither_shown_nor_saved(string read)
    {
        bool isBroken = false;
        // The lambda looks at isBroken when it runs, so the start case gets its negative balances
        // by setting the flag before the relaunch.
        using var app = TestApp.AtMainMenu(GameFixtures.NoAds, app => app.ChangeAccount(account =>
            isBroken ? account with { Coin = -100, Money = -50 } : account with { Coin = 200, Money = 10 }));
        app.Run(1);
        isBroken = true;

        if (read == "start")
        {
            app.Relaunch(online: true);
        }
        else
        {
            app.ChangeAccount(account => account with { Coin = -100, Money = -50 });
            Task reading = read == "refresh" ? VelnorSupport.RefreshUserAsync() : VelnorSupport.GetUser()!.GetMoneyAsync();
            // Waits for the read to end, whatever its result, since a rejected balance may end it
            // in an error.
            app.RunUntil(() => reading.IsCompleted);
        }

        app.Run(1);
        Assert.Equal((200, 10), (app.Gold, ResourceInGameHelper.GetResource(ResourceId.DIAMOND)));
        Assert.Contains("200", app.Texts);
        Assert.DoesNotContain(app.Texts, text => text.Contains("-100") || text.Contains("-50"));
        // Quits before the record is read, so a save made on closing is covered too.
        app.Quit();
        Assert.Equal((200, 10), (app.SavedRecord.Gold, app.SavedRecord.Diamond));
    }
}
