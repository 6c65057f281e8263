/*
 * Follows a rewarded ad through its whole flow: PUT /type-ads announces it, the ad plays, GET
 * /reward is polled for the confirmation, and GET /money fetches the balance unless the game
 * grants the reward. Show starts this as a task that gives true once the reward is confirmed. The
 * tests disturb single steps and check the result, the requests and the account.
 */
using System.Text.Json.Nodes;
using Updrop.Sdk;
using static Updrop.Tests.Sdk.AdFixtures;

namespace Updrop.Tests.Sdk;

public class RewardedAdTests
{
    [Theory]
    [InlineData(AdFormat.Rewarded, """{"typeAds":1,"typeAdsCountdown":"shopGemRewardCD_com.updrop.game"}""", 5, "rewarded_ad")]
    [InlineData(AdFormat.RewardedInterstitial, """{"typeAds":2}""", 3, "rewarded_interstitial_ad")]
    public void A_watched_ad_is_announced_confirmed_and_paid(
        AdFormat format, string announcement, int diamonds, string revenueType)
    {
        using var app = WithAds();
        Task<bool> shown = Show(format);
        Assert.Equal(format, app.WaitForAd());
        // One call so far, although the ad is already up: the announcement goes out first.
        Assert.Equal(announcement, JsonNode.Parse(Assert.Single(app.Network.Calls).Body!)!.ToJsonString());

        // The ad stays open, so that no focus event reads the balance in the flow's place.
        Assert.InRange(app.RunUntil(() => shown.IsCompleted), 5, 5.2);
        Assert.True(app.Await(shown));
        Assert.Equal(["PUT /type-ads", "GET /reward", "GET /money"], app.TakeRequests());
        Assert.Equal(diamonds, VelnorSupport.GetUser()!.Money);
        Assert.Equal(format == AdFormat.Rewarded, VelnorSupport.GetAdCountDownInfo(AdRewardType.shopGemRewardCD) > 50);
        Assert.Single(app.AnalyticsEvents, line => line.StartsWith("ad_revenue value=0.01", StringComparison.Ordinal) && line.EndsWith($"={revenueType}", StringComparison.Ordinal));
    }

    [Fact]
    public void A_reward_that_the_game_grants_reads_no_balance()
    {
        using var app = WithAds();
        var shown = VelnorSupport.ShowVideoRewardAsync(RewardAdsPosition.Normal, AdRewardType.doubleRewardCD, "");
        Assert.True(app.Await(shown).isSuccess);
        Assert.Equal(["PUT /type-ads", "GET /reward"], app.TakeRequests());
    }

    [Theory]
    [InlineData(AdFormat.Rewarded)]
    [InlineData(AdFormat.RewardedInterstitial)]
    public void Closing_early_forfeits_the_reward_even_after_an_earlier_one_was_earned(AdFormat format)
    {
        using var app = WithAds();
        Task<bool> first = Show(format);
        app.WatchAd();
        Assert.True(app.Await(first));
        int paid = app.Account.Money;
        app.Run(6);

        Task<bool> second = Show(format);
        app.CloseAd();
        // The short limit rules out polling, which takes about 22 seconds without a confirmation.
        Assert.False(app.Await(second, limit: 0.1));
        app.Run(10);
        Assert.Equal(paid, app.Account.Money);
    }

    [Fact]
    public void A_failed_announcement_shows_nothing()
    {
        using var app = WithAds();
        app.AnswerWith("PUT /type-ads", 500);
        Assert.False(app.Await(Show(AdFormat.Rewarded), limit: 1));
        Assert.False(app.Await(Show(AdFormat.RewardedInterstitial), limit: 1));
        Assert.True(VelnorSupport.IsRewardedVideoAvailable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_confirmation_the_poll_gives_up_after_five_tries(bool connectionLost)
    {
        using var app = WithAds();
        Clock.Scale = 0;
        Task<bool> shown = Show(AdFormat.Rewarded);
        // The fault comes after the announcement, with the ad open. Either the network fails or
        // the back end withholds the confirmation, one at a time.
        app.WaitForAd();
        (app.Network.IsReachable, app.Backend.ConfirmsRewards) = (!connectionLost, connectionLost);
        app.WatchAd();

        Assert.InRange(app.RunUntil(() => shown.IsCompleted), 21.8, 22.3);
        Assert.False(app.Await(shown));
        Assert.Equal(5, app.TakeRequests().Count(line => line == "GET /reward"));
        // The Vietnamese line says that there is no reward and that it tries again; it is logged
        // after the fifth try too.
        Assert.Equal(5, app.CountLines("không có phần thưởng, đang thử lại"));
    }

    [Theory]
    [InlineData("GET /reward", """{"isSuccess":true,"data":7}""", true, "Data field is missing in response.")]
    [InlineData("GET /reward", """{"isSuccess":true,"data":{"adsCountdown":[]}}""", true, "adsCountdown data is missing.")]
    [InlineData("GET /reward", "<html>", false, "System.Text.Json")]
    [InlineData("GET /money", "<html>", true, "System.Text.Json")]
    public void An_odd_answer_is_logged_and_the_flow_ends_with_the_result_so_far(
        string request, string answer, bool succeeds, string error)
    {
        using var app = WithAds();
        app.AnswerWith(request, 200, answer);
        // An ad takes about 5 seconds to earn its reward, so a limit of 6 leaves no room for five
        // polls. A confirmed reward still counts when its data is odd or the balance cannot be
        // read; an unreadable confirmation gives false.
        Assert.Equal(succeeds, app.Await(Show(AdFormat.Rewarded), limit: 6));
        Assert.Equal(1, app.CountLines(error));
    }

    [Fact]
    public void A_login_under_an_ad_keeps_the_game_paused()
    {
        // The token runs out while the ad is open, which forces a new login before the reward is
        // confirmed.
        using var app = WithAds(new() { TokenLifetime = TimeSpan.FromSeconds(3) });
        Clock.Scale = 0;
        Assert.True(app.Await(Show(AdFormat.Rewarded)));
        Assert.Contains("POST /login", app.TakeRequests());

        app.CloseAd();
        // The game had stopped its clock before the ad, so neither the login nor the closing may
        // set it going.
        Assert.Equal(0, Clock.Scale);
    }
}
