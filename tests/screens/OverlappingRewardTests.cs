/*
 * Lets two rewards overlap, one from the gift or idle offer and one from a screen's video, and
 * checks that neither is lost, doubled or opened on top of the other. The tests hold back a
 * confirmation or delay an answer to keep the first flow open while the second begins.
 */
using Updrop.Screens;
using Updrop.Sdk;
using Updrop.Tests.Sdk;

namespace Updrop.Tests.Screens;

// The gift and the idle offer belong to the client library, so they start outside the screens' gate.
public sealed class OverlappingRewardTests
{
    [Fact]
    public void A_video_asked_for_while_the_gift_is_being_confirmed_waits_and_both_pay()
    {
        using var app = TestApp.AtMainMenu();
        app.Run(5);
        app.Backend.ConfirmsRewards = false;
        AcceptGift(app);
        app.WatchAd();

        // Closing the ad reads the balance, so the diamonds are shown although the poll goes on.
        Assert.Equal("x20", app.CollectReward());
        app.OpenShop();
        app.Tap<GUIShop>(shop => shop.btnWatchAdGold);
        app.Run(5);
        // Five seconds on, the video still has not opened: it waits for the gift's confirmation.
        Assert.Null(app.Ads.Showing);

        app.Backend.ConfirmsRewards = true;
        app.WatchAd();
        app.WaitForFlowToEnd();
        // The gift pays 20 diamonds and the video 100 gold, but the video alone appears among the
        // reward events.
        Assert.Equal((20, 100), (app.Diamonds, app.Gold));
        Assert.Equal(["coin_ads coin_ads_success=1"], app.RewardEvents);
        Assert.Equal("x100", app.CollectReward());
    }

    [Fact]
    public void The_gift_is_not_offered_again_while_it_is_being_confirmed()
    {
        using var app = TestApp.AtMainMenu();
        // With the balance unreadable, the gift stays unconfirmed after its ad.
        app.AnswerWith("GET /info", 500);
        AcceptGift(app);
        app.WatchAd();

        app.Tap(app.Menu._firstRewardButton, limit: 1);
        Assert.False(AdsFirstRewardPopup.isShowing);
    }

    [Fact]
    public void The_idle_offer_stays_away_while_a_videos_reward_is_being_confirmed()
    {
        using var app = TestApp.AtMainMenu(new() { BuiltInBackend = new() { IdleOfferSeconds = 15 } });
        app.Backend.ConfirmsRewards = false;
        app.Tap<FreeDiamondScreen>(screen => screen._watchAdButton);
        app.WatchAd();

        app.RunUntil(() => AdsRewardCountDownPopup.isShowing);
        // Confirmation is never switched back on here, so the video's flow has to give up by
        // itself before the offer may open.
        Assert.False(AdFlow.IsPending);
    }

    [Fact]
    public void An_offer_accepted_while_a_videos_reward_is_being_confirmed_waits_and_both_pay()
    {
        using var app = TestApp.AtMainMenu();
        app.OpenShop();
        app.Tap<GUIShop>(shop => shop.btnWatchAdGold);
        app.WatchAd();
        AdsRewardCountDownPopup.Open();
        app.Tap("Watch now", limit: 1);

        // The gold is already 100 when the offer's ad opens, so the first reward was settled
        // before the second ad.
        Assert.Equal((AdFormat.RewardedInterstitial, 100), (app.WaitForAd(), app.Gold));
        app.WatchAd();
        app.Run(3);
        Assert.Equal(("x3", 3), (app.CollectReward(), app.Diamonds));
    }

    [Fact]
    public void An_offer_that_opens_during_the_connectivity_check_does_not_undo_the_videos_pause()
    {
        using var app = TestApp.InGame();
        app.Run(1.1);
        // The late answer to the connectivity check leaves a gap between the press and the video,
        // in which the offer's ad can open first.
        app.DelayNextAnswer("GET /", seconds: 2);
        app.Tap(Scene.Find<GUIGameplayMenu>()!._watchAdButton);
        AdsRewardCountDownPopup.Open();
        app.Tap("Watch now", limit: 1);
        app.WaitForAd();
        app.Run(10);
        app.CloseAd();

        app.WatchAd();
        app.WaitForFlowToEnd();
        // The offer pays 3, as in the test above, which leaves 5 for the video. The scale must
        // still be 0, because closing the first ad may not end the second one's pause.
        Assert.Equal((8, 0), (app.Diamonds, Clock.Scale));
    }

    static void AcceptGift(TestApp app)
    {
        app.Tap(app.Menu._firstRewardButton);
        app.Tap("Get my gift");
    }
}
