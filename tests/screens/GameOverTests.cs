/*
 * Ends games with a chosen score and checks the screen that follows: its figures, the video that
 * doubles the gold, and the way home with its interstitial. Most tests go from TestApp.InGame
 * through EndGameWith to a tap on _x2Button or _homeButton, then play or close the ad and wait for
 * the flow to end. Doubled gold is collected from the popup on the way to the main menu, so the
 * wallet is read after that.
 */
using Updrop.Foundation;
using Updrop.Screens;

namespace Updrop.Tests.Screens;

public sealed class GameOverTests
{
    [Fact]
    public void The_screen_shows_each_games_result_and_offers_no_doubling_of_nothing()
    {
        using var app = TestApp.InGame();
        GUIGameoverMenu screen = app.EndGameWith(score: 30);
        Assert.Equal(("30", "30", "30", "30"), Figures());
        Assert.Equal((true, 1), (app.CanTap(screen._x2Button), app.Audio.CountOf(SoundDefine.SFX_LOSE)));

        app.GoHome();
        app.StartGame();
        app.EndGameWith(score: 0);
        // The second game scores 0: score and earned gold fall to 0, while the best score and the
        // wallet keep the 30 of the first game.
        Assert.Equal(("0", "30", "0", "30"), Figures());
        Assert.False(screen._x2Button.Node.Active);

        (string?, string?, string?, string?) Figures() => (
            screen._scoreText.Text, screen._bestScoreText.Text, screen._txtCoinEarned.Text,
            screen.GUIGoldAmountItem.textCurrency.Text);
    }

    [Theory]
    [InlineData(12, false)]
    [InlineData(0, true)]
    public void While_the_page_comes_up_nothing_shows_through_it(int score, bool hints)
    {
        using var app = TestApp.InGame();
        app.Game.ScoreManager.AddScore(score);
        GUIPause pause = app.Pause();
        // Leaves through the pause popup and its question, so that two popups are still around
        // when the page arrives.
        app.Tap(pause.homeButton);
        app.Tap(pause.guiConfirmPopUp.btnConfirm);
        app.RunUntil(() => Scene.Find<GUIGameoverMenu>() is not null);

        const string Hint = "Match 3 pets of a kind to earn gold!";
        // The step sits in the loop's iterator, so the first check sees the very frame in which
        // the page was found, and the next 19 follow one by one.
        for (int frame = 0; frame < 20; frame++, app.Step())
        {
            Assert.DoesNotContain("Paused", app.Texts);
            Assert.Equal(hints, app.Texts.Contains(Hint));
        }
    }

    [Theory]
    [InlineData("shown", false)]
    [InlineData("fails", true)]
    [InlineData("offline", false)]
    public void Home_follows_the_interstitial_whatever_becomes_of_it(string ad, bool saysNotAvailable)
    {
        using var app = TestApp.InGame();
        GUIGameoverMenu screen = app.EndGameWith(score: 5);
        app.Ads.FailsToShow = ad == "fails";
        app.Network.IsReachable = ad != "offline";

        app.Tap(screen._homeButton);
        if (ad == "shown")
        {
            Assert.Equal(AdFormat.Interstitial, app.WaitForAd());
            // The page has to stay in place for as long as the ad is open; going home begins with
            // the closing.
            app.Run(5);
            Assert.Equal(UiState.Show, screen.State);
            app.CloseAd();
        }

        app.WaitForFlowToEnd();
        Assert.Equal(saysNotAvailable, app.SaysAdNotAvailable);
        // In all three cases the menu must be usable within two seconds, so a failed or missing ad
        // may not hold the player up.
        app.RunUntil(() => app.CanTap<GUIMainMenu>(menu => menu._playButton), limit: 2);
        Assert.Empty(app.RewardEvents);
    }

    [Fact]
    public void The_video_doubles_the_gold_and_its_countdown_survives_a_restart()
    {
        using var app = TestApp.InGame();
        // Half a coin per point makes rounding visible: 45 points give 22.5, cut to 22 and doubled
        // to 44. Doubling before the cut would give 45.
        app.Game._gameConfig = app.Game._gameConfig with { PointScale = 0.5f };
        app.Tap(app.EndGameWith(score: 45)._x2Button);
        app.WatchAd();

        Assert.Equal("x44", app.CollectReward());
        app.ReachMainMenu();
        Assert.Equal(44, app.Gold);
        Assert.Equal(["endgame_ads endgame_ads_success=1"], app.RewardEvents);

        app.Restart();
        app.ReachMainMenu();
        app.StartGame();
        GUIGameoverMenu screen = app.EndGameWith(score: 1);
        string? earlier = screen.txtAvailableAd.Text;
        // Between 30 and 59 seconds must be left, so the countdown went on from the video watched
        // before the restart.
        Assert.Matches(@"^Available in: \n 00:00:[3-5]\d$", earlier);
        Assert.Equal((true, false, 0.5f), Look());

        app.Run(2);
        Assert.NotEqual(earlier, screen.txtAvailableAd.Text);
        app.Run(60);
        // After 62 seconds in all, the countdown is gone, the button works and its picture is back
        // from half to full brightness.
        Assert.Equal((false, true, 1), Look());

        (bool, bool, float) Look() =>
            (screen.availableAdTranform.Active, screen._x2Button.Interactable, screen.imgAdVisuals[0].Color.R);
    }

    [Fact]
    public void The_doubled_gold_opens_on_the_way_home_once_the_loading_screen_has_taken_its_large_banner_away()
    {
        using var app = TestApp.InGame();
        app.Tap(app.EndGameWith(score: 15)._x2Button);
        app.WatchAd();

        // The loading screen and its banner come as soon as the reward is confirmed; the popup, whole, after them.
        (double? banner, double? popup, bool overlapped) = (null, null, false);
        // The condition also serves as a probe at each check: overlapped collects any overlap,
        // while ??= keeps the first moment at which banner and popup were seen.
        double closed = app.RunUntil(() =>
        {
            bool isPopupUp = app.Overlay.guiReward.Node.Active;
            overlapped |= isPopupUp && app.ShowsLargeBanner;
            banner ??= app.ShowsLargeBanner ? Clock.RealTime : null;
            popup ??= isPopupUp ? Clock.RealTime : null;
            return app.CanTap(app.Overlay.guiReward.btnClose);
        });

        Assert.False(overlapped, "The large banner covered the reward popup.");
        // A comparison with null is false, so this also fails when the banner or the popup did not
        // come at all.
        Assert.True(banner < popup && popup - banner < 1.5, $"The banner came at {banner} s, the popup at {popup} s.");
        Assert.Equal("x30", app.CollectReward());
        Assert.True(app.Menu.Node.Active && closed > 1);
    }

    [Fact]
    public void A_slow_confirmation_keeps_the_screen_shut_and_grants_once()
    {
        using var app = TestApp.InGame();
        GUIGameoverMenu screen = app.EndGameWith(score: 10);
        app.Backend.ConfirmsRewards = false;
        app.Tap(screen._x2Button);
        app.WatchAd();
        app.Run(10);
        Assert.Equal((true, false), (app.Overlay.blockImg.Enabled, screen._x2Button.Interactable));

        // Anybody may lower the blocker; the buttons must hold by themselves.
        GUIOverlayController.BlockTouch(false);
        foreach (Button button in new[] { screen._x2Button, screen._homeButton, screen.GUIGoldAmountItem.moreBtn })
            app.Tap(TestApp.ScreenPoint(button));
        app.Run(1);
        Assert.Null(app.Ads.Showing);
        // Home can be tapped, so the blocker really is down and the presses above did reach the
        // screen; the buttons themselves refused them.
        Assert.True(app.CanTap(screen._homeButton));

        app.Backend.ConfirmsRewards = true;
        Assert.Equal("x20", app.CollectReward());
        app.ReachMainMenu();
        // 10 points doubled make 20, granted once in spite of the long wait and the extra presses.
        Assert.Equal(20, app.Gold);
        Assert.Single(app.RewardEvents);
    }
}
