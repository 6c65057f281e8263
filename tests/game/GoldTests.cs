/*
 * Plays whole sessions of the game against a simulated back end and compares the gold on the
 * device with the coin of the account. Start builds an app whose account holds 500, and Change
 * turns a signed amount into earning or spending. The tests then break the connection, quit or
 * kill the app, and relaunch it. Unsent gold goes out in batches that fall due after sixty
 * seconds, so a test that checks the account late runs for 61 seconds first.
 */
using Updrop.Foundation;
using Updrop.Sdk;

namespace Updrop.Tests.GameCore;

/// <summary>Gold across lost connections, restarts and kills. The account starts with 500.</summary>
public sealed class GoldTests
{
    /// <summary>
    /// The -400 cases need an earlier login: an app that has never been online starts at 0, and
    /// Change would fail because nothing can be spent.
    /// </summary>
    [Theory]
    [InlineData(false, 50, false)]
    [InlineData(false, 50, true)]
    [InlineData(true, 50, false)]
    [InlineData(true, 50, true)]
    [InlineData(true, -400, false)]
    [InlineData(true, -400, true)]
    public void What_changed_offline_reaches_the_account_once(bool wasOnlineBefore, int change, bool byRestart)
    {
        using var app = Start(online: wasOnlineBefore);
        app.Relaunch(online: false);
        Change(app, change);
        // Without an earlier login only the change itself is there, 0 + 50 = 50. With one, the
        // remembered 500 counts too, giving 550 or 100.
        Assert.Equal((wasOnlineBefore ? 500 : 0) + change, app.Gold);

        if (byRestart)
            app.Relaunch(online: true);
        else
            app.GoOnline();
        Assert.Contains($"{500 + change}", app.Texts);

        // One more coin and one more restart bring out a change that was sent twice: for a change
        // of 50 both sides must show 551, not 601.
        app.Earn(1);
        app.Relaunch(online: true);
        Assert.Equal((501 + change, 501 + change), (app.Gold, app.Account.Coin));
    }

    [Fact]
    public void A_kill_in_the_frame_of_the_reconnect_counts_nothing_twice()
    {
        using var app = Start(online: false);
        app.Earn(50);
        app.Run(1);
        app.Network.IsReachable = true;
        app.RunUntil(() => app.Save.HasLoginState);
        // The save is started but not awaited, and no frame runs before the kill. The account
        // already has its 550 while the device has had no later frame to note that, which is the
        // moment when 50 could be added again to make 600.
        VelnorSupport.GetUser()!.SaveAllAsync().Forget();
        Assert.Equal(550, app.Account.Coin);
        app.Kill();

        app.Relaunch(online: true);
        Assert.Equal(550, app.Gold);
    }

    [Fact]
    public void The_record_that_stood_in_for_a_login_without_an_answer_is_silent_once_the_account_is_back()
    {
        // A player who has logged in before: the stand-in and the account's record keep the same account's unsent values.
        using var app = TestApp.AtMainMenu(GameFixtures.NoAds);
        app.Quit();
        app.AnswerLogins("<html>Sign in to this network</html>");
        app.Launch();
        app.ReachMainMenu();
        app.Earn(7);
        // Taken right after the 7 is earned. The 30 seconds that follow keep the two batches
        // apart, so that one can fall due without the other.
        double firstBatchDue = Clock.RealTime + 60;
        app.Run(30);
        app.GoOnline();
        app.Earn(100);

        // The stand-in's batch falls due, and the account record's own has not yet.
        app.RunUntil(() => Clock.RealTime > firstBatchDue + 1);
        app.Await(app.Save.RefreshUserAsync());
        Assert.Equal(107, app.Gold);
        app.Run(61);
        Assert.Equal(107, app.Account.Coin);
    }

    [Fact]
    public void Offline_gold_goes_with_the_device_to_another_account_and_back_without_being_paid_twice()
    {
        using var app = Start(online: true);
        app.Relaunch(online: false);
        app.Spend(400);

        // Other options make the next launch use another account. The notice names what the device
        // brings along, 500 - 400 = 100.
        app.Options = GameFixtures.Simulated;
        Assert.Contains("100 gold", app.RelaunchWithNotice(online: true));
        Assert.Equal(100, app.Gold);
        app.Earn(7);

        app.Options = GameFixtures.NoAds;
        // Back at the first account, the 7 earned elsewhere comes too. Its coin must end at 107,
        // so neither the old 500 nor a second payment may remain in it.
        Assert.Contains("107 gold", app.RelaunchWithNotice(online: true));
        app.Run(61);
        Assert.Equal((107, 107), (app.Gold, app.Account.Coin));
    }

    [Fact]
    public void Lost_preferences_neither_double_the_gold_nor_lose_what_was_unsent()
    {
        using var app = Start(online: true);
        app.Earn(50);
        app.Quit();
        // Only the main file goes; its copy, prefs.copy.json, stays. A result of 500 would mean
        // that the 50 was lost, and 600 that it was added twice.
        File.Delete(app.Data["prefs.json"]);

        app.Relaunch(online: true);
        Assert.Equal(550, app.Gold);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_wallet_matches_a_ledger_whatever_happens(int seed)
    {
        using var app = Start(online: true);
        var random = new Random(seed);
        int ledger = 500;
        for (int turn = 0; turn < 60; turn++)
        {
            // The lower bound keeps the ledger from going below zero, so a spending can be
            // expected to succeed: with 30 left, the change lies between -30 and 99.
            int change = random.Next(-Math.Min(ledger, 80), 100);
            Change(app, change);
            ledger += change;

            app.Network.IsReachable = random.Next(2) == 0;
            switch (random.Next(7))
            {
                case 0:
                    app.Relaunch(app.Network.IsReachable);
                    break;
                case 1:
                    // One step runs between the change and the kill, and the ledger expects the
                    // change to outlive the kill.
                    app.Step();
                    app.Kill();
                    app.Relaunch(app.Network.IsReachable);
                    break;
                case 2 or 3:
                    app.Await(app.Save.ReLogin());
                    break;
                case 4:
                    app.Await(app.Save.RefreshUserAsync());
                    break;
                default:
                    // Three seconds end before a new batch is due, 61 seconds after it.
                    app.Run(random.Next(2) == 0 ? 3 : 61);
                    break;
            }

            Assert.Equal(ledger, app.Gold);
        }

        // The account is compared only here, because during the turns the network may be away and
        // changes may still be unsent.
        app.Relaunch(online: true);
        app.Run(61);
        Assert.Equal(ledger, app.Account.Coin);
    }

    static TestApp Start(bool online)
    {
        // The network and the coin are set before the main menu is reached, so that the first
        // login, if there is one, already finds 500.
        var app = TestApp.Start(GameFixtures.NoAds);
        app.Network.IsReachable = online;
        app.ChangeAccount(account => account with { Coin = 500 });
        app.ReachMainMenu();
        return app;
    }

    /// <summary>
    /// A refused spending fails here at once, instead of showing up later as a wrong total.
    /// </summary>
    static void Change(TestApp app, int gold)
    {
        if (gold >= 0)
            app.Earn(gold);
        else
            Assert.True(app.Spend(-gold));
    }
}
