/*
 * Works the test panels scene the way a person would, tapping buttons by their captions and
 * reading the outcome from the log, the texts on screen and the scene's objects. All tests but the
 * one on layout begin with Start, which opens the scene and lets it run for three seconds. Press
 * then taps a button and waits for its outcome, clearing the log first, so a test that looks at
 * the log afterwards sees only what came since that tap. What the back end holds is read from
 * `app.Account`.
 */
using System.Text.Json.Nodes;
using Updrop.Content;
using Updrop.Desktop;
using Updrop.Sdk;
using Updrop.SelfTest;
using Updrop.Tests.Sdk;

namespace Updrop.Tests.SelfTest;

public sealed class PanelTests
{
    /// <summary>
    /// What "Set data" is expected to leave in the account. Its coin is beyond the range of an int,
    /// which ends at 2,147,483,647.
    /// </summary>
    const string Sample = """{"name":"abcccccc","coin":100000000000,"exp":5000,"level":10}""";

    [Fact]
    public void The_account_buttons_show_their_outcomes_on_screen_but_never_the_token()
    {
        using var app = Start();
        Press(app, "Log in", "Đăng nhập thành công");
        Press(app, "Tapjoy login", "Login success");
        Press(app, "Get ads id", app.Device.AdvertisingId);
        Press(app, "Show token", "A token is held");
        Assert.DoesNotContain(app.LogLines, line => line.Contains(VelnorHttpSupport.Token!));

        Press(app, "Set data", "Save Data Success");
        // With a user record "Get data" logs nothing; without one it logs an exception, as the
        // test of the refused login shows.
        app.Log.Clear();
        app.Tap("Get data");
        Assert.Empty(app.Log);

        // The remote configuration comes before these, and must not crowd them out of the view.
        app.Tap("Show user");
        Assert.Contains(app.Texts, text => text.Contains("abcccccc"));

        // The account is the back end's copy, so it is read only after the app has run for 61
        // seconds and the save has had time to arrive.
        app.Run(61);
        Assert.Equal(Sample, app.Account.GameData);

        // One event from the login itself, and one from the button.
        int before = app.AnalyticsEvents.Count(line => line == "Login Login Success=1");
        app.Tap("Send event");
        app.Run(0.5);
        Assert.Equal(before + 2, app.AnalyticsEvents.Count(line => line == "Login Login Success=1"));
    }

    [Fact]
    public void The_ad_buttons_show_their_ads_and_a_forfeited_video_keeps_the_earlier_result()
    {
        using var app = Start();
        TestAdsMode panel = Scene.Find<TestAdsMode>()!;
        app.Tap("Video");
        app.WatchAd();
        app.RunUntil(() => panel.adResutl is { isSuccess: true });
        VelnorResutlAds rewarded = panel.adResutl!;

        // A tap before the next video is ready would leave no ad to close.
        app.RunUntil(() => VelnorSupport.IsRewardedVideoAvailable);
        app.Tap("Video");
        Press(app, "Close ad", "Không có phần thưởng");
        // Compares the reference: the video closed early must neither clear the earlier result nor
        // put a new object in its place.
        Assert.Same(rewarded, panel.adResutl);

        app.Tap("Interstitial");
        Press(app, "Close ad", "ShowInterstitial success");

        app.Tap("Show banner");
        app.RunUntil(() => VelnorSupport.IsBannerDisplay);
        Assert.Equal(VelnorBannerPosition.TOP, VelnorAdModAd.bannerPosition);
        app.Tap("Hide banner");
        Assert.False(VelnorSupport.IsBannerDisplay);

        // The action button stands for the native ad itself: it cannot be tapped before the ad is
        // shown, and becoming tappable is the sign that it is there.
        Assert.False(app.CanTap("Ad action"));
        app.Tap("Show native ad");
        app.RunUntil(() => app.CanTap("Ad action"));
    }

    [Fact]
    public void A_receipt_needs_a_reward_record_which_no_video_leaves_and_is_accepted_once()
    {
        const string NoRecord = "InvalidOperationException: No video has left a reward record.";
        using var app = Start();
        TestAdsMode panel = Scene.Find<TestAdsMode>()!;
        Press(app, "Receive reward", NoRecord);

        app.Tap("Video");
        app.WatchAd();
        app.RunUntil(() => panel.adResutl is not null);
        // Empties the list of recorded requests, so that the check after the press covers that
        // press alone.
        app.TakeRequests();
        Press(app, "Receive reward", NoRecord);
        Assert.DoesNotContain(app.TakeRequests(), request => request.Contains("reward/received"));

        // The video's result has no record, so the test adds one with the id of the reward the
        // back end holds. The first receipt is then accepted and the second refused, which is an
        // ordinary outcome and no error.
        panel.adResutl!.reward = new(new JsonObject { ["id"] = app.Account.Reward!.Id });
        Press(app, "Receive reward", "Nhận thưởng thành công!");
        Assert.True(app.Account.Reward!.Received);
        Press(app, "Receive reward", "Nhận thưởng thất bại!");
        Assert.Empty(app.Errors);
    }

    [Theory]
    [InlineData("Tapjoy wall", "ShowOfferWall success")]
    [InlineData("Fyber wall", "Show result: True")]
    public void Each_wall_opens_after_the_scenes_own_login(string button, string outcome)
    {
        // Nothing here taps "Log in"; the scene's own login has to be done within the three
        // seconds of Start. The outcome is awaited only after "Close wall", since the wall must
        // close first.
        using var app = Start();
        app.Tap(button);
        Press(app, "Close wall", outcome);
    }

    [Fact]
    public void After_a_refused_login_every_button_reports_its_failure()
    {
        // The refusal is passed to Start because the scene logs in by itself; set up afterwards,
        // it would come too late for that login.
        using var app = Start(app => app.AnswerWith("POST /login", 200, """{"isSuccess":false}"""));
        foreach (var (button, outcome) in new[]
        {
            ("Log in", "Đăng nhập thất bại"), ("Show user", "No user"), ("Show token", "No token is held"),
            ("Video", "Không có phần thưởng"), ("Interstitial", "ShowInterstitial fail"), ("Tapjoy login", "Login failed"),
            ("Tapjoy wall", "ShowOfferWall failed"), ("Fyber wall", "Show result: False"),
        })
            Press(app, button, outcome);

        // Without a user record these throw, and that is their outcome in the log, not an error of the game.
        Press(app, "Set data", "InvalidOperationException: There is no user record; log in first.");
        Press(app, "Get data", "InvalidOperationException: There is no user record; log in first.");
        Assert.DoesNotContain("Save Data Success", app.LogLines);
        Assert.Empty(app.Errors);
    }

    [Theory]
    [InlineData(LaunchOptions.SelfTestScene)]
    [InlineData(LaunchOptions.TestPanelsScene)]
    public void No_button_and_no_line_of_the_log_lies_where_a_banner_goes(string scene)
    {
        using var app = TestApp.Start(new() { Scene = scene });
        app.Step();
        // Both bands are kept free, as a corner must lie at least BannerRoom from either end of
        // the screen's height. The log view is no Button and is therefore added to the list
        // separately.
        Assert.All(
            Scene.FindAll<Button>().Append<Component>(Scene.Find<LogView>()!).SelectMany(item => item.Box.WorldCorners()),
            corner => Assert.InRange(corner.Y, Theme.BannerRoom, Screen.Size.Y - Theme.BannerRoom));
    }

    /// <summary>
    /// Runs for three seconds so that the scene's own login is over before the first tap;
    /// `configure` prepares the app for tests that need a special answer.
    /// </summary>
    static TestApp Start(Action<TestApp>? configure = null)
    {
        var app = TestApp.Start(new() { Scene = LaunchOptions.TestPanelsScene }, configure);
        app.Run(3);
        return app;
    }

    /// <summary>
    /// Clearing the log keeps an equal line from an earlier press from counting. The outcome must
    /// then equal a whole log line within 5 seconds and also be on screen, where the rows are
    /// joined with spaces to undo the wrapping.
    /// </summary>
    static void Press(TestApp app, string button, string outcome)
    {
        app.Log.Clear();
        app.Tap(button);
        app.RunUntil(() => app.LogLines.Contains(outcome), limit: 5, outcome);

        // A long line is wrapped into rows.
        Assert.Contains(outcome, string.Join(" ", app.Texts));
    }
}
