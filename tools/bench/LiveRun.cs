using System.Runtime.InteropServices;

namespace Updrop.Tools;

/// <summary>
/// What a player gets: fresh processes of the program as it is published for this system, each in its real window on a
/// <see cref="VirtualScreen"/>, with the renderer that the game picks itself, measured from outside.
/// </summary>
/// <param name="StartupMs">The median of three starts on new data folders, until the main menu is on the screen.</param>
/// <param name="PeakResidentMb">The most memory resident at once, up to the end of the play.</param>
sealed record LiveRun(double StartupMs, double IdleCpuPercent, double PlayCpuPercent, double PeakResidentMb, int Drops, string Renderer)
{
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

    const string DesktopProject = "src/desktop";

    /// <summary>The figures that have targets.</summary>
    public (string Name, double Value)[] Targets =>
    [
        ("idle_menu_cpu_percent", IdleCpuPercent),
        ("play_cpu_percent", PlayCpuPercent),
        ("startup_overhead_ms", StartupMs - DeliberateWaitsMs),
        ("peak_rss_mb", PeakResidentMb),
    ];

    /// <summary>What lies behind them.</summary>
    public (string Name, double Value)[] Details =>
        [("startup_ms", StartupMs), ("startup_waits_ms", DeliberateWaitsMs), ("play_drops", Drops)];

    /// <summary>Starts the game twice for start-up alone, and a third time to play it; null where that cannot be done.</summary>
    public static LiveRun? Measure()
    {
        if (!VirtualScreen.CanStart)
        {
            Console.Error.WriteLine("The live figures need Linux with Xvfb and xdotool, so they are left out here.");
            return null;
        }

        string program = Publish();
        var landmarks = Landmarks.Read();
        using var screen = new VirtualScreen();
        List<double> starts = [];
        for (int i = 0; i < 2; i++)
        {
            using var game = LiveGame.Start(program, screen, landmarks);
            starts.Add(game.StartupMs);
            game.Close();
        }

        using var played = LiveGame.Start(program, screen, landmarks);
        starts.Add(played.StartupMs);
        var player = new LivePlayer(played);
        player.Play();
        double peak = played.PeakResidentMb;
        string renderer = played.Renderer;
        played.Close();
        return new(starts.Order().ElementAt(1), player.IdleCpuPercent, player.PlayCpuPercent, peak, player.Drops, renderer);
    }

    /// <summary>
    /// Publishes the program for this system, as a player gets it, and returns its executable. Publishing again is quick when
    /// nothing has changed, and it is the one way to be sure that what is measured is what the sources make now.
    /// </summary>
    static string Publish()
    {
        if (!Directory.Exists(DesktopProject))
            throw new InvalidOperationException($"Run bench from the repository's root: there is no {DesktopProject} here.");

        string system = OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux";
        string runtime = $"{system}-{RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant()}";
        string folder = Commands.Run("dotnet", ["publish", DesktopProject, "-c", "Release", "-r", runtime, "-getProperty:PublishDir"],
            patienceSeconds: 900).Trim();
        string program = Path.Combine(folder, OperatingSystem.IsWindows() ? "updrop.exe" : "updrop");
        return File.Exists(program) ? program : throw new InvalidOperationException($"Publishing made no {program}.");
    }
}
