using System.Diagnostics;
using Updrop.Headless;

namespace Updrop.Tools;

/// <summary>Measures the real application and prints the targets' figures and then those behind them.</summary>
static class Bench
{
    const string CheckOption = "--check";

    public static int Run(string[] arguments)
    {
        switch (arguments)
        {
            case [Allocations.ChildOption]:
                return Allocations.CountCollections();
            case [FrameBench.ChildOption]:
                return FrameBench.WriteFigures();
        }

        bool check = arguments is [.., CheckOption];
        Func<Part[]>? measure = (check ? arguments[..^1] : arguments) switch
        {
            [] => () => [Live(), .. Headless()],
            ["live"] => () => [Live()],
            ["frames"] => () => [Frames()],
            ["headless"] => Headless,
            _ => null,
        };
        if (measure is null)
        {
            Console.Error.WriteLine($"Usage: tools bench [live | frames | headless] [{CheckOption}]");
            return 2;
        }

        var parts = measure();
        Print(parts);
        return check ? Targets.Check(parts.SelectMany(part => part.Targets)) : 0;
    }

    /// <summary>
    /// Prints the targets' figures of each part, and then the figures behind them. Changing one thing, a part alone is quicker
    /// to measure again: the real window (<c>live</c>), the painter (<c>frames</c>), or all but the real window
    /// (<c>headless</c>), which needs no display and no published program.
    /// </summary>
    static void Print(params Part[] parts)
    {
        foreach (var part in parts.Where(part => part.Renderer is not null))
            Console.WriteLine($"renderer={part.Renderer}");
        foreach ((string name, double value) in parts.SelectMany(part => part.Targets).Concat(parts.SelectMany(part => part.Details)))
            Console.WriteLine($"{name}={Targets.Format(value)}");
    }

    static Part[] Headless()
    {
        var collections = Allocations.Collections();
        double speedup = HeadlessSpeedup();
        var frames = Frames();
        return [frames, Rest(collections, speedup)];
    }

    // In a whole run it comes first, while the machine has nothing of the benchmark's own to run beside the game.
    static Part Live() => LiveRun.Measure() is { } run ? new(run.Targets, run.Details, run.Renderer) : new([], []);

    /// <summary>
    /// The painter's figures, each first over the yardstick that the target is for, a plain SDL replay of what the painter drew
    /// of the same frames, and beside it over the bare loop, which draws less than the game.
    /// </summary>
    static Part Frames()
    {
        var (frames, eightLanes) = FrameBench.MeasureAsPlayersProgram();
        double repaint = frames["frame_repainted_whole_median_ms"], cascade = frames["cascade_p99_ms"];
        return new(
        [
            ("repaint_ratio", repaint / frames["replay_median_ms"]),
            ("repaint_bare_ratio", repaint / frames["bare_median_ms"]),
            ("cascade_p99_ratio", cascade / frames["cascade_replay_p99_ms"]),
            ("cascade_p99_bare_ratio", cascade / frames["bare_p99_ms"]),
            ("cascade_p99_bare_median_ratio", cascade / frames["bare_median_ms"]),
            ("copy_floor_ms", frames["copy_floor_ms"]),
        ],
        [
            .. frames.Where(figure => figure.Key != "copy_floor_ms").Select(figure => (figure.Key, figure.Value)),
            .. eightLanes is null ? [] : FourLaneCosts(frames, eightLanes),
        ]);
    }

    /// <summary>
    /// The painter's frames timed with eight pixels a vector, beside the four of the player's program, and how much slower
    /// the four make each of them, in percent.
    /// </summary>
    static IEnumerable<(string Name, double Value)> FourLaneCosts(Dictionary<string, double> four, Dictionary<string, double> eight)
    {
        (string Figure, string Cost)[] compared =
        [
            ("menu_frame_median_ms", "four_lane_menu_cost_percent"),
            ("frame_repainted_whole_median_ms", "four_lane_repaint_cost_percent"),
            ("cascade_median_ms", "four_lane_cascade_median_cost_percent"),
            ("cascade_p99_ms", "four_lane_cascade_p99_cost_percent"),
            ("cascade_p99_ms_reusing_textures", "four_lane_cascade_p99_reusing_textures_cost_percent"),
        ];
        foreach (var (figure, _) in compared)
            yield return ($"{figure}_eight_lanes", eight[figure]);
        foreach (var (figure, cost) in compared)
            yield return (cost, (four[figure] / eight[figure] - 1) * 100);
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
