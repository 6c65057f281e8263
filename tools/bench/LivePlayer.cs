using System.Diagnostics;
using System.Text.Json;
using Updrop.Game;
using Updrop.Headless;
using Updrop.Screens;
using Updrop.Sdk;

namespace Updrop.Tools;

/// <summary>The child process of a <see cref="LiveRun"/>: it runs the desktop program, plays it and reports.</summary>
sealed class LivePlayer
{
    public const string MenuIsUp = "The main menu is up.";

    const int PatienceSeconds = 60;

    double longestFrame;

    public static int Run(int playSeconds)
    {
        var player = new LivePlayer();
        Task? visit = null;
        using var data = new TempFolder();
        int exitCode = Desktop.Program.Run(["--data-dir", data.Path, "--seed", "1"], () => visit = player.Visit(playSeconds));
        if (exitCode != 0 || visit is not { IsCompleted: true })
            return 1;

        visit.GetAwaiter().GetResult();
        double megabytes = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024);
        Console.WriteLine(JsonSerializer.Serialize(new LiveRun(StartupMs: 0, megabytes, player.longestFrame * 1000)));
        return 0;
    }

    async Task Visit(int playSeconds)
    {
        try
        {
            await Until(() => QuickAccessGamePlayManager.GameManager?.GetIsInitialized() == true);
            await Until(() => Scene.Find<GUILongLoading>() is not { available: true });

            // By the next frame, this one has been shown.
            await Async.NextFrame();
            Console.WriteLine(MenuIsUp);
            longestFrame = 0;
            if (playSeconds > 0)
                await Play(playSeconds);
        }
        finally
        {
            App.Current.Quit();
        }
    }

    async Task Play(int seconds)
    {
        await Tap(() => Scene.FindNamed("Close ad"));
        await Tap(() => Scene.Find<AdsFirstRewardPopup>()?._closeButton);
        await Tap(() => Scene.Find<GUIMainMenu>()?._playButton);

        Board board = QuickAccessGamePlayManager.GameManager.BoardGame;
        double end = Clock.RealTime + seconds;
        while (Clock.RealTime < end)
        {
            await NextFrame();
            if (board.Blocks.FirstOrDefault(block => !block.HasPick) is not { } block || !TestApp.IsInReach(block))
                continue;

            Vector2 start = TestApp.ScreenPoint(block);
            int column = Bot.ChooseColumn(board, block.Type);
            Vector2 to = start with { X = board.Camera.WorldToScreen(board.GetPosition(new(column, 0))).X };
            Input.QueuePointer(PointerPhase.Down, start);
            Input.QueuePointer(PointerPhase.Move, to);
            Input.QueuePointer(PointerPhase.Up, to);
        }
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
        while (!condition())
            await NextFrame();
    }

    async Task NextFrame()
    {
        await Async.NextFrame();
        longestFrame = Math.Max(longestFrame, Clock.RealDelta);
        if (Clock.RealTime > PatienceSeconds)
            throw new TimeoutException("The game did not get as far as it should.");
    }
}
