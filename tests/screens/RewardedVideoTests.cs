/*
 * Plays rewarded-video offers through a running TestApp and checks what the player ends up with:
 * balances, analytics lines, pause state and buttons that still respond. Most tests call
 * ReachOffer to get to an offer's button, tap it, let the ad play or fail, and wait for AdFlow to
 * finish before asserting. Suffer packs one Mishap into that sequence, setting conditions before
 * or after the ad opens as the case demands. Clock.Scale, Scene and AdFlow are reached statically,
 * so each test builds its own app first and disposes of it at the end.
 */
using Updrop.Screens;
using Updrop.Sdk;
using Updrop.Tests.GameCore;
using Updrop.Tests.Sdk;

namespace Updrop.Tests.Screens;

public sealed class RewardedVideoTests
{
    /// <summary>
    /// Menu and InGame lead to the same diamond offer screen, while GameOver leads to the gold
    /// offer, which logs under another analytics key and leaves the diamonds alone.
    /// </summary>
    public enum Place
    {
        Menu,
        InGame,
        GameOver,
    }

    /// <summary>
    /// The members differ in how far the flow gets: Offline and NoFill stop it before a video,
    /// FailsToShow stops it at the video, and the rest need an ad that is already open.
    /// </summary>
    public enum Mishap
    {
        Offline,
        NoFill,
        FailsToShow,
        ClosedEarly,
        NeverConfirmed,
        ConnectionLost,
        GarbledAnswers,
    }

    /// <summary>
    /// Crosses 3 places with 7 mishaps into 21 cases. A new enum member joins by itself, so Suffer
    /// and the expectations of the test below must then cover it.
    /// </summary>
    public static TheoryData<Place, Mishap> EveryMishapEverywhere()
    {
        TheoryData<Place, Mishap> cases = [];
        foreach (Place place in Enum.GetValues<Place>())
            Array.ForEach(Enum.GetValues<Mishap>(), mishap => cases.Add(place, mishap));

        return cases;
    }

    [Theory]
    [InlineData(Place.Menu)]
    [InlineData(Place.InGame)]
    public void Free_diamonds_arrive_once_and_the_badge_stays_away_across_a_restart(Place place)
    {
        using var app = TestApp.AtMainMenu();
        app.Tap(ReachOffer(app, place));
        app.WatchAd();

        Assert.Equal("x5", app.CollectReward());
        // Three more seconds give a second grant or a second event the chance to turn up before
        // the counts are checked.
        app.Run(3);
        Assert.Equal((5, false, false), (app.Diamonds, app.IsBusy, app.Overlay.guiReward.Node.Active));
        Assert.Equal(["ad_reward ad_reward_success=1"], app.RewardEvents);
        // The in-game offer leaves the game paused after the reward, so time stands still until
        // Resume is tapped.
        if (place == Place.InGame)
        {
            Assert.Equal(0, Clock.Scale);
            app.Tap<GUIPause>(pause => pause.resumeButton);
            app.Run(1.1);
        }

        Assert.False(Scene.Find<FreeDiamondScreen>()!._adObject.Active);

        app.Restart();
        app.ReachMainMenu();
        Assert.Equal((5, false), (app.Diamonds, app.Menu._adObject.Active));
        // RunUntil answers the seconds that passed, so this bounds the wait for the badge after
        // the menu is reached, not merely its return.
        Assert.InRange(app.RunUntil(() => app.Menu._adObject.Active), 30, 60);
        Assert.True(app.Menu._glowParticle.IsEmitting);
    }

    [Theory]
    [MemberData(nameof(EveryMishapEverywhere))]
    public void A_video_that_goes_wrong_grants_nothing_says_so_and_leaves_the_game_usable(Place place, Mishap mishap)
    {
        // An empty ad network is configured here because Suffer only taps the offer for NoFill and
        // does not touch HasFill.
        using var app = TestApp.AtMainMenu(configure: app => app.Ads.HasFill = mishap != Mishap.NoFill);
        Button offer = ReachOffer(app, place);
        // Read after ReachOffer, since the game-over route plays and ends a game first, and only a
        // change made by the video matters.
        int gold = app.Gold;

        Suffer(app, mishap, offer);
        app.WaitForFlowToEnd();

        // Only a flow that got as far as a video logs a failure. GameOver with ClosedEarly expects
        // "endgame_ads endgame_ads_fail=1", while Menu with Offline expects no event.
        bool reachedVideo = mishap is not (Mishap.Offline or Mishap.NoFill);
        string key = place == Place.GameOver ? "endgame_ads" : "ad_reward";
        Assert.Equal(reachedVideo ? [$"{key} {key}_fail=1"] : [], app.RewardEvents);
        Assert.Equal(mishap == Mishap.Offline, app.Overlay.guiLostConnection.Node.Active);
        Assert.Equal(mishap != Mishap.Offline, app.SaysAdNotAvailable);
        // The lost-connection dialog has to be dismissed before the buttons checked at the end can
        // be tapped.
        if (mishap == Mishap.Offline)
            app.Tap(app.Overlay.guiLostConnection.btnOk);

        app.Run(2);
        // Reaching the video pauses a running game and a failure does not resume it. InGame with
        // ClosedEarly therefore ends at scale 0, and InGame with Offline at scale 1.
        bool isPaused = place == Place.InGame && reachedVideo;
        Assert.Equal((gold, false, isPaused ? 0 : 1), (app.Gold, app.IsBusy, Clock.Scale));

        // The back end credits diamonds whether or not it confirms them, and closing the ad reads the balance.
        if (mishap == Mishap.NeverConfirmed && place != Place.GameOver)
            Assert.Equal(("x5", 5), (app.CollectReward(), app.Diamonds));
        else
            Assert.Equal(0, app.Diamonds);

        // Usable means a different button in each state: Resume when paused, Pause when the game
        // still runs, and Play for the other two places.
        Assert.True(isPaused ? app.CanTap<GUIPause>(pause => pause.resumeButton)
            : place == Place.InGame ? app.CanTap<GUIGameplayMenu>(play => play.pauseBtn)
            : app.CanTap<GUIMainMenu>(menu => menu._playButton));
    }

    public enum Offer
    {
        MenuDiamonds,
        InGameDiamonds,
        GameOverGold,
        ShopDiamonds,
        ShopGold,
        FirstReward,
    }

    /// <summary>
    /// The simulated account has no ad network at all, which a player cannot tell from an empty one: each video button must say
    /// so, the same way, and leave the game as it was.
    /// </summary>
    [Theory]
    [InlineData(Offer.MenuDiamonds, false)]
    [InlineData(Offer.InGameDiamonds, false)]
    [InlineData(Offer.GameOverGold, false)]
    [InlineData(Offer.ShopDiamonds, false)]
    [InlineData(Offer.ShopGold, false)]
    [InlineData(Offer.FirstReward, false)]
    [InlineData(Offer.MenuDiamonds, true)]
    [InlineData(Offer.InGameDiamonds, true)]
    [InlineData(Offer.GameOverGold, true)]
    [InlineData(Offer.ShopDiamonds, true)]
    [InlineData(Offer.ShopGold, true)]
    public void A_video_button_without_a_video_to_show_says_so_on_either_back_end(Offer offer, bool isSimulated)
    {
        using var app = TestApp.AtMainMenu(
            isSimulated ? GameFixtures.Simulated : null, app => app.Ads.HasFill = false);
        app.Run(1.1);
        Button button = offer switch
        {
            Offer.MenuDiamonds or Offer.InGameDiamonds or Offer.GameOverGold =>
                ReachOffer(app, offer switch { Offer.MenuDiamonds => Place.Menu, Offer.InGameDiamonds => Place.InGame, _ => Place.GameOver }),
            Offer.ShopDiamonds => app.OpenShop().btnWatchAdGem,
            Offer.ShopGold => app.OpenShop().btnWatchAdGold,
            _ => FirstRewardButton(app),
        };
        // OpenShop has already handed over the button, but the currency tab must be selected
        // before the tap can reach it.
        if (offer is Offer.ShopDiamonds or Offer.ShopGold)
            app.Tap<GUIShop>(shop => shop.ButtonTabCurrency);

        int gold = app.Gold;
        app.Tap(button);
        // The message is awaited first and must appear within five seconds; the checks of the
        // balances come only once the flow is over and three more seconds have passed.
        app.RunUntil(() => app.SaysAdNotAvailable, limit: 5);
        app.WaitForFlowToEnd();
        app.Run(3);

        Assert.Equal((gold, 0, false), (app.Gold, app.Diamonds, app.IsBusy));
        Assert.Null(app.Ads.Showing);
        if (offer is Offer.ShopDiamonds or Offer.ShopGold)
            Assert.True(app.CanTap(button));
        else if (offer != Offer.InGameDiamonds)
            Assert.True(app.CanTap<GUIMainMenu>(menu => menu._playButton));

        static Button FirstRewardButton(TestApp app)
        {
            // The popup must be opened before it can be looked up. Its button is only returned
            // here, and the caller taps it like the others.
            app.Tap(app.Menu._firstRewardButton);
            return Scene.Find<AdsFirstRewardPopup>()!._getButton;
        }
    }

    [Fact]
    public void Diamonds_credited_before_the_connection_was_lost_arrive_with_the_next_balance_read()
    {
        using var app = TestApp.AtMainMenu();
        // The connection drops once the ad is open, so the video is watched to its end but its
        // reward cannot be fetched, and the balance checked below is still 0.
        Suffer(app, Mishap.ConnectionLost, ReachOffer(app, Place.Menu));
        app.WaitForFlowToEnd();
        Assert.Equal(0, app.Diamonds);

        app.Network.IsReachable = true;
        // Losing and regaining the focus gives the app its occasion to read the balance again once
        // the network is back.
        app.App.SetWindowFocus(false);
        app.App.SetWindowFocus(true);
        app.Run(10);

        Assert.Equal(("5", 5), (app.Menu._guiDiamondItem.textCurrency.Text, app.Account.Money));
    }

    [Theory]
    [InlineData(Place.Menu)]
    [InlineData(Place.InGame)]
    public void During_the_connectivity_check_no_second_flow_starts_and_the_screen_cannot_be_left(Place place)
    {
        using var app = TestApp.AtMainMenu();
        Button offer = ReachOffer(app, place);
        // Holds back the connectivity probe alone. A null answer leaves the other calls to their
        // usual handling.
        app.Network.Intercept = call => call.IsProbe ? Late(call) : null;

        app.Tap(offer);
        // The presses are only collected here and run in the loop below, after the offer was
        // tapped and while the probe is outstanding. The short limit keeps a press that cannot
        // land from waiting out the check.
        Action[] presses = place == Place.Menu
            ?
            [
                () => app.Tap<GUIMainMenu>(menu => menu._watchAdButton, limit: 1),
                () => app.Tap<GUIMainMenu>(menu => menu._playButton, limit: 1),
                () => app.Tap<GUIMainMenu>(menu => menu._settingsButton, limit: 1),
                () => app.Tap<GUIMainMenu>(menu => menu._firstRewardButton, limit: 1),
            ]
            :
            [
                () => app.Tap<GUIGameplayMenu>(play => play._watchAdButton, limit: 1),
                () => app.Tap<GUIGameplayMenu>(play => play.pauseBtn, limit: 1),
                () => app.Tap<GUIPause>(pause => pause.homeButton, limit: 1),
                () => app.Tap<GUIPause>(pause => pause.restartButton, limit: 1),
            ];
        foreach (Action press in presses)
            press();
        app.WatchAd();

        Assert.Equal("x5", app.CollectReward());
        app.Run(5);
        // A second flow would show up as another event or as another "type-ads" request, even if
        // it granted nothing.
        Assert.Single(app.RewardEvents);
        Assert.Single(app.Network.Calls, call => call.Url.EndsWith("type-ads", StringComparison.Ordinal));
        if (place == Place.InGame)
            app.Tap<GUIPause>(pause => pause.resumeButton, limit: 0);
        // For Menu the game must not be running, so the press on Play had no effect; for InGame it
        // must still run, so the press on Home had none.
        Assert.Equal((1, place == Place.InGame), (Clock.Scale, app.Game.IsGameRunning));

        async Task<HttpReply> Late(HttpCall call)
        {
            await Async.Delay(3000);
            return await app.Network.Forward(call);
        }
    }

    [Fact]
    public void A_game_that_ends_during_the_connectivity_check_is_not_paused_and_the_video_still_pays()
    {
        using var app = TestApp.AtMainMenu();
        Button offer = ReachOffer(app, Place.InGame);
        // The three seconds keep the probe open long enough for backToHome to end the game in the
        // middle of it.
        app.DelayNextAnswer("GET /", seconds: 3);
        app.Tap(offer);
        app.Game.backToHome();
        app.WatchAd();

        Assert.Equal("x5", app.CollectReward());
        // A pause applied now would have no game to belong to, and with no pause screen there
        // would be no Resume button to set the scale back to 1.
        Assert.Equal((null, 1), (Scene.Find<GUIPause>(), Clock.Scale));
        app.GoHome();
    }

    [Fact]
    public void An_error_inside_a_flow_lifts_the_busy_screen_and_frees_the_gate()
    {
        using var app = TestApp.AtMainMenu();
        app.ToleratesErrors = true;

        // The exception is thrown two levels deep, inside WithVideo inside Start, so both have to
        // clean up: one assertion covers the busy screen, the other the pending flag.
        AdFlow.Start(() => AdFlow.WithVideo(() => throw new InvalidOperationException()));
        app.Run(1);

        Assert.Single(app.Errors);
        Assert.False(app.IsBusy || AdFlow.IsPending);
    }

    [Fact]
    public void A_connectivity_check_that_is_never_answered_counts_as_offline()
    {
        using var app = TestApp.AtMainMenu();
        // The task of a source that nobody completes never ends, so only a time limit in the check
        // itself can finish the flow.
        app.Network.Intercept = call => call.IsProbe ? new TaskCompletionSource<HttpReply>().Task : null;

        app.Tap<FreeDiamondScreen>(screen => screen._watchAdButton);
        // The OK button must become tappable within six seconds, which bounds that time limit from
        // above.
        app.Tap(app.Overlay.guiLostConnection.btnOk, limit: 6);
        app.StartGame();
    }

    /// <summary>
    /// The release comes at the later of three seconds and the end of the flow: a flow of 1 second
    /// gives 3, a flow of 8 seconds gives 8.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(8, 8)]
    public void A_button_guard_waits_three_seconds_and_then_for_the_flow(int flowSeconds, double released)
    {
        using var app = TestApp.Empty();
        Button button = Scene.Add(new Box()).Add(new Button { Interactable = false });
        bool isUnblocked = false;
        // With game time stopped, the guard can only count its seconds in real time.
        Clock.Scale = 0;

        AdFlow.Start(() => Async.Delay(1000 * flowSeconds));
        new ButtonGuard(button, inRealTime: true, () => isUnblocked = true).Start(button);

        Assert.Equal(released, app.RunUntil(() => button.Interactable && isUnblocked), 0.05);
    }

    /// <summary>
    /// Returns the button untapped. InGame and GameOver start a game first, and GameOver then ends
    /// it with a score of 10 to bring up its own offer.
    /// </summary>
    static Button ReachOffer(TestApp app, Place place)
    {
        if (place != Place.Menu)
            app.StartGame();

        app.Run(1.1);
        return place == Place.GameOver ? app.EndGameWith(score: 10)._x2Button : Scene.Find<FreeDiamondScreen>()!._watchAdButton;
    }

    /// <summary>
    /// Taps the offer and ends the ad the way the mishap demands, but does not wait for the flow;
    /// callers do that with WaitForFlowToEnd.
    /// </summary>
    static void Suffer(TestApp app, Mishap mishap, Button offer)
    {
        app.Network.IsReachable = mishap != Mishap.Offline;
        app.Ads.FailsToShow = mishap == Mishap.FailsToShow;
        app.Backend.ConfirmsRewards = mishap != Mishap.NeverConfirmed;
        app.Tap(offer);
        // These three never put an ad on the screen, so waiting for one would not succeed.
        if (mishap is Mishap.Offline or Mishap.NoFill or Mishap.FailsToShow)
            return;

        app.WaitForAd();
        // The network may only break once the ad is open. Broken before the tap, it would fail the
        // connectivity check and turn the case into Offline.
        app.Network.IsReachable = mishap != Mishap.ConnectionLost;
        // Status 200 with a page instead of data, as a sign-in network sends, so the status alone
        // does not reveal the failure.
        if (mishap == Mishap.GarbledAnswers)
            app.Network.Intercept = _ => Task.FromResult(HttpReply.WithStatus(200, "<html>Sign in to this network</html>"));

        if (mishap == Mishap.ClosedEarly)
            app.CloseAd();
        else
            app.WatchAd();
    }
}
