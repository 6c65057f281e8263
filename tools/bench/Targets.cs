using System.Globalization;

namespace Updrop.Tools;

/// <summary>What each figure that has a target must come to, and the check of a run against them.</summary>
public static class Targets
{
    static readonly Dictionary<string, Limit> Limits = new()
    {
        ["idle_menu_cpu_percent"] = Limit.AtMost(5),
        ["play_cpu_percent"] = Limit.AtMost(10),
        ["startup_overhead_ms"] = Limit.AtMost(600),
        ["peak_rss_mb"] = Limit.AtMost(160),
        ["gen1_collections_live"] = Limit.AtMost(0),
        ["repaint_ratio"] = Limit.AtMost(1.5),
        ["cascade_p99_ratio"] = Limit.AtMost(3),
        ["alloc_p99_bytes"] = Limit.AtMost(1024),
        ["gen1_collections"] = Limit.AtMost(0),
        ["headless_speedup"] = Limit.AtLeast(200),
        ["tile_tap_growth"] = Limit.AtMost(4.5),
    };

    /// <summary>A figure as the bench prints it.</summary>
    public static string Format(double value) => value.ToString(value < 100 ? "0.###" : "0", CultureInfo.InvariantCulture);

    /// <summary>Says on standard error which figures miss their targets.</summary>
    /// <returns>The exit code: 0 if none does, 1 otherwise.</returns>
    public static int Check(IEnumerable<(string Name, double Value)> figures)
    {
        var misses = Misses(figures);
        foreach (string miss in misses)
            Console.Error.WriteLine(miss);
        return misses.Length == 0 ? 0 : 1;
    }

    /// <summary>
    /// A line for each figure that misses its target, as it is printed, so that a figure printed as on its target meets it.
    /// Those without a target cannot miss.
    /// </summary>
    public static string[] Misses(IEnumerable<(string Name, double Value)> figures) =>
    [
        .. figures
            .Where(figure => Limits.TryGetValue(figure.Name, out var limit)
                && !limit.IsMet(double.Parse(Format(figure.Value), CultureInfo.InvariantCulture)))
            .Select(figure => $"{figure.Name}={Format(figure.Value)} misses its target, {Limits[figure.Name]}"),
    ];

    readonly record struct Limit(double Bound, bool IsFloor)
    {
        public static Limit AtMost(double bound) => new(bound, IsFloor: false);
        public static Limit AtLeast(double bound) => new(bound, IsFloor: true);

        // Not a number, as a ratio over a yardstick that took no time would be, meets no target.
        public bool IsMet(double value) => IsFloor ? value >= Bound : value <= Bound;

        public override string ToString() => $"{(IsFloor ? "≥" : "≤")} {Format(Bound)}";
    }
}
