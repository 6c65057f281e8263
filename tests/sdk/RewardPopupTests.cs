/*
 * Checks when the idle offer and the first-reward gift open, what they pay, and what holds them
 * back. With Idle30 the popup appears after 24 seconds without input and counts the last 6 itself,
 * which is why waits for it are expected to take about 24. ListenToOffers has to register before
 * the offer opens, as it gathers the library's callbacks in one list whose order the tests
 * compare. IsOffering tells whether the idle popup is up.
 */
using Updrop.Screens;
using Updrop.Sdk;
using Updrop.StandIns;
using static Updrop.Tests.Sdk.AdFixtures;

namespace Updrop.Tests.Sdk;

public class RewardPopupTests
{
    static BackendOptions Idle30 => new() { IdleOfferSeconds = 30 };

    static bool IsOffering => AdsRewardCountDownPopup.isShowing;

    [Theory]
    [InlineData(null, "open start close True")]
    [InlineData("Watch now", "open close start True")]
    public void The_idle_offer_counts_down_and_pays_once_when_watched(string? button, string expected)
    {
        using var app = WithAds(Idle30);
        app.LogIn();
        List<string> events = ListenToOffers();
        Clock.Scale = 0;
        Assert.InRange(app.RunUntil(() => IsOffering), 23.8, 24.1);
        Assert.Contains("6", app.Texts);

        app.Run(1);
        // A tap beside the buttons must not restart the popup's count: 6 minus two seconds is 4.
        app.Tap(new Vector2(10, 10));
        app.Run(1);
        Assert.Contains("4", app.Texts);
        if (button is not null)
            app.Tap(button);

        // Without a button the count runs out and the ad starts before the popup closes; the
        // button closes the popup first.
        app.WatchAd();
        app.Run(3);
        Assert.Equal(expected, string.Join(' ', events));
        Assert.Equal(3, VelnorSupport.GetUser()!.Money);
    }

    [Theory]
    [InlineData("No, thanks")]
    [InlineData("Close offer")]
    public void A_declined_offer_shows_no_ad_and_comes_back_after_a_whole_countdown(string button)
    {
        using var app = WithAds(Idle30);
        List<string> events = ListenToOffers();
        app.Tap(button);
        Assert.InRange(app.RunUntil(() => IsOffering), 23.9, 24.1);
        Assert.Equal(["open", "close", "open"], events);
        Assert.Single(Scene.FindAll<AdsRewardCountDownPopup>(includeInactive: true));
    }

    [Fact]
    public void The_idle_offer_can_be_declined_over_the_gift_and_the_games_overlay()
    {
        using var app = TestApp.AtMainMenu(new() { BuiltInBackend = Idle30 });
        app.Tap("No, thanks");
        VelnorSupport.ShowPopUpFirstReward();
        GUIOverlayController.ShowPopupLostConnection();
        GUIOverlayController.ShowLoading();

        app.RunUntil(() => IsOffering);
        app.Tap("No, thanks", limit: 1);
        Assert.False(IsOffering);
    }

    [Fact]
    public void The_countdown_waits_under_the_stores_review_dialog()
    {
        using var app = WithAds(Idle30);
        app.RunUntil(() => IsOffering);
        Services.Get<IStoreClient>().LaunchReviewFlowAsync(new()).Forget();
        // Ten seconds are more than the 6 on the popup, so a count that ran on would have started
        // the ad.
        app.Run(10);
        app.Tap("Close review");
        app.Tap("No, thanks", limit: 1);
    }

    [Theory]
    [InlineData("touch")]
    [InlineData("ad")]
    [InlineData("background")]
    [InlineData("offline")]
    public void The_countdown_starts_again_after_an_interruption(string interruption)
    {
        using var app = WithAds(Idle30);
        app.Run(20);
        switch (interruption)
        {
            case "touch":
                app.Press(Vector2.One);
                app.Run(40);
                app.Release(Vector2.One);
                break;
            case "ad":
                Show(AdFormat.Interstitial).Forget();
                app.Run(40);
                app.CloseAd();
                break;
            case "background":
                app.Minimise(seconds: 40);
                break;
            default:
                app.Network.IsReachable = false;
                // Waits until a probe has gone out while offline, so that the loss is noticed
                // before the network returns.
                app.RunUntil(() => app.Network.Calls.Exists(call => call.IsProbe));
                app.Network.IsReachable = true;
                break;
        }

        // Counted from the end of the interruption. Had the 20 seconds before it been kept, the
        // offer would open after 4.
        Assert.InRange(app.RunUntil(() => IsOffering), 23.8, 24.2);
    }

    [Fact]
    public void Slow_frames_slow_the_countdown()
    {
        using var app = WithAds(Idle30);
        double start = Clock.RealTime;
        while (!IsOffering && Clock.RealTime < 60)
            app.Step(1 / 30.0);

        // About 40 seconds at 30 frames a second are 1200 frames, so each adds 24 / 1200 = 0.02
        // seconds to the countdown instead of 1/30.
        Assert.InRange(Clock.RealTime - start, 39, 40.2);
    }

    [Fact]
    public void An_ad_that_loads_after_the_countdown_ran_out_starts_at_once()
    {
        using var app = WithAds(Idle30, app => app.Ads.HasFill = false);
        List<string> events = ListenToOffers();
        app.Run(40);
        Assert.Empty(events);

        app.Ads.HasFill = true;
        // The limit is shorter than the popup's 6 seconds, so the ad cannot have waited for a
        // fresh count.
        Assert.Equal(AdFormat.RewardedInterstitial, app.WaitForAd(limit: 5.5));
    }

    [Fact]
    public void The_offer_does_not_open_under_a_wall_that_came_up_during_the_probe()
    {
        using var app = WithAds(Idle30);
        app.DelayNextAnswer("HEAD /", seconds: 3);
        app.RunUntil(() => app.Network.Calls.Exists(call => call.IsProbe));
        // The probe's answer arrives with the wall already open, so the check for a free screen
        // must hold after the answer too.
        VelnorSupport.ShowTapJoyAsync().Forget();
        app.Run(10);
        Assert.False(IsOffering);
    }

    [Fact]
    public void The_first_reward_pays_once_for_an_account_and_needs_no_idle_countdown()
    {
        using var app = WithAds(new() { IdleOfferSeconds = 0 });
        List<string> events = ListenToOffers();
        for (int visit = 0; visit < 2; visit++)
        {
            VelnorSupport.ShowPopUpFirstReward();
            // The second call finds the popup open and must add nothing: the list has one "gift"
            // for each visit.
            VelnorSupport.ShowPopUpFirstReward();
            app.Tap("Get my gift");
            app.WatchAd();
            app.Run(10);
        }

        Assert.Equal("gift start True gift start True", string.Join(' ', events));
        Assert.Equal(20, VelnorSupport.GetUser()!.Money);
    }

    [Fact]
    public void The_template_with_the_lowest_priority_is_used_and_a_missing_one_opens_nothing()
    {
        using var app = WithAds();
        const string name = nameof(AdsFirstRewardPopup);
        var look = Assets.Resource<Template<AdsFirstRewardPopup>>(name);

        Catalog.AddResource(name);
        VelnorSupport.ShowPopUpFirstReward();
        Assert.False(AdsFirstRewardPopup.isShowing);
        Assert.Contains(app.Log, entry => entry.Level == LogLevel.Error && entry.Text.Contains(name));

        // The preferred template stands last, so it is chosen by its priority of 1 and not by
        // position.
        Catalog.AddResource(name, look, new Template<AdsFirstRewardPopup>(() =>
        {
            AdsFirstRewardPopup preferred = look.Build().Inactive();
            preferred._priority = 1;
            return preferred;
        }));
        VelnorSupport.ShowPopUpFirstReward();
        Assert.Equal((true, 1), (AdsFirstRewardPopup.isShowing, Scene.Find<AdsFirstRewardPopup>()!._priority));
    }

    static List<string> ListenToOffers()
    {
        List<string> events = [];
        VelnorSupport.RegisterCountDownPopUpInterstitialAdEvent(() => events.Add("open"), () => events.Add("close"));
        VelnorSupport.RegisterORewardInterstitialAdEvent(() => events.Add("start"), paid => events.Add($"{paid}"));
        VelnorSupport.RegisterFirstRewardPopUpInterstitialAdEvent(() => events.Add("gift"));
        return events;
    }
}
