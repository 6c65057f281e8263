namespace Updrop.Desktop;

static class Program
{
    static int Main(string[] arguments)
    {
        // Before anything is written, so that the help and the problems reach the console that the game was started from.
        using var console = ParentConsole.Join();
        // Before anything else, since the first frame waits for its pictures.
        SvgPictures.Shared.WarmUp(Path.Combine(Wiring.AssetDirectory, "art"));
        try
        {
            if (CommandLine.Parse(arguments, Console.Out) is { } launch)
            {
                Play(launch);
                CollectionReport.WriteIfAsked();
            }

            return (int)ExitCode.Success;
        }
        catch (LaunchException error)
        {
            Terminal.WriteProblem(error.Message);
            return (int)error.ExitCode;
        }
        catch (Exception error)
        {
            Terminal.ReportError(error);
            return (int)ExitCode.Failure;
        }
    }

    static void Play(Launch launch)
    {
        using var signals = new QuitSignals();
        using var data = new DataFolder(launch.DataDirectory ?? DataFolder.DefaultFor(launch.Options), Terminal.WriteProblem);
        using var display = new Display();
        using var speakers = new Speakers(Terminal.ReportError);
        using var transport = new HttpTransport();
        using var app = new App(new Host
        {
            ApplicationId = Wiring.ApplicationId,
            DataDirectory = data.FullPath,
            AssetDirectory = Wiring.AssetDirectory,
            Seed = launch.Seed ?? Random.Shared.Next(),
            Calendar = TimeProvider.System,
            TextMetrics = Fonts.Shared,
            Audio = speakers,
            Transport = transport,
            Clipboard = new SystemClipboard(),
            OpenWebPage = SystemBrowser.Open,
            WriteLog = Terminal.WriteLog,
            ReportError = Terminal.ReportError,
            ReportProblem = Terminal.WriteProblem,
        });

        // Wiring comes first, so that the built-in back end starts up while the window opens.
        Wiring.Wire(launch.Options);
        using var window = new GameWindow(display, Terminal.ReportError);
        app.Start(launch.Options.Scene);
        SetIconSoon(window).Forget();
        new FrameLoop(app, window, speakers, signals).Run();
    }

    // Not at once: the first frame would wait for the picture parser to warm up.
    static async Task SetIconSoon(GameWindow window)
    {
        await Async.Delay(500);
        window.SetIcon(Assets.Sprite("app_icon"));
    }
}
