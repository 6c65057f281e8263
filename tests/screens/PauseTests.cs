/*
 * Checks how a pause is held and released: by the popup and its questions, by a restart with its
 * interstitial, by a restart that throws, and around an app open ad. Clock.Scale is the common
 * measure, 0 while paused and 1 while playing, and each path must leave it at the right value with
 * the screen usable again.
 */
using Updrop.Game;
using Updrop.Screens;
using Updrop.Sdk;
using Updrop.StandIns;

namespace Updrop.Tests.Screens;

public sealed class PauseTests
{
    [Fact]
    public void The_in_game_screen_takes_presses_only_between_the_banner_and_the_board()
    {
        using var app = TestApp.InGame();
        app.Run(1.1);

        Visual[] pressable = [.. Scene.Find<GUIGameplayMenu>()!.Node.FindAll<Visual>().Where(visual => visual.BlocksPointer)];
        Assert.Equal(2, pressable.Length);
        // World corners count from the bottom, so each is turned into a distance from the top,
        // which must lie between 150 and 330.
        Assert.All(pressable.SelectMany(visual => visual.Box.WorldCorners()),
            corner => Assert.InRange(Screen.Height - corner.Y, 150, 330));
    }

    [Fact]
    public void A_popup_that_is_shown_twice_holds_one_pause()
    {
        using var app = TestApp.InGame();
        // Pause has already shown the popup and Show does it again; a single press on resume must
        // then be enough to start the clock.
        app.Pause().Show();
        Assert.Equal(0, Clock.Scale);

        app.Tap<GUIPause>(pause => pause.resumeButton);
        Assert.Equal((1, false), (Clock.Scale, (bool)PauseGameHandler.IsPausing));
    }

    [Theory]
    [InlineData("Home", "Are you sure you want to return to the home screen?")]
    [InlineData("Restart", "Are you sure you want to restart the game?")]
    public void Cancelling_a_question_leaves_the_popup_open_and_usable(string button, string question)
    {
        using var app = TestApp.InGame();
        app.Pause();
        app.Tap(button);
        Assert.Contains(question, app.Texts);

        app.Tap<GUIConfirmPopUp>(popup => popup.btnCancel);
        app.Run(0.5);
        GUIPause pause = Scene.Find<GUIPause>()!;
        Assert.True(app.CanTap(pause.homeButton) && app.CanTap(pause.restartButton) && app.CanTap(pause.resumeButton));
        Assert.Equal(0, Clock.Scale);
    }

    /// <summary>
    /// The number is the seconds from the end of the ad, or from the confirmation if no ad opens,
    /// until the clock runs again: 3 after a shown ad, 0.2 otherwise.
    /// </summary>
    [Theory]
    [InlineData("shown", 3, false)]
    [InlineData("fails", 0.2, true)]
    [InlineData("offline", 0.2, false)]
    public void A_restart_follows_the_interstitial_behind_the_busy_screen_over_the_new_game(string ad, double wait, bool saysNotAvailable)
    {
        using var app = TestApp.InGame();
        // Score and blocks are needed first, or the reset to zero could not be told from a game
        // that had not begun.
        app.PlayUntil(() => app.Score > 0 && app.Board.Blocks.Count > 2);
        app.Ads.FailsToShow = ad == "fails";
        app.Network.IsReachable = ad != "offline";
        Label score = Scene.Find<GUIGameplayMenu>()!._scoreText;

        app.Pause();
        app.Tap<GUIPause>(pause => pause.restartButton);
        app.Tap<GUIConfirmPopUp>(popup => popup.btnConfirm);
        // The new game is set up at once, before any ad has opened.
        Assert.Equal((true, "0", 0), (app.IsBusy, score.Text, app.Board.Blocks.Count));
        if (ad == "shown")
        {
            Assert.Equal(AdFormat.Interstitial, app.WaitForAd());
            app.CloseAd();
        }

        // Under the busy screen stands the new game, not the old one, until the pause ends.
        Assert.Equal((true, 0), (app.IsBusy, Clock.Scale));
        bool showsOldGame = false;
        // The condition looks at the score at each check on the way, so even a brief return of the
        // old game is noticed; the result is the time waited.
        double waited = app.RunUntil(() =>
        {
            showsOldGame |= score.Text != "0";
            return Clock.Scale == 1;
        });
        Assert.False(showsOldGame);
        Assert.Equal(wait, waited, 0.1);
        Assert.Equal(saysNotAvailable, app.SaysAdNotAvailable);

        app.Run(1);
        Assert.Equal(("0", false), (score.Text, app.IsBusy));
        Assert.NotEmpty(app.Board.Blocks);
        Assert.Empty(app.RewardEvents);
    }

    [Fact]
    public void A_restart_that_fails_leaves_the_game_neither_paused_nor_blocked()
    {
        using var app = TestApp.InGame();
        app.ToleratesErrors = true;
        app.Network.IsReachable = false;
        // Replaces the action behind the restart button with one that throws, so the popup has to
        // clean up after a failure.
        app.Pause().AssignEvent(null, () => throw new InvalidOperationException());

        app.Tap<GUIPause>(pause => pause.restartButton);
        app.Tap<GUIConfirmPopUp>(popup => popup.btnConfirm);
        app.Run(1);

        Assert.Single(app.Errors);
        Assert.Equal((1, true), (Clock.Scale, app.CanTap<GUIGameplayMenu>(play => play.pauseBtn)));
    }

    /// <summary>
    /// The pause pressed or released during the opening decides: 0 if it began, 1 if it ended. An
    /// ad that put back the scale it found would turn both around.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_pause_that_begins_or_ends_just_as_an_ad_opens_holds_after_the_ad(bool ends, float scale)
    {
        using var app = TestApp.InGame();
        Button button = ends ? app.Pause().resumeButton : Scene.Find<GUIGameplayMenu>()!.pauseBtn;
        // Both must be ready beforehand, because the press has to follow the opening of the ad
        // without any wait between them.
        app.RunUntil(() => VelnorSupport.IsAppOpenAdAvailable() && app.CanTap(button));

        VelnorSupport.ShowOpenAppAd(null);
        app.Tap(button);
        app.Run(1);
        app.CloseAd();

        Assert.Equal(scale, Clock.Scale);
    }
}
