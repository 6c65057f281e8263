using System.Diagnostics;
using System.Text.Json;

namespace Updrop.Tools;

/// <summary>What only a fresh process shows, running the desktop's own frame loop in real time on SDL's dummy drivers.</summary>
/// <param name="StartupMs">From starting the process, on a new data folder, until the loading screen gives way to the main menu.</param>
/// <param name="LongestFrameMs">The worst hitch from then on, while every picture and screen is shown for the first time.</param>
sealed record LiveRun(double StartupMs, double PeakMegabytes, double LongestFrameMs)
{
    public const string ChildOption = "--live";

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

    const int PlaySeconds = 5;

    /// <summary>Starts the game three times for the median start, and plays once.</summary>
    public static LiveRun Measure()
    {
        LiveRun[] runs = [Launch(playSeconds: 0), Launch(playSeconds: 0), Launch(PlaySeconds)];
        return runs[^1] with { StartupMs = runs.Select(run => run.StartupMs).Order().ElementAt(1) };
    }

    static LiveRun Launch(int playSeconds)
    {
        string program = Path.ChangeExtension(typeof(LiveRun).Assembly.Location, OperatingSystem.IsWindows() ? "exe" : null);
        var start = new ProcessStartInfo(program)
        {
            ArgumentList = { "bench", ChildOption, $"{playSeconds}" },
            Environment = { ["SDL_VIDEO_DRIVER"] = "dummy", ["SDL_AUDIO_DRIVER"] = "dummy", ["SDL_RENDER_DRIVER"] = "software" },
            RedirectStandardOutput = true,
        };

        var watch = Stopwatch.StartNew();
        using Process child = Process.Start(start)!;
        double startupMs = 0;
        string last = "";
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (line == LivePlayer.MenuIsUp)
                startupMs = watch.Elapsed.TotalMilliseconds;
            last = line;
        }

        child.WaitForExit();
        return child.ExitCode == 0
            ? JsonSerializer.Deserialize<LiveRun>(last)! with { StartupMs = startupMs }
            : throw new InvalidOperationException($"The game's process ended with code {child.ExitCode}.");
    }
}
