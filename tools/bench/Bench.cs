using System.Diagnostics;
using Updrop.Headless;

namespace Updrop.Tools;

/// <summary>Measures the real application, without a display, and prints the targets' figures and then those behind them.</summary>
static class Bench
{
    public static int Run(string[] arguments)
    {
        if (arguments is [LiveRun.ChildOption, string playSeconds])
            return LivePlayer.Run(int.Parse(playSeconds));

        if (arguments.Length > 0)
        {
            Console.Error.WriteLine("Usage: tools bench");
            return 2;
        }

        // First, while this process has nothing to compile or collect beside it.
        var live = LiveRun.Measure();
        double speedup = HeadlessSpeedup();
        var frames = FrameBench.Measure();
        (double smallTap, double largeTap) = TileTaps();

        double bare = frames.Bare.Median;
        (string Name, double Value)[] figures =
        [
            ("frame_ratio", frames.FullBoard.Median / bare),
            ("cascade_p99_ratio", frames.Cascades.Percentile(99) / bare),
            ("steady_alloc_bytes", Math.Max(frames.MenuBytes.Median, frames.SlidingBytes.Median)),
            ("headless_speedup", speedup),
            ("startup_overhead_ms", live.StartupMs - LiveRun.DeliberateWaitsMs),
            ("peak_rss_mb", live.PeakMegabytes),
            ("tile_tap_growth", largeTap / smallTap),

            ("bare_median_ms", bare),
            ("bare_p99_ms", frames.Bare.Percentile(99)),
            ("bare_straight_alpha_median_ms", frames.BareStraight.Median),
            ("frame_median_ms", frames.FullBoard.Median),
            ("frame_repainted_whole_median_ms", frames.Repainted.Median),
            ("cascade_frames", frames.Cascades.Count),
            ("cascade_median_ms", frames.Cascades.Median),
            ("cascade_p99_ms", frames.Cascades.Percentile(99)),
            ("startup_ms", live.StartupMs),
            ("startup_waits_ms", LiveRun.DeliberateWaitsMs),
            ("longest_live_frame_ms", live.LongestFrameMs),
            ("tile_tap_level_0_ms", smallTap),
            ("tile_tap_level_10_ms", largeTap),
        ];
        foreach ((string name, double value) in figures)
            Console.WriteLine($"{name}={value.ToString(value < 100 ? "0.###" : "0")}");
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
