using System.Diagnostics;
using Updrop.Desktop;
using Updrop.Game;
using Updrop.Headless;

namespace Updrop.Tools;

/// <summary>
/// What whole frames, painted in software, allocate on every thread, screen by screen, and how often the collector has to look
/// beyond its youngest generation in a long game. The player's own moves are made between the measured frames.
/// </summary>
static class Allocations
{
    public const string ChildOption = "--collections";

    const int Width = 540, Height = 960;
    const int FramesOnEachScreen = 600;
    const double PlayedSeconds = 600;

    /// <summary>The 99th percentile of the bytes that a frame allocates, on each screen.</summary>
    public static (string Screen, double Bytes)[] Percentile99()
    {
        using var painter = new OffscreenPainter(Width, Height);
        var result = new List<(string, double)>();
        using (var app = TestApp.AtMainMenu())
        {
            result.Add(("menu", Measure(app, painter, () => { })));
            app.OpenShop();
            result.Add(("shop", Measure(app, painter, () => { })));
        }

        using (var app = TestApp.InGame())
            result.Add(("play", Measure(app, painter, () => DropNextBlock(app.Board))));

        using (var player = TilePlayer.InGame())
        {
            int frame = 0;
            result.Add(("tile_game", Measure(player.App, painter, () =>
            {
                // A tap a second, as a player might.
                if (++frame % 60 == 0 && player.FindGroups() is [[var (column, row), ..], ..])
                    Tap(player.ScreenPoint(column, row));
            })));
        }

        return [.. result];
    }

    /// <summary>
    /// Collections of the older generations in a long game, and the real seconds that it took, counted in a fresh process of
    /// the tools, so that nothing that the benchmark did before counts.
    /// </summary>
    public static (double Collections, double RealSeconds) Collections()
    {
        var figures = ChildFigures.Run(ChildOption).ToDictionary();
        return (figures["gen1_collections"], figures["gen1_real_seconds"]);
    }

    /// <summary>The child's part of <see cref="Collections"/>.</summary>
    public static int CountCollections()
    {
        using var painter = new OffscreenPainter(Width, Height);
        using var app = TestApp.InGame();
        int before = GC.CollectionCount(1);
        var watch = Stopwatch.StartNew();
        double end = Clock.Time + PlayedSeconds;
        while (Clock.Time < end)
        {
            if (!app.Game.IsGameRunning && !app.TurnDownOffer())
            {
                app.GoHome();
                app.StartGame();
            }

            DropNextBlock(app.Board);
            Frame(app, painter);
        }

        ChildFigures.Write("gen1_collections", GC.CollectionCount(1) - before);
        ChildFigures.Write("gen1_real_seconds", Math.Round(watch.Elapsed.TotalSeconds));
        return 0;
    }

    /// <summary>Like a player who drags each block under the best column as soon as it can be reached.</summary>
    static void DropNextBlock(Board board)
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

    static double Measure(TestApp app, OffscreenPainter painter, Action move)
    {
        // The first frames of a screen make its textures, which is not what a frame usually costs.
        for (int i = 0; i < 60; i++)
            Frame(app, painter);

        var bytes = new Series();
        for (int i = 0; i < FramesOnEachScreen; i++)
        {
            move();
            bytes.Add(Cost.Bytes(() => Frame(app, painter)));
        }

        return bytes.Percentile(99);
    }

    static void Frame(TestApp app, OffscreenPainter painter)
    {
        app.Step();
        painter.Paint(app.App.Draw());
    }

    static void Tap(Vector2 point)
    {
        Input.QueuePointer(PointerPhase.Down, point);
        Input.QueuePointer(PointerPhase.Up, point);
    }
}
