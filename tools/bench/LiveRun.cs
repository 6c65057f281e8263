namespace Updrop.Tools;

/// <summary>
/// What a player gets: fresh processes of the program as it is published for this system, each in its real window on a
/// <see cref="VirtualScreen"/>, with the renderer that the game picks itself, measured from outside.
/// </summary>
/// <param name="StartupMs">The median of three starts on new data folders, until the main menu is on the screen.</param>
/// <param name="PeakResidentMb">The most memory resident at once, up to the end of the play.</param>
/// <param name="Collections">
/// Collections of generation 1 or 2 in the played run, from its start until it was closed, and the median of those of the runs
/// that were closed as soon as their main menu was up.
/// </param>
sealed record LiveRun(
    double StartupMs, double IdleCpuPercent, double PlayCpuPercent, double PeakResidentMb, int Drops, string Renderer,
    (int Played, double Startup) Collections)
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
        ("gen1_collections_live", Collections.Played - Collections.Startup),
    ];

    /// <summary>What lies behind them.</summary>
    public (string Name, double Value)[] Details =>
    [
        ("startup_ms", StartupMs),
        ("startup_waits_ms", DeliberateWaitsMs),
        ("play_drops", Drops),
        ("play_seconds", LivePlayer.PlaySeconds),
        ("gen1_collections_live_whole_run", Collections.Played),
        ("gen1_collections_live_startup", Collections.Startup),
    ];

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
        List<int> startupCollections = [];
        for (int i = 0; i < 2; i++)
        {
            using var game = LiveGame.Start(program, screen, landmarks);
            starts.Add(game.StartupMs);
            game.Close();
            startupCollections.Add(game.OlderCollections);
        }

        using var played = LiveGame.Start(program, screen, landmarks);
        starts.Add(played.StartupMs);
        var player = new LivePlayer(played);
        player.Play();
        double peak = played.PeakResidentMb;
        (string renderer, int drops) = (played.Renderer, player.Drops);
        player.PlayTheRest();
        played.Close();
        return new(
            starts.Order().ElementAt(1), player.IdleCpuPercent, player.PlayCpuPercent, peak, drops, renderer,
            (played.OlderCollections, startupCollections.Average()));
    }

    /// <summary>
    /// Publishes the program for this system, as a player gets it, and returns its executable. Publishing again is quick when
    /// nothing has changed, and it is the one way to be sure that what is measured is what the sources make now.
    /// </summary>
    static string Publish()
    {
        if (!Directory.Exists(DesktopProject))
            throw new InvalidOperationException($"Run bench from the repository's root: there is no {DesktopProject} here.");

        string[] publish = ["publish", DesktopProject, "-c", "Release", "-r", PlayerBuild.Runtime, "-getProperty:PublishDir"];
        string folder = Commands.Run("dotnet", publish, patienceSeconds: 900).Trim();
        string program = Path.Combine(folder, OperatingSystem.IsWindows() ? "updrop.exe" : "updrop");
        return File.Exists(program) ? program : throw new InvalidOperationException($"Publishing made no {program}.");
    }
}
