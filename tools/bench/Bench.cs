using System.Diagnostics;
using System.Globalization;
using Updrop.Headless;

namespace Updrop.Tools;

/// <summary>Measures the real application and prints the targets' figures and then those behind them.</summary>
static class Bench
{
    public static int Run(string[] arguments)
    {
        switch (arguments)
        {
            case [Allocations.ChildOption]:
                return Allocations.CountCollections();
            case not []:
                Console.Error.WriteLine("Usage: tools bench");
                return 2;
        }

        // First, while the machine has nothing of the benchmark's own to run beside the game.
        var live = LiveRun.Measure();
        var collections = Allocations.Collections();
        double speedup = HeadlessSpeedup();
        var frames = FrameBench.Measure();
        var allocations = Allocations.Percentile99();
        (double smallTap, double largeTap) = TileTaps();

        double bare = frames.Bare.Median;
        (string Name, double Value)[] figures =
        [
            .. live?.Targets ?? [],
            ("repaint_ratio", frames.Repainted.Median / bare),
            ("cascade_p99_ratio", frames.Cascades.Percentile(99) / bare),
            ("copy_floor_ms", frames.Copy.Median),
            ("alloc_p99_bytes", allocations.Max(screen => screen.Bytes)),
            ("gen1_collections", collections.Collections),
            ("headless_speedup", speedup),
            ("tile_tap_growth", largeTap / smallTap),

            .. live?.Details ?? [],
            ("bare_median_ms", bare),
            ("bare_p99_ms", frames.Bare.Percentile(99)),
            ("frame_median_ms", frames.FullBoard.Median),
            ("frame_repainted_whole_median_ms", frames.Repainted.Median),
            ("cascade_frames", frames.Cascades.Count),
            ("cascade_median_ms", frames.Cascades.Median),
            ("cascade_p99_ms", frames.Cascades.Percentile(99)),
            ("cascade_frames_making_textures", frames.Cascades.Count - frames.CascadesReusingTextures.Count),
            ("cascade_p99_ms_reusing_textures", frames.CascadesReusingTextures.Percentile(99)),
            .. allocations.Select(screen => ($"alloc_p99_bytes_{screen.Screen}", screen.Bytes)),
            ("gen1_real_seconds", collections.RealSeconds),
            ("tile_tap_level_0_ms", smallTap),
            ("tile_tap_level_10_ms", largeTap),
        ];
        if (live is not null)
            Console.WriteLine($"renderer={live.Renderer}");
        foreach ((string name, double value) in figures)
            Console.WriteLine($"{name}={value.ToString(value < 100 ? "0.###" : "0", CultureInfo.InvariantCulture)}");
        return 0;
    }

    /// <summary>Whole games, with their screens, ads, saves and requests. The bot's thinking counts too.</summary>
    static double HeadlessSpeedup()
    {
        const int gameSeconds = 600;

        using var app = TestApp.InGame();
        double start = Clock.Time;
        var watch = Stopwatch.StartNew();
        while (true)
        {
            app.PlayUntil(() => Clock.Time - start >= gameSeconds);
            if (app.Game.IsGameRunning)
                return (Clock.Time - start) / watch.Elapsed.TotalSeconds;

            app.GoHome();
            app.StartGame();
        }
    }

    /// <summary>The median tap on a new board's largest group, from the press until the board has settled and been checked.</summary>
    static (double Level0, double Level10) TileTaps()
    {
        const int boards = 11;

        Series small = new(), large = new();
        for (int seed = 1; seed <= boards; seed++)
        {
            using var player = TilePlayer.InGame(seed: seed);
            TapLargestGroup(player, small);
            player.ReachLevel(10);
            TapLargestGroup(player, large);
        }

        return (small.Median, large.Median);

        static void TapLargestGroup(TilePlayer player, Series series)
        {
            // Lets the bursts of the board before this one die down.
            player.App.Run(seconds: 3);
            (int column, int row) = player.FindGroups()[0][0];
            series.Add(Cost.Milliseconds(() => player.Play(column, row)));
        }
    }
}
