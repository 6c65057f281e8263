/*
 * Checks that a user's record and the account at the back end end up the same, whatever order
 * saves, reads, failures and restarts come in. VelnorUser is the game's side and app.Account the
 * stored one; changed fields are sent together about 60 seconds after a change, or at once through
 * SaveAllAsync, while money goes through its own requests. Played sets the known starting account,
 * and LoggedIn logs in to it and empties the request list. Restart keeps the device's data, so
 * what outlives it must have been stored there.
 */
using System.Text.Json;
using Updrop.Sdk;
using Updrop.StandIns;
using static Updrop.Tests.Sdk.BackendFixtures;

namespace Updrop.Tests.Sdk;

/// <summary>The batched save, and the rule that nothing unsent is lost.</summary>
public sealed class UserSyncTests
{
    [Fact]
    public void Three_changes_in_a_minute_make_one_save_even_during_a_pause()
    {
        using var app = LoggedIn(out VelnorUser user);
        Clock.Scale = 0;
        List<int> seen = [];
        user.onChangeCoin += seen.Add;
        foreach (int amount in new[] { 1, 0, 2 })
        {
            app.Await(user.AddCoinAsync(amount));
            // Three rounds of 19.9 seconds make 59.7, just short of the period; the 0.5 below
            // passes it. Game time is stopped, so the timer runs on real time, and later changes
            // do not set it back.
            app.Run(19.9);
        }

        Assert.Empty(app.TakeRequests());
        app.Run(0.5);
        Assert.Equal([501, 501, 503], seen);
        Assert.Equal((503, false), (app.Account.Coin, user.isRunAutoSave));
        Assert.Equal("UPDATE_DUPLICATE", app.Await(user.SaveAllAsync()).code);
        app.Run(130);
        Assert.Equal([Save], app.TakeRequests());
    }

    [Fact]
    public void A_failed_save_does_not_count_as_sent_and_is_tried_again_a_period_later()
    {
        using var app = LoggedIn(out VelnorUser user);
        app.AnswerWith(Save, 500);
        user.Coin = 1;
        Assert.False(app.Await(user.SaveAllAsync()).isSuccess);
        Assert.False(app.Await(user.SaveAllAsync()).isSuccess);
        app.Run(61);

        // Until here the back end refused three saves, two by hand and one by the timer. The next
        // period brings the fourth, which succeeds.
        app.Network.Intercept = null;
        app.Run(60);
        Assert.Equal([Save, Save, Save, Save], app.TakeRequests());
        Assert.Equal(1, app.Account.Coin);
    }

    [Fact]
    public void A_change_made_while_a_save_is_in_flight_gets_its_own_save()
    {
        using var app = LoggedIn(out VelnorUser user);
        app.DelayNextAnswer(Save, seconds: 5);
        user.Coin = 1;
        app.Run(62);
        user.Coin = 2;
        // The first save left at 60 seconds and is answered at 65, with the coin changed at 62.
        // Another 64 seconds cover a further period.
        app.Run(64);
        Assert.Equal((2, false), (app.Account.Coin, user.HasUnsentChanges));
    }

    [Fact]
    public void A_value_that_returns_to_the_last_saved_one_is_sent_when_the_back_end_may_hold_another()
    {
        using var app = LoggedIn(out VelnorUser user);
        app.DelayNextAnswer(Save, seconds: 30);
        user.Coin = 1;
        Assert.False(app.Await(user.SaveAllAsync()).isSuccess);
        // The failed save may have reached the account with 1, so 500 counts as a change although
        // it equals the last confirmed value.
        user.Coin = 500;
        app.Await(user.SaveAllAsync());
        Assert.Equal(500, app.Account.Coin);

        app.ChangeAccount(account => account with { Coin = 70 });
        app.Await(VelnorSupport.RefreshUserAsync());
        Assert.Equal(70, user.Coin);
        user.Coin = 500;
        app.Await(user.SaveAllAsync());
        Assert.Equal(500, app.Account.Coin);
    }

    [Theory]
    [InlineData(false, 20, 40)]
    [InlineData(true, 20, 40)]
    [InlineData(true, 90, 90)]
    public void Unsent_changes_survive_a_reload_and_a_restart_and_go_out_after_the_login(bool restarts, int score, int best)
    {
        using var app = LoggedIn(out VelnorUser user);
        (user.Coin, user.GameData, user.HighRecord) = (0, "new", score);
        // Adds to the level, so 2 + 4 gives the 6 expected below.
        app.Await(user.SetLevelMapCurrentAsync(4));
        app.ChangeAccount(account => account with { Exp = 77 });

        if (restarts)
            app.Restart();
        else
            app.Await(VelnorSupport.RefreshUserAsync());
        user = app.LogIn();

        // Coin keeps its 0, which is a real change and not a blank. The higher of score and the
        // account's 40 wins, and Exp, untouched here, comes from the account.
        Assert.Equal((0, "new", best, 6, 77), (user.Coin, user.GameData, user.HighRecord, user.LevelMapCurrent, user.Exp));
        Assert.Equal((0, "new", best, 6, 77), Values(app.Account));
        Assert.False(user.HasUnsentChanges);
    }

    [Fact]
    public void An_answer_that_is_older_than_a_save_does_not_undo_it()
    {
        using var app = LoggedIn(out VelnorUser user);
        app.ChangeAccount(account => account with { Win = 1 });
        app.DelayNextAnswer("GET /info", seconds: 5);
        var refresh = VelnorSupport.RefreshUserAsync();
        app.Run(1);
        user.Coin = 550;
        app.Await(user.SaveAllAsync());

        Assert.True(app.Await(refresh).isSuccess);
        // The late answer still holds 500 coins. It is merged by field: the newer save keeps 550,
        // and Win is taken over.
        Assert.Equal((550, 1), (user.Coin, user.Win));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void Gold_earned_offline_is_added_to_the_account_once(bool hasLoggedInBefore, bool restarts)
    {
        using var app = Library();
        app.ChangeAccount(Played);
        if (hasLoggedInBefore)
        {
            app.LogIn();
            app.Restart();
        }

        app.GoOffline().Coin += 50;
        app.Run(1);
        if (restarts)
            app.Restart();

        // What was earned is added, 500 + 50, even when the device has not seen the account
        // before.
        Assert.Equal(550, app.Reconnect().Coin);
        app.Kill();
        app.Launch();
        Assert.Equal(550, app.LogIn().Coin);
        Assert.Equal((550, "old", 40, 2, 0), Values(app.Account));
    }

    [Fact]
    public void The_timer_of_a_local_record_does_not_save_its_blanks_over_the_account()
    {
        using var app = Library();
        app.ChangeAccount(Played);
        VelnorUser user = app.GoOffline();
        (user.Exp, user.GameData) = (5, "a new player's");

        app.Network.IsReachable = true;
        app.Run(61);
        // Exp gets through, while the account's coins, game data, record and level stand against
        // the local record.
        Assert.Equal((500, "old", 40, 2, 5), Values(app.Account));
    }

    [Fact]
    public void Unsent_changes_go_with_the_device_to_another_account_and_back_without_being_paid_twice()
    {
        using var app = LoggedIn(out VelnorUser user);
        (user.Coin, user.HighRecord) = (550, 99);

        using var elsewhere = new TempFolder();
        using var other = new BuiltInBackend(elsewhere.Path, app.Calendar, new() { NewAccount = new() { Coin = 7, HighRecord = 120 } });
        var usual = app.Options;
        app.Options = usual! with { Backend = new(other.Address) };
        app.Restart();
        // The other back end stands for a remote one, which the game is never sent a secret for.
        app.Network.Intercept = call =>
            app.Network.Forward(call with { Headers = [.. call.Headers, (BuiltInBackend.SecretHeader, other.Secret)] });
        // Unsent coins replace the other account's 7 and are not added to them; for the record the
        // higher value, 120, wins over 99.
        Assert.Equal((550, 120), (app.LogIn().Coin, VelnorSupport.GetUser()!.HighRecord));
        Assert.Equal(550, other.FindAccount(app.Device.DeviceId)!.Coin);

        app.Network.Intercept = null;
        app.Options = usual;
        app.Restart();
        app.LogIn();
        // Here the account still had 500. It gets 550 and not 600, and the record of 120 comes
        // along.
        Assert.Equal((550, 120), (app.Account.Coin, app.Account.HighRecord));
    }

    [Fact]
    public void Every_change_of_the_balance_shows_in_Money_also_on_a_record_that_began_offline()
    {
        using var app = Library();
        app.ChangeAccount(Played);
        app.GoOffline();
        VelnorUser user = app.Reconnect();
        List<(int, int)> seen = [];
        // Reads Money inside the event, so each pair shows that the property is up to date before
        // listeners hear of it.
        user.onChangeMoney += balance => seen.Add((balance, user.Money));

        app.Await(user.UseMoneyAsync(4));
        app.Await(user.AddMoneyAsync(1));
        app.ChangeAccount(account => account with { Money = 30 });
        app.App.SetWindowFocus(false);
        app.App.SetWindowFocus(true);
        app.Run(0.1);
        Assert.Equal([(6, 6), (7, 7), (30, 30)], seen);

        app.Restart();
        Assert.Equal(30, app.GoOffline().Money);
    }

    [Fact]
    public void Money_stays_when_a_spend_is_refused_or_a_balance_is_missing_or_negative()
    {
        using var app = LoggedIn(out VelnorUser user);
        user.onChangeMoney += _ => Assert.Fail("The balance changed.");
        // Result is read without running the app, so these refusals must come at once and send
        // nothing.
        Assert.All([user.UseMoneyAsync(11), user.UseMoneyAsync(-1), user.AddMoneyAsync(-1)],
            spend => Assert.False(spend.Result.isSuccess));
        Assert.Empty(app.TakeRequests());

        // The device still believes in 10, so a spend of 5 passes its own check and the back end
        // refuses it.
        app.ChangeAccount(account => account with { Money = 2 });
        Assert.Equal("NOT_ENOUGH_MONEY", app.Await(user.UseMoneyAsync(5)).code);
        app.AnswerWith("GET /money", 200, """{"isSuccess":true}""");
        Assert.False(app.Await(user.GetMoneyAsync()).isSuccess);
        app.AnswerWith("GET /money", 200, """{"isSuccess":true,"data":-50}""");
        Assert.Throws<JsonException>(() => app.Await(user.GetMoneyAsync()));
        Assert.Equal((10, 10), (user.Money, DataSave.GetInt("Money", 0)));
    }

    [Theory]
    [InlineData("GET /money", "GET /money")]
    [InlineData("GET /money", "PUT /money")]
    [InlineData("GET /info", "GET /info")]
    [InlineData("GET /info", "PUT /money")]
    public void A_balance_that_crosses_a_spend_neither_undoes_it_nor_counts_it_twice(string read, string late)
    {
        using var app = LoggedIn(out VelnorUser user);
        app.ChangeAccount(account => account with { Money = 30 });
        List<int> seen = [];
        user.onChangeMoney += seen.Add;

        app.DelayNextAnswer(late, seconds: 3);
        // The delayed request goes first and its answer comes last, so the other one crosses it.
        foreach (string request in late == read ? [read, "PUT /money"] : new[] { late, read })
        {
            (request switch
            {
                "PUT /money" => user.UseMoneyAsync(4),
                "GET /money" => user.GetMoneyAsync(),
                _ => VelnorSupport.RefreshUserAsync(),
            }).Forget();
            app.Run(1);
        }

        app.Run(3);
        // 10 - 4 = 6 comes from the device, then 30 - 4 = 26 from the account. A 30 would undo the
        // spend, and 22 would count it twice.
        Assert.Equal([6, 26], seen);
        Assert.Equal((26, 26), (user.Money, app.Account.Money));
    }

    [Fact]
    public void A_reset_clears_all_but_the_high_record()
    {
        using var app = LoggedIn(out VelnorUser user);
        app.Await(user.ResetData());
        Assert.Equal(((0, "", 40, 0, 0), 0), (Values(app.Account), app.Account.Money));
    }

    static Account Played(Account account) =>
        account with { Coin = 500, Money = 10, HighRecord = 40, LevelMapCurrent = 2, GameData = "old" };

    /// <summary>
    /// Four of the five values are ints, so a changed order would compile and yet no longer match
    /// the expected tuples.
    /// </summary>
    static (int, string, int, int, int) Values(Account account) =>
        (account.Coin, account.GameData, account.HighRecord, account.LevelMapCurrent, account.Exp);

    static TestApp LoggedIn(out VelnorUser user)
    {
        TestApp app = Library();
        app.ChangeAccount(Played);
        user = app.LogIn();
        app.TakeRequests();
        return app;
    }
}
