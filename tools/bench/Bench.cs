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
            case []:
                {
                    var live = Live();
                    var collections = Allocations.Collections();
                    double speedup = HeadlessSpeedup();
                    var frames = Frames();
                    Print(live, frames, Rest(collections, speedup));
                    return 0;
                }
            case ["live"]:
                Print(Live());
                return 0;
            case ["frames"]:
                Print(Frames());
                return 0;
            default:
                Console.Error.WriteLine("Usage: tools bench [live | frames]");
                return 2;
        }
    }

    /// <summary>
    /// Prints the targets' figures of each part, and then the figures behind them. Changing one thing, a part alone is quicker
    /// to measure again: the real window (<c>live</c>), or the painter (<c>frames</c>).
    /// </summary>
    static void Print(params Part[] parts)
    {
        foreach (var part in parts.Where(part => part.Renderer is not null))
            Console.WriteLine($"renderer={part.Renderer}");
        foreach ((string name, double value) in parts.SelectMany(part => part.Targets).Concat(parts.SelectMany(part => part.Details)))
            Console.WriteLine($"{name}={value.ToString(value < 100 ? "0.###" : "0", CultureInfo.InvariantCulture)}");
    }

    // In a whole run it comes first, while the machine has nothing of the benchmark's own to run beside the game.
    static Part Live() => LiveRun.Measure() is { } run ? new(run.Targets, run.Details, run.Renderer) : new([], []);

    static Part Frames()
    {
        var frames = FrameBench.Measure();
        double bare = frames.Bare.Median;
        return new(
        [
            ("repaint_ratio", frames.Repainted.Median / bare),
            ("cascade_p99_ratio", frames.Cascades.Percentile(99) / bare),
            ("copy_floor_ms", frames.Copy.Median),
        ],
        [
            ("bare_median_ms", bare),
            ("bare_p99_ms", frames.Bare.Percentile(99)),
            ("frame_median_ms", frames.FullBoard.Median),
            ("frame_repainted_whole_median_ms", frames.Repainted.Median),
            ("cascade_frames", frames.Cascades.Count),
            ("cascade_median_ms", frames.Cascades.Median),
            ("cascade_p99_ms", frames.Cascades.Percentile(99)),
            ("cascade_frames_making_textures", frames.Cascades.Count - frames.CascadesReusingTextures.Count),
            ("cascade_p99_ms_reusing_textures", frames.CascadesReusingTextures.Percentile(99)),
        ]);
    }

    static Part Rest((double Collections, double RealSeconds) collections, double speedup)
    {
        var allocations = Allocations.Percentile99();
        (double smallTap, double largeTap) = TileTaps();
        return new(
        [
            ("alloc_p99_bytes", allocations.Max(screen => screen.Bytes)),
            ("gen1_collections", collections.Collections),
            ("headless_speedup", speedup),
            ("tile_tap_growth", largeTap / smallTap),
        ],
        [
            .. allocations.Select(screen => ($"alloc_p99_bytes_{screen.Screen}", screen.Bytes)),
            ("gen1_real_seconds", collections.RealSeconds),
            ("tile_tap_level_0_ms", smallTap),
            ("tile_tap_level_10_ms", largeTap),
        ]);
    }

    /// <summary>What one part of the bench measured.</summary>
    /// <param name="Renderer">The renderer that the game picked in its real window.</param>
    sealed record Part((string Name, double Value)[] Targets, (string Name, double Value)[] Details, string? Renderer = null);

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
