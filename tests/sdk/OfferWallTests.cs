/*
 * Checks the two offer walls through one set of tests: a constant holding a wall's report request
 * also selects that wall in ShowWall. A visit is a task that ends when the wall closes or fails to
 * show, so tests start it, act on the open wall, and then await the result. Arrange sets the
 * failures that the last test plays through.
 */
using Updrop.Sdk;
using static Updrop.Tests.Sdk.AdFixtures;

namespace Updrop.Tests.Sdk;

public class OfferWallTests
{
    const string Tapjoy = "PUT /tapjoy-click";
    const string Fyber = "PUT /fyber-click";

    [Theory]
    [InlineData(Tapjoy, "TapJopyOnContentDismiss")]
    [InlineData(Fyber, "OfferWall Closed")]
    public void A_visit_is_reported_once_however_often_the_wall_was_started_and_pays_once_a_day(string wall, string closingLine)
    {
        using var app = WithAds();
        StartOfferWalls();
        // Starting twice must not hook the closing up twice, which would double the report and the
        // log line.
        StartOfferWalls();
        Task<bool> visit = ShowWall(wall);
        app.CompleteOffer();
        Assert.True(app.Await(visit));
        app.Run(0.1);
        Assert.Single(app.TakeRequests(), wall);
        Assert.Equal(1, app.CountLines(closingLine));
        Assert.Equal(10, VelnorSupport.GetUser()!.Money);

        visit = ShowWall(wall);
        app.RunUntil(() => app.Texts.Contains("Done for today"));
        app.CloseWall();
        Assert.True(app.Await(visit));
    }

    [Theory]
    [InlineData(Tapjoy)]
    [InlineData(Fyber)]
    public void No_ad_starts_under_a_wall_or_because_it_closed(string wall)
    {
        using var app = WithAds(new() { IdleOfferSeconds = 10, AppOpenAfterSecondsAway = 0 });
        ShowWall(wall).Forget();
        app.Run(0.1);
        double time = Clock.Time;
        // Zero seconds away makes even this short absence long enough for an app open ad, and the
        // 30 seconds below exceed the idle time of 10.
        app.Minimise(seconds: 2);
        app.Run(30);
        Assert.Equal((time, false), (Clock.Time, AdsRewardCountDownPopup.isShowing));

        app.CloseWall();
        // The idle countdown begins afresh at closing: the popup opens with 6 seconds left, so 10
        // - 6 = 4.
        Assert.InRange(app.RunUntil(() => AdsRewardCountDownPopup.isShowing), 3.9, 4.2);
        Assert.Equal(0, app.CountLines("Showing app open ad."));
    }

    [Fact]
    public void The_walls_refuse_before_the_login_and_start_by_themselves_after_it()
    {
        using var app = TestApp.Wired();
        StartOfferWalls();
        // A limit of 0 lets no time pass, so the refusal must be there at once.
        Assert.Equal((false, false), (app.Await(ShowWall(Tapjoy), limit: 0), app.Await(ShowWall(Fyber), limit: 0)));
        Assert.Empty(app.TakeRequests());

        app.LogIn();
        app.RunUntil(() => app.PlacementWall.IsConnected && VelnorFyberInit.Instance.IsPrepared, limit: 1);
    }

    [Theory]
    [InlineData(Tapjoy, "no connection")]
    [InlineData(Tapjoy, "failed request")]
    [InlineData(Tapjoy, "no content")]
    [InlineData(Fyber, "failure to show")]
    [InlineData(Fyber, "closed unshown")]
    public void A_failed_show_gives_false_and_leaves_nothing_behind_for_the_next(string wall, string failure)
    {
        using var app = WithAds(configure: app => Arrange(app, failure));
        Assert.False(app.Await(ShowWall(wall), limit: 0.2));
        Assert.False(app.App.IsCovered);

        Arrange(app, failure: null);
        StartOfferWalls();
        app.Run(0.1);
        Task<bool> visit = ShowWall(wall);
        app.CloseWall();
        Assert.True(app.Await(visit));
        Assert.Equal(wall == Tapjoy ? 1 : 0, app.CountLines("Offerwall content is ready."));
    }

    static Task<bool> ShowWall(string wall) =>
        wall == Tapjoy ? VelnorSupport.ShowTapJoyAsync() : VelnorSupport.fyberOfferWall.ShowAsync();

    /// <summary>
    /// Assigns each of the five flags on every call, so a null failure also clears what an earlier
    /// call set.
    /// </summary>
    static void Arrange(TestApp app, string? failure)
    {
        app.PlacementWall.FailsToConnect = failure == "no connection";
        app.PlacementWall.FailsRequests = failure == "failed request";
        app.PlacementWall.HasContent = failure != "no content";
        app.DirectWall.FailsToShow = failure == "failure to show";
        app.DirectWall.ClosesUnshown = failure == "closed unshown";
    }
}
