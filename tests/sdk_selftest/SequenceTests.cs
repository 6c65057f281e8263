/*
 * Runs the self-test scene's sequence of SDK checks and compares the lines it logs, in order, with
 * an expected list. AllPassed is the list for a clean run, and Failing derives from it the list
 * for a run in which the named checks fail. RunSequence taps "Start", closes the ads that hold the
 * sequence up, and returns the lines picked by Results once the last configuration check has
 * logged. Faults in the back end or the ads must be set up before it is called.
 */
using Updrop.Desktop;
using Updrop.Sdk;
using Updrop.SelfTest;
using Updrop.StandIns;
using Updrop.Tests.Sdk;

namespace Updrop.Tests.SelfTest;

public sealed class SequenceTests
{
    /// <summary>
    /// Compared with the whole logged line, so the spelling has to stay as it is logged.
    /// </summary>
    const string Expiry = "TestLogin with Token Expried";

    /// <summary>
    /// In the order in which they run. AllPassed goes through the list twice, each time after an
    /// Expiry line.
    /// </summary>
    static readonly string[] Writes =
    [
        "TestAddCoin", "TestAddExp", "TestAddMoney", "TestSetLevelMapCurrentAync", "TestSetHighRecord", "TestSetWin",
        "TestSetLose",
    ];

    /// <summary>
    /// Also in running order. "jsonItem" must stay last, because RunSequence takes its line as the
    /// end of the sequence.
    /// </summary>
    static readonly string[] ConfigKeys =
    [
        "number1", "number2", "number3", "number4", "number5", "str1", "str", "isBool1", "isBool2", "jsonArr", "numberArr",
        "strArr", "jsonItem",
    ];

    /// <summary>
    /// Lines without " pass", such as "TestLogin with Token", only announce a stage; Failing leaves
    /// them unchanged.
    /// </summary>
    static readonly string[] AllPassed =
    [
        "TestLogin pass", "TestLogin with Token", "TestLogin pass", Expiry, "TestLogin pass",
        "TestShowVideo Normal pass", "TestShowVideo Shop pass", "TestShowInterstitial pass", "LoadBanner pass", "TestAddCoin pass",
        Expiry, .. Writes.Select(check => $"{check} pass"),
        Expiry, .. Writes.Select(check => $"{check} pass"),
        "TestSetData pass", Expiry, "TestSetData pass",
        "ParseGameConfigToObject pass", .. ConfigKeys.Select(key => $"GameConfig {key} pass"),
    ];

    [Fact]
    public void Every_check_passes_and_does_so_again_on_the_same_data_folder()
    {
        using var app = Start();
        // The run has to clear the preferences, and this key shows it by being gone afterwards.
        Prefs.SetInt("left over", 1);
        Assert.Equal(AllPassed, RunSequence(app));
        Assert.False(Prefs.Has("left over"));
        Assert.Contains("GameConfig jsonItem pass", app.Texts);
        // AllPassed has four Expiry stages, and each must really have met an expired token.
        Assert.True(app.LogLines.Count(line => line == "Token Expired") >= 4);

        Account account = app.Account;
        // TestAddCoin runs three times, once alone and twice in Writes, and TestAddExp twice,
        // which ends in 300 and 200. A win and a loss are recorded twice each.
        Assert.Equal(
            (300, 200, 13, 8, 100, 2, 2, """{"data":"abc"}"""),
            (account.Coin, account.Exp, account.Money, account.LevelMapCurrent, account.HighRecord, account.Win, account.Lose,
                account.GameData));

        VelnorSupport.onInternetDisconnected!();
        VelnorSupport.onInternetConnected!();
        Assert.Equal(["On Internet Disconected Pass", "On Internet Conected Pass"], app.LogLines.TakeLast(2));

        // This time the ads stay open long after their rewards were confirmed.
        Assert.Equal(AllPassed, RunSequence(app, secondsPerAd: 25));
        app.Restart();
        Assert.Equal(AllPassed, RunSequence(app));
    }

    [Fact]
    public void A_back_end_that_drops_what_it_acknowledges_fails_the_write_checks()
    {
        using var app = Start();
        app.Backend.DropsWrites = true;

        // Dropping a lower score is just what the high record's check asks for.
        Assert.Equal(Failing([.. Writes.Except(["TestSetHighRecord"]), "TestSetData"]), RunSequence(app));
        Assert.All(app.Log.Where(entry => entry.Text.EndsWith(" fail", StringComparison.Ordinal)), entry => Assert.Equal(LogLevel.Error, entry.Level));
    }

    [Fact]
    public void A_save_that_fails_fails_its_check_although_the_device_keeps_the_value()
    {
        using var app = Start();
        // Only the save is answered with 500. Money, wins and losses go to paths of their own, so
        // their checks still pass.
        app.AnswerWith(BackendFixtures.Save, 500);
        Assert.Equal(
            Failing("TestAddCoin", "TestAddExp", "TestSetLevelMapCurrentAync", "TestSetHighRecord", "TestSetData"),
            RunSequence(app));
    }

    [Fact]
    public void Without_ads_or_the_expected_configuration_those_checks_fail_and_the_rest_still_run()
    {
        using var app = Start(BackendOptions.SelfTest with { GameConfig = """{ "number1": "one", "strArr": ["a"] }""" });
        app.Ads.HasFill = false;

        // "isBool2" is left out because its check passes even though this configuration does not
        // contain the key.
        string[] configChecks = ["ParseGameConfigToObject", .. ConfigKeys.Except(["isBool2"]).Select(key => $"GameConfig {key}")];
        Assert.Equal(
            Failing(["TestShowInterstitial", "LoadBanner", .. configChecks])
                .Select(line => line.StartsWith("TestShowVideo", StringComparison.Ordinal) ? "TestShowVideo fali" : line),
            RunSequence(app));
    }

    [Fact]
    public void Without_a_user_record_the_first_write_ends_the_sequence_with_an_error()
    {
        using var app = Start();
        app.ToleratesErrors = true;
        app.AnswerWith("POST /login", 200, """{"isSuccess":false}""");
        // The sequence breaks off before the line RunSequence waits for, so it is started directly
        // and given a fixed 120 seconds.
        Scene.Find<UnitTestAdsMob>()!.Test();
        app.Run(120);

        Assert.Equal(3, app.LogLines.Count(line => line == "TestLogin fail"));
        Assert.StartsWith("LoadBanner", Results(app).Last());
        Assert.Contains("no user record", Assert.Single(app.Errors).Message);
    }

    static TestApp Start(BackendOptions? backend = null) =>
        TestApp.Start(new() { Scene = LaunchOptions.SelfTestScene, BuiltInBackend = backend });

    /// <summary>
    /// By default an ad stays open 0.1 seconds longer than its reward takes, so the reward is
    /// earned. The limit of 120 seconds applies to each wait for an ad or the end, not to the whole
    /// run.
    /// </summary>
    static string[] RunSequence(TestApp app, double secondsPerAd = DemoAdNetwork.RewardSeconds + 0.1)
    {
        app.Log.Clear();
        app.Tap("Start");
        while (true)
        {
            app.RunUntil(() => app.Ads.Showing is not null || IsOver(), limit: 120);
            if (IsOver())
                return [.. Results(app)];

            app.Run(secondsPerAd);
            app.CloseAd();
        }

        bool IsOver() => app.Log.Exists(entry => entry.Text.StartsWith("GameConfig jsonItem", StringComparison.Ordinal));
    }

    /// <summary>
    /// The match is case-sensitive, so "On Internet Conected Pass" is not among the results.
    /// </summary>
    static IEnumerable<string> Results(TestApp app) =>
        app.LogLines.Where(line => line.StartsWith("Test", StringComparison.Ordinal) || line.EndsWith(" pass", StringComparison.Ordinal) || line.EndsWith(" fail", StringComparison.Ordinal));

    /// <summary>
    /// Changes each line that equals "&lt;check&gt; pass": "TestAddCoin" turns three lines of
    /// AllPassed into " fail". A name that matches no line changes nothing.
    /// </summary>
    static IEnumerable<string> Failing(params string[] checks) =>
        AllPassed.Select(line => checks.Any(check => line == $"{check} pass") ? line.Replace(" pass", " fail") : line);
}
