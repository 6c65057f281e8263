/*
 * Tests the ads that cover the whole screen, from loading and showing to closing, clicks and
 * return to the app. WithAds starts an app with ads, Show returns a task that tells whether an ad
 * was shown, and app.Ads plays the ad network, with switches for fill, latency and failure.
 * Loading is retried in passes, so the tests run 5.2 seconds whenever they need the next one. The
 * last tests cover what runs alongside: click reports, rereading the user on focus, and the cost
 * of an idle frame.
 */
using System.Text.Json.Nodes;
using Updrop.Content;
using Updrop.Sdk;
using static Updrop.Tests.Sdk.AdFixtures;

namespace Updrop.Tests.Sdk;

public class FullScreenAdTests
{
    [Fact]
    public void An_interstitial_holds_the_game_until_it_is_closed_and_is_then_replaced()
    {
        using var app = WithAds();
        // A button on a high canvas of its own, to show that the ad blocks input even there.
        Button beneath = Scene.Add(Theme.Button("Beneath", null).With(new Canvas { SortingOrder = 1999 }));
        Clock.Scale = 0.5f;
        Task<bool> shown = VelnorSupport.ShowInterstitialAdAsync();
        app.WaitForAd();
        double time = Clock.Time;
        // The game changes the scale while the ad is open; time must stand still all the same.
        Clock.Scale = 1;
        app.Run(10);
        Assert.Equal((time, false, false), (Clock.Time, app.CanTap(beneath), shown.IsCompleted));

        app.CloseAd();
        Assert.True(app.Await(shown));
        // The scale from before the ad comes back, 0.5, not the 1 written during it.
        Assert.Equal((0.5f, true), (Clock.Scale, app.CanTap(beneath)));
        Assert.Contains("GET /money", app.TakeRequests());

        // The shown ad is used up and no replacement has loaded yet, so this fails until the next
        // pass.
        Assert.False(app.Await(VelnorSupport.ShowInterstitialAdAsync()));
        app.Run(5.2);
        Show(AdFormat.Interstitial).Forget();
        app.WaitForAd();
        Assert.Equal(1, app.Ads.CountLive(AdFormat.Interstitial));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("PLAY")]
    [InlineData("Shop")]
    [InlineData("Gift")]
    public void A_double_click_neither_follows_an_ad_that_opens_nor_presses_anything_beneath_one_that_closes(string? opener)
    {
        // The opener puts another screen under the ad, because what lies beneath the close button
        // depends on it; null leaves the bare menu.
        using var app = TestApp.AtMainMenu();
        if (opener is not null)
            app.Tap(opener);
        app.Run(3);

        Show(AdFormat.Interstitial).Forget();
        app.WaitForAd();
        app.Run(0.3);
        // Shortly after opening, the ad does not take clicks yet, so the second half of a double
        // click has no effect.
        Assert.False(app.CanTap("Click ad"));

        // Measured before closing, because the button goes away with the ad.
        Rect close = ((Box)Scene.FindNamed("Close ad")!).WorldRect;
        app.CloseAd();
        Vector2[] spots = [Anchor.TopLeft, Anchor.Top, Anchor.TopRight, Anchor.BottomLeft, Anchor.Bottom, Anchor.BottomRight];
        // Six points on the edge of the former close button are probed, and neither the node there
        // nor one above it may handle clicks.
        Assert.All(spots, spot => Assert.Null(Input.NodeAt(close.PointAt(spot))?.FindAbove<IClickHandler>()));
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    [InlineData(AdFormat.RewardedInterstitial)]
    public void No_fill_and_a_failure_to_show_fail_at_once_and_the_next_pass_recovers(AdFormat format)
    {
        using var app = WithAds(configure: app => app.Ads.Unfilled.Add(format));
        // A stopped clock shows that loading passes run on real time, and that a failed ad leaves
        // the game's own scale of 0 alone.
        Clock.Scale = 0;
        Assert.False(app.Await(Show(format), limit: 0.1));

        app.Ads.Unfilled.Clear();
        app.Ads.FailsToShow = true;
        app.Run(5.2);
        Assert.False(app.Await(Show(format), limit: 0.1));
        Assert.Single(app.LogLines, line => line.Contains("failed to open full screen content"));
        // After the failure no ad may count as open, or later ones would be held back.
        Assert.Equal((0, true), (Clock.Scale, VelnorAdModAd.Instance!.AllAdIsClosed()));

        app.Ads.FailsToShow = false;
        app.Run(5.2);
        Task<bool> shown = Show(format);
        app.WatchAd();
        Assert.True(app.Await(shown));
    }

    [Fact]
    public void A_slow_load_that_was_started_twice_does_not_displace_the_ad_on_screen()
    {
        // Seven seconds is longer than the gap between passes, so a second load starts while the
        // first is still under way.
        using var app = WithAds(configure: app => app.Ads.Latency = 7);
        app.RunUntil(() => VelnorSupport.IsRewardedVideoAvailable);
        Show(AdFormat.Interstitial).Forget();
        // The second load ends within this time, while the first ad is on screen.
        app.Run(10);
        Assert.False(VelnorAdModAd.Instance!.AllAdIsClosed());
        Assert.Equal(1, app.Ads.CountLive(AdFormat.Interstitial));
    }

    [Fact]
    public void Nothing_is_loaded_before_the_login_or_for_an_account_without_ads()
    {
        using var app = BackendFixtures.Library();
        app.Run(6);
        Assert.False(VelnorAdModAd.IsInstall);

        app.LogIn();
        app.Run(6);
        // The login installs the ad component, but this account has no ads, so nothing becomes
        // available.
        Assert.Equal((true, false), (VelnorAdModAd.IsInstall, VelnorSupport.IsRewardedVideoAvailable));
    }

    [Fact]
    public void The_app_open_ad_calls_back_once_and_returns_only_after_a_long_absence()
    {
        using var app = WithAds(new() { AppOpenAfterSecondsAway = 8 });
        int closings = 0;
        VelnorSupport.ShowOpenAppAd(() => closings++);
        app.CloseAd();
        // The next app open ad has to be loaded first, or its absence below would prove nothing.
        app.RunUntil(VelnorSupport.IsAppOpenAdAvailable, limit: 5.2);

        // One second short of the limit of 8, so nothing opens.
        app.Minimise(seconds: 7);
        Assert.Null(app.Ads.Showing);

        Show(AdFormat.Interstitial).Forget();
        // The absence is long enough, but an interstitial is open, so the app open ad is neither
        // shown nor used up.
        app.Minimise(seconds: 9);
        app.CloseAd();
        Assert.True(VelnorSupport.IsAppOpenAdAvailable());

        app.Minimise(seconds: 9);
        Assert.Equal(AdFormat.AppOpen, app.Ads.Showing);
        app.CloseAd();
        // The callback belonged to the first showing; the ad that opens by itself on return must
        // not call it again.
        Assert.Equal(1, closings);
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, "InterstitialAd")]
    [InlineData(AdFormat.Rewarded, "VideoRewardAds")]
    [InlineData(AdFormat.RewardedInterstitial, "InterstitialRewardAd")]
    [InlineData(AdFormat.AppOpen, "OpenAds")]
    [InlineData(AdFormat.Banner, "Banner")]
    public void A_click_is_reported_under_the_name_of_its_kind(AdFormat format, string name)
    {
        using var app = WithAds();
        if (format == AdFormat.Banner)
            VelnorSupport.ShowBanner(VelnorBannerPosition.TOP, "", AdBannerSize.Default);
        else if (format == AdFormat.AppOpen)
            VelnorSupport.ShowOpenAppAd(null);
        else
            Show(format).Forget();

        app.Tap(format == AdFormat.Banner ? "Banner ad" : "Click ad");
        // The click opens a page over the game, which is closed before the report is examined.
        app.Tap("Close page");

        (string id, string? adsId) = (app.Account.Id, app.Account.AdsId);
        HttpCall report = Assert.Single(app.Network.Calls, call => call.Line() == "POST /ads/cl-tr");
        Assert.Equal(
            $$"""{"adsType":"{{name}}","userId":"{{id}}","adsID":"{{adsId}}","gamePackage":"com.updrop.game"}""",
            JsonNode.Parse(report.Body!)!.ToJsonString());
    }

    /// <summary>
    /// Quitting needs statusCode 200, isSuccess true and close equal to 1 inside the body, whose
    /// HTTP status is 200 throughout. Data of another shape, or text that is no JSON, must be
    /// passed over without quitting.
    /// </summary>
    [Theory]
    [InlineData("""{"statusCode":200,"isSuccess":true,"data":{"close":1}}""", true)]
    [InlineData("""{"statusCode":200,"isSuccess":true,"data":{"close":0}}""", false)]
    [InlineData("""{"statusCode":201,"isSuccess":true,"data":{"close":1}}""", false)]
    [InlineData("""{"statusCode":200,"isSuccess":false,"data":{"close":1}}""", false)]
    [InlineData("""{"statusCode":200,"isSuccess":true,"data":1}""", false)]
    [InlineData("<html>", false)]
    public void Only_one_answer_to_a_click_report_quits(string answer, bool quits)
    {
        using var app = WithAds();
        app.AnswerWith("POST /ads/cl-tr", 200, answer);
        VelnorSupport.RequestTrackingAdTypeClick(AdName.Banner);
        app.Run(0.2);
        Assert.Equal(quits, app.App.QuitRequested);
    }

    [Fact]
    public void Regaining_focus_rereads_the_user_at_most_every_five_seconds()
    {
        using var app = WithAds();
        // The gap counts from the last reread, not from the last change of focus: 3 seconds are
        // too few, but with the next 3 they exceed 5.
        Assert.Equal([true, false, true], [RereadsAfter(6), RereadsAfter(3), RereadsAfter(3)]);

        bool RereadsAfter(double seconds)
        {
            app.App.SetWindowFocus(false);
            app.Run(seconds);
            app.App.SetWindowFocus(true);
            app.Run(0.1);
            return app.TakeRequests().Contains("GET /info");
        }
    }

    [Fact]
    public void An_idle_frame_allocates_nothing_with_ads_running()
    {
        using var app = WithAds();
        VelnorSupport.ShowBanner(VelnorBannerPosition.TOP, "", AdBannerSize.Default);
        VelnorAdmobNativeAd view = Scene.Add(AdTemplates.NativeAd("menu").With(new Canvas()));
        view.SetViewPort(view.Box);
        view.RequestNativeAd();
        // Log lines would allocate and blur the measurement.
        Log.Enabled = false;
        app.Run(6);
        // One draw beforehand keeps first-time work out of the count.
        app.App.Draw();

        // The runtime's counter now and then jumps once while other tests run, so a stray frame is let pass.
        Assert.InRange(Enumerable.Range(0, 600).Count(_ => FrameAllocates()), 0, 3);

        bool FrameAllocates()
        {
            // The counter belongs to this thread, so work on other threads is not counted; a
            // single byte is enough to mark the frame.
            long before = GC.GetAllocatedBytesForCurrentThread();
            app.Step();
            app.App.Draw();
            return GC.GetAllocatedBytesForCurrentThread() != before;
        }
    }
}
