/*
 * Covers the static VelnorSupport entry points and the HTTP helper behind them: ad cooldowns, the
 * ad placeholder, connectivity probes, callback requests and ad slots. Most tests start from
 * Library, which turns ads off so that ad requests do not mix with those being counted. Time moves
 * only through app.Run or app.Await, so the durations decide which ticks and probes have happened.
 */
using System.Text.Json.Nodes;
using Updrop.Sdk;
using static Updrop.Tests.Sdk.BackendFixtures;

namespace Updrop.Tests.Sdk;

public sealed class FacadeTests
{
    [Fact]
    public void Cooldowns_count_down_in_real_seconds_with_one_countdown_at_a_time()
    {
        const string type = AdRewardType.shopGemRewardCD;
        using var app = Library();
        Assert.Equal(0, VelnorSupport.GetAdCountDownInfo(type));
        AdCooldownHelper cooldowns = app.LogIn().adCooldownHelper;
        // Before the login the answer is 0; with a record that has no such cooldown it is -1.
        Assert.Equal(-1, VelnorSupport.GetAdCountDownInfo(type));

        // Game time stands still from here on, yet the cooldowns must keep falling.
        Clock.Scale = 0;
        // Whole seconds are taken off: 3 after 2.5 seconds leaves 1, and 2 after 5 seconds stops
        // at 0. Each assignment replaces the last, so a countdown left running from an earlier row
        // would make the result too low.
        foreach (var (assigned, seconds, left) in new[] { (3, 2.5, 1), (10, 2, 8), (2, 5, 0), (4, 1.5, 3) })
        {
            cooldowns.AssignData(new JsonObject { ["shopGemRewardCD_com.updrop.game"] = assigned, ["other"] = -2 });
            app.Run(seconds);
            Assert.Equal(left, VelnorSupport.GetAdCountDownInfo(type));
        }

        // Starting again must not add a second countdown: 3 falls to 2 in 1.2 seconds, where two
        // running together could take it to 1. The negative entry is left as it is.
        cooldowns.StartCooldownUpdate();
        app.Run(1.2);
        Assert.Equal((2, -2), (VelnorSupport.GetAdCountDownInfo(type), cooldowns.GetCooldown("other")));
    }

    [Fact]
    public void The_placeholder_grants_at_once_and_listeners_add_up_but_for_the_app_open_one()
    {
        using var app = TestApp.Empty();
        Assert.Equal(
            "AdResult { isSuccess = True, rewards = [null] }",
            app.Await(VelnorSupport.ShowVideoRewardAsync(RewardAdsPosition.Shop, "", ""), limit: 0).ToString());
        Assert.False(VelnorSupport.IsRewardedVideoAvailable);

        string heard = "";
        foreach (Action listener in new Action[] { () => heard += "a", () => heard += "b" })
        {
            VelnorSupport.RegisterFirstRewardPopUpInterstitialAdEvent(listener);
            // The call throws, but the listener is kept all the same, as the last assertion shows.
            Assert.Throws<NotImplementedException>(() => VelnorSupport.ShowOpenAppAd(listener));
        }

        VelnorSupport.velnorAds.OnCloseFirstRewardPopUp!();
        VelnorSupport.velnorAds.OnOpenAdClosed!();
        // The pop-up event runs both listeners, giving "ab"; the app open event holds just the
        // latest, giving the final "b".
        Assert.Equal("abb", heard);
    }

    [Fact]
    public void The_probes_go_to_the_local_back_end_and_report_each_change_once()
    {
        using var app = Library();
        List<bool> changes = [];
        VelnorSupport.onInternetConnected = () => changes.Add(true);
        VelnorSupport.onInternetDisconnected = () => changes.Add(false);
        VelnorHttpSupport http = VelnorHttpSupport.Instance;
        http.StartRoutine(http.CheckInternet());

        foreach (bool isReachable in new[] { true, false, true })
        {
            app.Network.IsReachable = isReachable;
            // Eleven seconds leave time for a probe to notice the new state.
            app.Run(11);
            Assert.Equal((isReachable, isReachable), (VelnorSupport.IsInternetConnected, app.Await(http.CheckInternetConnection())));
        }

        // The first true brings no report, since the connection already counted as up.
        Assert.Equal([false, true], changes);
        Assert.All(app.Network.Calls, call => Assert.Equal(app.Backend.Address + "/", call.Url));
    }

    [Fact]
    public void The_callback_form_tells_answers_from_errors()
    {
        using var app = Library();
        List<string> heard = [];
        foreach (string path in new[] { "/", "/nowhere" })
        {
            VelnorHttpSupport.Instance.SendRequest(path, "GET", "",
                answer => heard.Add($"{answer.result} answered"), failure => heard.Add($"{failure.result} {failure.text}failed"), 20);
        }

        app.Run(0.1);
        // The unknown path ends in the failure callback with result 3 and no text, and the answers
        // keep the order of the requests.
        Assert.Equal(["1 answered", "3 failed"], heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_ad_slot_stays_until_the_account_turns_out_to_have_no_ads(bool hasAds)
    {
        using var app = TestApp.Wired(new() { BuiltInBackend = new() { HasAds = hasAds } });
        Node slot = Scene.Add(new Node().With(new ShowHideAds()));
        app.Run(1);
        // Until a login tells whether the account has ads, the slot stays visible in both cases.
        Assert.True(slot.Active);
        app.LogIn();
        Assert.Equal(hasAds, slot.Active);
    }
}
