using System.Collections.Concurrent;
using Updrop.Desktop;
using Updrop.StandIns;

namespace Updrop.Headless;

/// <summary>
/// The real application without a window, on a virtual clock that runs as fast as the processor allows. It belongs to the thread
/// that made it, so tests that use it are synchronous and wait with <see cref="Await(Task, double)"/>. An error that nobody
/// caught fails the frame in which it happened, unless <see cref="ToleratesErrors"/> is set.
/// </summary>
public sealed partial class TestApp : IDisposable
{
    public const double FrameTime = 1 / 60.0;

    const string EmptyScene = "Empty";

    readonly int seed;
    readonly Action<TestApp>? configure;
    App? app;

    TestApp(LaunchOptions? options, int seed, Action<TestApp>? configure)
    {
        (Options, this.seed, this.configure) = (options, seed, configure);
        try
        {
            Launch();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>What the next launch is wired with; null is the bare engine.</summary>
    public LaunchOptions? Options { get; set; }

    public App App => app ?? throw new InvalidOperationException("The application is not running.");
    public bool IsRunning => app is not null;

    // These outlive a restart, as the machine would.
    public TempFolder Data { get; } = new();
    public VirtualCalendar Calendar { get; } = new();
    public HeadlessNetwork Network { get; } = new();
    public RecordedAudio Audio { get; } = new();
    public IClipboard Clipboard { get; } = new MemoryClipboard();
    public List<Uri> OpenedPages { get; } = [];
    public List<LogEntry> Log { get; } = [];
    public List<Exception> Errors { get; } = [];
    public ConcurrentQueue<string> Problems { get; } = [];

    public bool ToleratesErrors { get; set; }

    public IEnumerable<string> LogLines => Log.Select(entry => entry.Text);

    /// <summary>The bare engine with an empty scene.</summary>
    public static TestApp Empty(Action<TestApp>? configure = null, int seed = 1) => new(null, seed, configure);

    /// <summary>The application as the command line would start it, before its first frame.</summary>
    /// <param name="configure">Runs at every launch, after the wiring and before the first scene loads.</param>
    public static TestApp Start(LaunchOptions? options = null, Action<TestApp>? configure = null, int seed = 1) =>
        new(options ?? new(), seed, configure);

    /// <summary>Like <see cref="Start"/>, with all services, content and start-up hooks, but in an empty scene.</summary>
    public static TestApp Wired(LaunchOptions? options = null, Action<TestApp>? configure = null, int seed = 1) =>
        Start((options ?? new()) with { Scene = EmptyScene }, configure, seed);

    /// <summary>Starts the application again after <see cref="Quit"/> or <see cref="Kill"/>, on the same data folder.</summary>
    public void Launch()
    {
        app = new App(new Host
        {
            ApplicationId = Wiring.ApplicationId,
            DataDirectory = Data.Path,
            AssetDirectory = Wiring.AssetDirectory,
            Seed = seed,
            Calendar = Calendar,
            TextMetrics = Fonts.Shared,
            Audio = Audio,
            Transport = Network,
            Clipboard = Clipboard,
            OpenWebPage = OpenedPages.Add,
            WriteLog = Log.Add,
            ReportError = Errors.Add,
            ReportProblem = Problems.Enqueue,
        });
        Catalog.AddScene(EmptyScene, () => []);
        if (Options is not null)
        {
            Wiring.Wire(Options);
            Services.Find<BuiltInBackend>()?.HeadStart.Wait();
        }

        configure?.Invoke(this);
        app.Start(Options?.Scene ?? EmptyScene);
        FailOnErrors();
    }

    /// <summary>Ends the run as closing the window does.</summary>
    public void Quit()
    {
        App.Shutdown();
        Kill();
        FailOnErrors();
    }

    /// <summary>Ends the run without giving it a chance to write anything.</summary>
    public void Kill()
    {
        app?.Dispose();
        app = null;
    }

    public void Restart()
    {
        Quit();
        Launch();
    }

    public void Step(double seconds = FrameTime)
    {
        Calendar.Advance(TimeSpan.FromSeconds(seconds));
        App.Step(seconds);
        FailOnErrors();
    }

    public void Run(double seconds)
    {
        for (long frames = (long)Math.Round(seconds / FrameTime); frames > 0; frames--)
            Step();
    }

    /// <summary>Runs until the condition holds and answers how many seconds that took.</summary>
    public double RunUntil(
        Func<bool> condition,
        double limit = 60,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        double start = Clock.RealTime;
        while (!condition())
        {
            if (Clock.RealTime - start > limit)
                throw new TimeoutException($"After {limit} s, still waiting for {description}");

            Step();
        }

        return Clock.RealTime - start;
    }

    public void Await(Task task, double limit = 120)
    {
        RunUntil(() => task.IsCompleted, limit);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task, double limit = 120)
    {
        Await((Task)task, limit);
        return task.Result;
    }

    public void Dispose()
    {
        Kill();
        Network.Dispose();
        Data.Dispose();
    }

    void FailOnErrors()
    {
        if (Errors.Count > 0 && !ToleratesErrors)
            throw new AggregateException("The application reported an unhandled error.", Errors);
    }

    sealed class MemoryClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
