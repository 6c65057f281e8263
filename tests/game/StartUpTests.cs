/*
 * Runs the launch sequence frame by frame and checks what it shows: online, offline, with refused
 * logins, and with a gameplay scene that fails. The tests set the network, the login answers or
 * the scene first, then step the application until a condition holds and compare what was seen on
 * the way. IsBusy reads the overlay controller's instance, so it is usable only while an
 * application is running.
 */
using Updrop.Foundation;
using Updrop.Game;
using Updrop.Screens;

namespace Updrop.Tests.GameCore;

public sealed class StartUpTests
{
    const string Refusal = """{"isSuccess":false,"statusCode":403,"success":{"code":"LOCKED","message":"No."}}""";

    static bool IsBusy => GUIOverlayController.instance!.blockImg.Enabled;

    /// <summary>
    /// Only the online start passes 0.55, so it reports six distinct values and the offline one
    /// five.
    /// </summary>
    [Theory]
    [InlineData(true, "Login Success", new[] { 0.1f, 0.2f, 0.5f, 0.55f, 0.85f, 1 })]
    [InlineData(false, "Login Fail", new[] { 0.1f, 0.2f, 0.5f, 0.85f, 1 })]
    public void The_start_reports_its_way_to_the_main_menu(bool online, string outcome, float[] expectedProgress)
    {
        using var app = TestApp.Start(new() { BuiltInBackend = new() { HasAds = false } }, app => app.Network.IsReachable = online);
        Label status = Scene.Find<GameInitController>()!.txtLogin;
        SceneStateManager scenes = Scene.Find<SceneStateManager>()!;
        List<string?> texts = [];
        List<float> progress = [];
        // The pattern matches only when the last value read is exactly 1. An empty list does not
        // match, so at least one frame runs.
        while (progress is not [.., 1])
        {
            app.Step();
            texts.Add(status.Text);
            progress.Add(scenes.getPercent());
        }

        app.ReachMainMenu();
        // Distinct keeps the first occurrence of each value in order, so the many frames that
        // repeat a text or percentage collapse into one entry.
        Assert.Equal(["Initialize ...", "Login...", outcome], texts.Distinct());
        Assert.Equal(expectedProgress, progress.Distinct());
        Assert.Equal((60, false, false), (app.App.FrameRateCap, app.App.VerticalSync, Log.Enabled));
        Assert.Equal(1, app.Audio.CountOf(SoundDefine.BGM_GAME));
    }

    [Fact]
    public void The_start_takes_few_frames_beyond_its_waits()
    {
        // Before the services boot, then the loading bar's three steps. Offline, no login and no opening ad add to them.
        const double WaitsSeconds = 0.1 + 0.5 + 0.5 + 1;

        // The sequence's own steps take a frame each: each service's boot, the login, the scene's load, the screens and the
        // frame after a wait that ends between two; each background takes two, its answer's and the one whose check sees it.
        const int OwnFrames = 18;

        using var app = TestApp.Start(new() { BuiltInBackend = new() { HasAds = false } }, app => app.Network.IsReachable = false);
        int frames = 0;
        // The manager may still be null in the early frames; comparing with true makes null count
        // as not yet initialized.
        while (QuickAccessGamePlayManager.GameManager?.GetIsInitialized() != true)
        {
            app.Step();
            frames++;
        }

        // Rounding absorbs the floating-point error of the division. With a frame time of 1/60
        // second, 2.1 seconds would make 126 frames, and the limit would be 126 + 18 = 144.
        Assert.InRange(frames, 0, (int)Math.Round(WaitsSeconds / TestApp.FrameTime) + OwnFrames);
    }

    /// <summary>
    /// The first answer is not JSON at all; the second parses but reports a failure. Neither yields
    /// a user record.
    /// </summary>
    [Theory]
    [InlineData("<html>Sign in to this network</html>")]
    [InlineData(Refusal)]
    public void After_a_login_that_leaves_no_user_record_the_game_is_played_offline_and_reconnects(string answer)
    {
        using var app = TestApp.InGame(configure: app => app.AnswerLogins(answer));
        app.PlayUntil(() => app.Score > 0);
        app.LeaveGame();
        app.GoHome();
        int reconnects = 0;
        Scene.Find<SceneStateManager>()!.OnRefreshReLoginAction += () => reconnects++;

        app.GoOnline();
        app.Run(10);
        // The gold equals the score of the game played offline, so reconnecting must neither drop
        // that reward nor add it twice.
        Assert.Equal((1, app.Score), (reconnects, app.Gold));
    }

    [Fact]
    public void A_failing_login_shows_the_busy_screen_in_the_menu_but_never_over_a_game()
    {
        using var app = TestApp.AtMainMenu(configure: app => app.AnswerLogins(Refusal));
        // Replaces the immediate refusal that led to the menu. From here a login takes five
        // seconds before it fails, long enough to be pending while the game starts.
        app.AnswerLogins(async () =>
        {
            await Async.Delay(5000);
            return HttpReply.WithStatus(500);
        });

        // The next attempt begins under the loading screen and is still waiting when the game starts.
        app.Run(1);
        app.Tap<GUIMainMenu>(menu => menu._playButton);
        // The busy screen may appear before the game runs, so this wait accepts either outcome;
        // the ban begins after the next one.
        app.RunUntil(() => IsBusy || app.Game.IsGameRunning);
        app.RunUntil(() => app.Game.IsGameRunning);
        // There is no increment because Step advances the clock. Twenty seconds leave room for
        // several five-second attempts during the game.
        for (double end = Clock.RealTime + 20; Clock.RealTime < end;)
        {
            app.Step();
            Assert.False(IsBusy);
        }

        app.LeaveGame();
        app.RunUntil(() => IsBusy, limit: 8);
        // Six seconds cover the five that the failing login takes, so the busy screen must go away
        // with the attempt.
        app.RunUntil(() => !IsBusy, limit: 6);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_start_that_fails_says_so_and_closes_the_game(bool whileLoading)
    {
        // One case throws while the scene is being built. The other builds a scene whose only
        // content is a bare GameManager, so the failure comes after the load.
        using var app = TestApp.Start(GameFixtures.Simulated, _ => Catalog.AddScene(GameScene.GAMEPLAY, () => whileLoading
            ? throw new AssetException("config/boards.json", "the file is missing")
            : [new Node { Tag = ISceneInitializer.Tag }.With(new GameManager())]));
        app.ToleratesErrors = true;

        app.Tap(GUIOverlayController.instance!.guiNotification.btnOk);

        Assert.Contains(app.Texts, text => text.Contains("could not start"));
        Assert.True(app.App.QuitRequested);
        Assert.Single(app.Errors);
    }
}
