using System.Diagnostics;
using SDL;
using Updrop.Game;
using Updrop.Headless;
using Updrop.Screens;
using Updrop.Sdk;
using static SDL.SDL3;

namespace Updrop.Tools;

/// <summary>
/// The child process of a <see cref="LiveRun"/>: it runs the desktop program, waits for the main menu, and then, if asked,
/// leaves the menu alone for a while and plays. It reports its figures as <c>name=value</c> lines on standard output.
/// </summary>
sealed class LivePlayer
{
    public const string MenuIsUp = "The main menu is up.";

    // Sets the figures apart from what the game writes on the same output.
    public const string FigurePrefix = "figure ";

    // For each thing that it waits for.
    const double PatienceSeconds = 60;

    // Long enough for the menu's entrance and the closed ad's exit to be over.
    const double SettleSeconds = 3;
    const double IdleSeconds = 10, PlaySeconds = 30;

    readonly Process process = Process.GetCurrentProcess();
    double longestFrame;

    public static int Run(bool playing)
    {
        var player = new LivePlayer();
        Task? visit = null;
        using var data = new TempFolder();
        int exitCode = Desktop.Program.Run(["--data-dir", data.Path, "--seed", "1"], () => visit = player.Visit(playing));
        if (exitCode != 0 || visit is not { IsCompleted: true })
            return 1;

        visit.GetAwaiter().GetResult();
        if (playing)
        {
            Report("peak_rss_mb", player.process.PeakWorkingSet64 / (1024.0 * 1024));
            Report("longest_live_frame_ms", player.longestFrame * 1000);
        }

        return 0;
    }

    static void Report(string name, object value) => Console.WriteLine($"{FigurePrefix}{name}={value}");

    async Task Visit(bool playing)
    {
        try
        {
            await Until(() => QuickAccessGamePlayManager.GameManager?.GetIsInitialized() == true);
            await Until(() => Scene.Find<GUILongLoading>() is not { available: true });

            // By the next frame, this one has been shown.
            await Async.NextFrame();
            Console.WriteLine(MenuIsUp);
            if (!playing)
                return;

            Report("renderer", RendererName());
            longestFrame = 0;
            await Tap(() => Scene.FindNamed("Close ad"));
            await Tap(() => Scene.Find<AdsFirstRewardPopup>()?._closeButton);
            await Until(() => Scene.Find<GUIMainMenu>()?._playButton is { } button && TestApp.IsInReach(button));
            await Wait(SettleSeconds, () => { });
            Report("idle_menu_cpu_percent", await CpuPercent(IdleSeconds, () => { }));

            await Tap(() => Scene.Find<GUIMainMenu>()?._playButton);
            await Until(() => QuickAccessGamePlayManager.GameManager.IsGameRunning);
            Board board = QuickAccessGamePlayManager.GameManager.BoardGame;
            Report("play_cpu_percent", await CpuPercent(PlaySeconds, () => DropNextBlock(board)));
        }
        finally
        {
            App.Current.Quit();
        }
    }

    static unsafe string RendererName()
    {
        using var windows = SDL_GetWindows();
        return windows is { Count: > 0 } ? SDL_GetRendererName(SDL_GetRenderer(windows[0])) ?? "" : "";
    }

    /// <summary>The time that every thread of the process spent on a processor, in percent of one core.</summary>
    async Task<double> CpuPercent(double seconds, Action eachFrame)
    {
        process.Refresh();
        TimeSpan before = process.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        await Wait(seconds, eachFrame);
        process.Refresh();
        return (process.TotalProcessorTime - before) / watch.Elapsed * 100;
    }

    async Task Wait(double seconds, Action eachFrame)
    {
        double end = Clock.RealTime + seconds;
        while (Clock.RealTime < end)
        {
            await NextFrame();
            eachFrame();
        }
    }

    /// <summary>Like a player who drags each block under the best column as soon as it can be reached.</summary>
    public static void DropNextBlock(Board board)
    {
        if (board.Blocks.FirstOrDefault(block => !block.HasPick) is not { } block || !TestApp.IsInReach(block))
            return;

        Vector2 start = TestApp.ScreenPoint(block);
        int column = Bot.ChooseColumn(board, block.Type);
        Vector2 to = start with { X = board.Camera.WorldToScreen(board.GetPosition(new(column, 0))).X };
        Input.QueuePointer(PointerPhase.Down, start);
        Input.QueuePointer(PointerPhase.Move, to);
        Input.QueuePointer(PointerPhase.Up, to);
    }

    async Task Tap(Func<ISceneItem?> find)
    {
        await Until(() => find() is { } item && TestApp.IsInReach(item));
        Vector2 point = TestApp.ScreenPoint(find()!);
        Input.QueuePointer(PointerPhase.Down, point);
        Input.QueuePointer(PointerPhase.Up, point);
    }

    async Task Until(Func<bool> condition)
    {
        double end = Clock.RealTime + PatienceSeconds;
        while (!condition())
        {
            await NextFrame();
            if (Clock.RealTime > end)
                throw new TimeoutException("The game did not get as far as it should.");
        }
    }

    async Task NextFrame()
    {
        await Async.NextFrame();
        longestFrame = Math.Max(longestFrame, Clock.RealDelta);
    }
}
