/*
 * Drives the menus, the fade, the pause and the timed game through a TilePlayer, which taps
 * buttons and steps simulated frames. Durations are therefore counted in frames or on the
 * simulated clock, not in real time. The outcome is read from static state that the game shares,
 * such as Vars, Clock, Prefs and Scene, and from the texts and sounds that the app reports.
 * FramesUntil is the common stopwatch for waits where the frame time matters.
 */
using Updrop.Desktop;
using Updrop.TileGame;

namespace Updrop.Tests.Tiles;

public class TileMenusTests
{
    [Fact]
    public void Play_unfolds_the_modes_frame_by_frame_and_folds_them_back()
    {
        using var player = TilePlayer.AtMenu();
        Node standard = Scene.Find<PlayButtonOptions>()!.standard;
        Assert.False(standard.Active);

        player.App.Tap("PlayButton");
        // The count stops on reaching scale 1, which is not where the node comes to rest: a second
        // later it stands at 1.05.
        Assert.Equal(15, 1 + FramesUntil(player, () => standard.LocalScale.X >= 1));
        player.App.Run(1);
        Assert.Equal(1.05, standard.LocalScale.X, 4);

        player.App.Tap("PlayButton");
        Assert.Equal(17, 1 + FramesUntil(player, () => !standard.Active));
        Assert.Equal(2, player.App.Audio.CountOf("tiles/click"));
    }

    /// <summary>
    /// A step waits for whole frames and a frame brings at most one step. Frames of 0.05 s
    /// therefore need 20 for the fade, while frames of 0.004 s need three per step, which makes 60.
    /// </summary>
    [Theory]
    [InlineData(1 / 20.0, 1)]
    [InlineData(1 / 250.0, 3)]
    public void The_fade_takes_twenty_steps_each_way_and_switches_at_full_black(double frameTime, int framesPerStep)
    {
        using var player = TilePlayer.AtMenu();
        Menus menus = player.Menus;
        Assert.Equal(300, player.App.App.FrameRateCap);

        menus.StandardMode();
        Assert.Equal(20 * framesPerStep, FramesUntil(player, () => menus.gameplayUI.Active, frameTime));
        Assert.Equal(1, menus.transitionAnimation.Get<Image>()!.Color.A, 4);
        // The gameplay UI is active by now, but the black image must keep taps from it until the
        // fade is over.
        Assert.False(player.App.CanTap("PauseButton"));
        Assert.Equal(20 * framesPerStep, FramesUntil(player, () => !menus.transitionAnimation.Active, frameTime));
    }

    [Theory]
    [InlineData(144)]
    [InlineData(300)]
    public void A_fast_display_keeps_the_pace_of_the_fade_the_fall_and_the_timer(int framesPerSecond)
    {
        using var player = TilePlayer.AtMenu();
        double frameTime = 1.0 / framesPerSecond;

        player.Menus.TimeMode();
        // The fade's length varies a little with the rate, because steps end on frame boundaries:
        // two frames of 1/144 s per step give about 0.28 s, three of 1/300 s give 0.2 s.
        Assert.InRange(SecondsUntil(() => player.Menus.gameplayUI.Active), 0.19, 0.34);
        // The timer runs from the moment the gameplay UI appears, so the second half of the fade
        // counts towards the 61 seconds.
        double start = Clock.Time;
        SecondsUntil(() => !player.Menus.transitionAnimation.Active);

        // Each row has one colour and differs from the next, so the tap takes just the bottom row:
        // 10 tiles, 10 × 10 = 100 points.
        player.Paint((column, row) => row % 2);
        player.Tap(0, 0);
        Assert.InRange(SecondsUntil(() => Vars.score == 100), 0.25 - frameTime, 0.25 + frameTime);

        // The limit on the clock ends the loop if the game never does; the range below then fails.
        while (!player.IsGameOver && Clock.Time < 70)
            player.App.Step(frameTime);
        Assert.InRange(Clock.Time - start, 60.9, 61.1);

        double SecondsUntil(Func<bool> condition) => FramesUntil(player, condition, frameTime) * frameTime;
    }

    [Theory]
    [InlineData(Vars.StandardMode)]
    [InlineData(Vars.TimeMode)]
    public void A_pause_holds_the_timer_and_the_steps_of_a_tap(int mode)
    {
        using var player = TilePlayer.InGame(mode);
        player.Paint(TileRulesTests.LastPair);
        player.Tap(0, 19);
        player.App.Tap("PauseButton");
        string[] texts = [.. player.App.Texts];

        // Longer than the 61 seconds of a timed game, so a timer that ran on would change the
        // texts and end the game.
        player.App.Run(70);
        Assert.Equal(texts, player.App.Texts);

        player.App.Tap("ResumeButton");
        player.App.Run(0.25);
        Assert.Equal(4, Vars.score);
    }

    [Theory]
    [InlineData(Vars.StandardMode, "ReplayButton")]
    [InlineData(Vars.StandardMode, "MenuButton")]
    [InlineData(Vars.TimeMode, "ReplayButton")]
    [InlineData(Vars.TimeMode, "MenuButton")]
    public void Leaving_from_the_pause_or_the_result_leads_to_a_fresh_game(int mode, string button)
    {
        using var player = TilePlayer.InGame(mode);
        // Level 5 brings in a fourth colour, so the check for a fresh game also shows that the
        // level and the colours go back to 0 and 3.
        if (mode == Vars.StandardMode)
            player.ReachLevel(5);

        player.PlayLargestGroup();
        player.App.Run(5);
        player.App.Tap("PauseButton");
        LeaveAndStartAgain();

        player.Paint(TileRulesTests.LastPair);
        player.Play(0, 19);
        Assert.Equal(4, Vars.score);
        // Without refills the game is stuck at once and soon ends. With them it may go on until
        // the timer runs out, hence a limit just above 61.
        player.App.RunUntil(() => player.IsGameOver, limit: 62);
        LeaveAndStartAgain();

        void LeaveAndStartAgain()
        {
            player.TapAndFade(button);
            // The replay button starts the next game by itself; the menu must first have cleared
            // the board, and the mode is then chosen again.
            if (button == "MenuButton")
            {
                Assert.Empty(Board.Tiles());
                player.Start(mode);
            }

            Assert.Equal((mode, 0, 0, 0, 3, 1f), (Vars.mode, Vars.level, Vars.combo, Vars.pause, Vars.color, Clock.Scale));
            Assert.Equal((200, 200), (Board.Tiles().Length, Vars.numberOfTiles));
            Assert.Equal(mode == Vars.TimeMode ? ["SCORE: 0", "60"] : ["SCORE: 0"], player.App.Texts);
            Assert.Equal(mode == Vars.StandardMode, player.Menus.levelIndicatorSlider.IsActive);
        }
    }

    [Fact]
    public void The_timer_ends_the_game_after_61_seconds_and_every_group_explodes()
    {
        using var player = TilePlayer.AtMenu();
        player.Menus.TimeMode();
        player.App.RunUntil(() => player.Menus.gameplayUI.Active);
        // Counted before the timer runs out. Nobody taps, so the same tiles must each have an
        // emitter at the end, while tiles without a partner get none.
        int inGroups = player.FindGroups().Sum(group => group.Length);
        Node result = player.Menus.GameOverMenu;

        Assert.Equal(61, player.App.RunUntil(() => result.Active, limit: 62), 0.03);
        Assert.Equal(inGroups, Scene.FindAll<ParticleEmitter>().Length);
        Assert.Equal(1, player.App.Audio.CountOf("tiles/explosion"));
        Assert.False(player.Menus.timer.Active);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Clearing_the_scene_just_after_a_tap_builds_no_level_behind_the_menu(bool byTimer)
    {
        using var player = TilePlayer.InGame(Vars.TimeMode);
        player.Paint((_, _) => 0);
        player.Tap(0, 0);
        // The tap's points come only about a quarter of a second later, so 0.05 s ends the game
        // while they are still pending. A score of 0 afterwards shows that the pending steps were
        // dropped.
        if (byTimer)
            Scene.Find<TimeModeTimer>()!.timer = 0.05f;
        else
            player.Menus.BackToMainMenu();

        player.App.Run(2);
        Assert.Equal((0, 0, byTimer), (Vars.level, Vars.score, player.IsGameOver));
        Assert.DoesNotContain(Scene.Nodes(), node => node.Tag != "" || node.Name == "bottomCollider");
    }

    [Fact]
    public void Each_mode_keeps_its_best_score_across_a_restart()
    {
        using var player = TilePlayer.InGame();
        // Emptying the first board in one go scores 200 × 200 = 40,000; the pair played in the
        // other mode scores 4.
        player.ReachLevel(1);
        player.App.Restart();
        player.Start(Vars.TimeMode);
        player.Paint(TileRulesTests.LastPair);
        player.Play(0, 19);
        player.App.Restart();

        player.App.Tap("HighScoreButton");
        Assert.Contains("STANDARD MODE: 40000", player.App.Texts);
        Assert.Contains("TIME MODE: 4", player.App.Texts);
        Assert.Equal((40_000, 4), (Prefs.GetInt("bestScoreStandard"), Prefs.GetInt("bestScoreTime")));

        player.App.Tap("CloseButton");
        player.App.Tap("ExitButton");
        Assert.True(player.App.App.QuitRequested);
    }

    [Fact]
    public void Loading_the_scene_again_leaves_one_music_playing_and_nothing_of_the_board()
    {
        using var player = TilePlayer.InGame();
        player.App.Await(Scene.Load(LaunchOptions.TileGameScene));
        player.App.Step();

        Assert.Single(Scene.FindAll<Sound>());
        Assert.False(Assert.Single(player.App.Audio.Voices, voice => voice.Loops).WasStopped);
        Assert.Empty(Scene.FindAll<ParticleEmitter>());
        player.Start(Vars.StandardMode);
        Assert.True(player.PlayLargestGroup());
        Assert.Contains($"SCORE: {Vars.score}", player.App.Texts);
    }

    /// <summary>
    /// Returns 0 if the condition already holds, and gives up at 1000 frames without throwing, so a
    /// wait that fails shows up as a wrong count in the caller.
    /// </summary>
    static int FramesUntil(TilePlayer player, Func<bool> condition, double frameTime = TestApp.FrameTime)
    {
        int frames = 0;
        for (; !condition() && frames < 1000; frames++)
            player.App.Step(frameTime);

        return frames;
    }
}
