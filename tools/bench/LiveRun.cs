using System.Diagnostics;
using System.Globalization;

namespace Updrop.Tools;

/// <summary>
/// What a player gets: fresh processes of the desktop program in its real window, on a virtual screen where there is no
/// display, with the renderer that the game picks itself and the figures that its <see cref="LivePlayer"/> reports.
/// </summary>
/// <param name="StartupMs">From starting the process, on a new data folder, until the loading screen gives way to the main menu.</param>
sealed record LiveRun(double StartupMs, IReadOnlyDictionary<string, string> Figures)
{
    public const string ChildOption = "--live";
    public const string PlayingOption = "--playing";

    /// <summary>
    /// The fixed waits that start-up sits out one after another. The scene loader's polling runs beside them, so what it adds
    /// counts as overhead; so would a wait for an opening ad that is late.
    /// </summary>
    public const int DeliberateWaitsMs =
        100 // before the services boot
        + 1 // the scene service's boot
        + 1000 // "Login Success" stays on screen
        + 1 // before the game scene loads
        + 500 + 500 + 1000; // the loading bar's three steps

    public double Figure(string name) => double.Parse(Figures[name], CultureInfo.InvariantCulture);

    /// <summary>Starts the game three times for the median start, and plays once.</summary>
    public static LiveRun Measure()
    {
        using var screen = new VirtualScreen();
        LiveRun[] runs = [Launch(screen, ChildOption), Launch(screen, ChildOption), Launch(screen, ChildOption, PlayingOption)];
        return runs[^1] with { StartupMs = runs.Select(run => run.StartupMs).Order().ElementAt(1) };
    }

    /// <summary>Runs another part of the benchmark in a process of its own.</summary>
    public static LiveRun Child(string option) => Launch(null, option);

    static LiveRun Launch(VirtualScreen? screen, params string[] options)
    {
        string program = Path.ChangeExtension(typeof(LiveRun).Assembly.Location, OperatingSystem.IsWindows() ? "exe" : null);
        var start = new ProcessStartInfo(program)
        {
            ArgumentList = { "bench" },
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
            RedirectStandardOutput = true,
        };
        foreach (string option in options)
            start.ArgumentList.Add(option);
        if (screen?.Display is { } display)
            start.Environment["DISPLAY"] = display;

        var watch = Stopwatch.StartNew();
        using Process child = Process.Start(start)!;
        double startupMs = 0;
        Dictionary<string, string> figures = [];
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (line == LivePlayer.MenuIsUp)
                startupMs = watch.Elapsed.TotalMilliseconds;
            else if (line.StartsWith(LivePlayer.FigurePrefix) && line[LivePlayer.FigurePrefix.Length..].Split('=', 2) is [var name, var value])
                figures[name] = value;
        }

        child.WaitForExit();
        return child.ExitCode == 0
            ? new LiveRun(startupMs, figures)
            : throw new InvalidOperationException($"The game's process ended with code {child.ExitCode}.");
    }
}
