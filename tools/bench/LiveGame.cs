using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Updrop.Desktop;
using Updrop.Headless;

namespace Updrop.Tools;

/// <summary>
/// A fresh process of the published program on a new data folder, in its window on the <see cref="VirtualScreen"/>, seen and
/// touched only as a player would: through the screen's pixels, the mouse, and what the system knows of the process.
/// </summary>
sealed partial class LiveGame : IDisposable
{
    // For each thing that it waits for.
    public const double PatienceSeconds = 60;

    // What SDL says on standard error, when asked, as it makes a renderer. The game may make one, ask it about its device and
    // replace it, so the last one counts.
    const string RendererLine = "Created renderer: ";

    const int SignalTerminate = 15;

    readonly TempFolder data = new();
    readonly Process process;
    readonly VirtualScreen screen;
    readonly Landmarks landmarks;
    readonly string window;
    readonly List<string> errors = [];
    string? collections;

    LiveGame(string program, VirtualScreen screen, Landmarks landmarks)
    {
        (this.screen, this.landmarks) = (screen, landmarks);
        var start = new ProcessStartInfo(program)
        {
            ArgumentList = { "--data-dir", data.Path, "--seed", "1" },
            Environment =
            {
                ["DISPLAY"] = screen.Display,
                ["SDL_VIDEO_DRIVER"] = "x11",
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["SDL_LOGGING"] = "render=info",
                [CollectionReport.Variable] = "1",
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("WAYLAND_DISPLAY");

        var watch = Stopwatch.StartNew();
        process = Process.Start(start) ?? throw new InvalidOperationException($"Cannot start {program}.");
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text && text.StartsWith(CollectionReport.Prefix))
                collections = text[CollectionReport.Prefix.Length..];
        };
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
            {
                if (line.Data is { } text)
                    errors.Add(text);
            }
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        try
        {
            window = Xdotool(["search", "--sync", "--onlyvisible", "--pid", $"{process.Id}", "--name", "^Updrop$"]).Split('\n')[0];
            Window = WindowPlace();

            // The loading screen gives way to the main menu, which on a first start has the opening ad over it.
            Until(() => Saw("ad_card", "close_ad") || Saw("play", "pets"), "the main menu", pollMilliseconds: 2);
            StartupMs = watch.Elapsed.TotalMilliseconds;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>From starting the process until the first frame of the main menu is on the screen.</summary>
    public double StartupMs { get; }

    public WindowBox Window { get; }

    /// <summary>The landmarks of the last look, each at the middle of what matched, in the landmarks' pixels.</summary>
    public Dictionary<string, (int X, int Y)> Seen { get; private set; } = [];

    /// <summary>What SDL drew the window with, as it named the renderer.</summary>
    public string Renderer
    {
        get
        {
            lock (errors)
                return errors.LastOrDefault(line => line.StartsWith(RendererLine))?[RendererLine.Length..] ?? "unknown";
        }
    }

    /// <summary>The time that every thread of the process has spent on a processor, as the system counts it.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>The most memory that the process has had resident at once (VmHWM on Linux), in MiB.</summary>
    public double PeakResidentMb
    {
        get
        {
            process.Refresh();
            return process.PeakWorkingSet64 / (1024.0 * 1024);
        }
    }

    /// <summary>The collections of generation 1 or 2 over the whole run, as the game reported them once it was closed.</summary>
    public int OlderCollections =>
        collections?.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [_, var older, _]
            ? int.Parse(older, CultureInfo.InvariantCulture)
            : throw new InvalidOperationException($"The game did not report its collections when it ended: {collections}");

    /// <summary>Starts the game and waits until its main menu is up.</summary>
    public static LiveGame Start(string program, VirtualScreen screen, Landmarks landmarks) => new(program, screen, landmarks);

    /// <summary>Looks at the window again.</summary>
    public void Look() => Seen = landmarks.Look(screen.Pixels, Window);

    /// <summary>Whether the last look held all of these.</summary>
    public bool Saw(params string[] names) => names.All(Seen.ContainsKey);

    public bool Shows(params string[] names)
    {
        Look();
        return Saw(names);
    }

    /// <summary>Looks again and again until the condition holds.</summary>
    /// <exception cref="TimeoutException">It did not within <see cref="PatienceSeconds"/>, or the game ended.</exception>
    public void Until(Func<bool> condition, string what, int pollMilliseconds = 50)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            if (process.HasExited)
                throw new InvalidOperationException($"The game ended with code {process.ExitCode} before {what}:\n{Errors}");

            Look();
            if (condition())
                return;
            if (watch.Elapsed.TotalSeconds > PatienceSeconds)
                throw new TimeoutException($"The game did not get as far as {what}; it shows {string.Join(' ', Seen.Keys)}.");
            Thread.Sleep(pollMilliseconds);
        }
    }

    /// <summary>
    /// Clicks a landmark of the last look and waits a little until it goes or the given one comes. A click can come too early
    /// to count, so the wait is short, and the caller looks again and repeats it.
    /// </summary>
    public void Press(string name, string? then = null)
    {
        Xdotool(["mousemove", "--window", window, .. Point(Seen[name]), "click", "1"]);
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < 3 && Shows(name) && (then is null || !Saw(then)))
            Thread.Sleep(20);
    }

    /// <summary>Puts the finger down at one point of the window, moves it sideways to another and lifts it.</summary>
    public void Drag((int X, int Y) from, int toX) =>
        Xdotool(["mousemove", "--window", window, .. Point(from), "mousedown", "1", "sleep", "0.05",
            "mousemove", "--window", window, .. Point((toX, from.Y)), "sleep", "0.05", "mouseup", "1"]);

    /// <summary>Ends the game as the system asks a program to, and checks that it ends cleanly.</summary>
    public void Close()
    {
        if (Kill(process.Id, SignalTerminate) != 0)
            throw new InvalidOperationException("Cannot signal the game.");
        if (!process.WaitForExit(TimeSpan.FromSeconds(PatienceSeconds)))
            throw new TimeoutException("The game did not end when asked.");
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"The game ended with code {process.ExitCode}:\n{Errors}");
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit();
        process.Dispose();
        data.Dispose();
    }

    string Errors
    {
        get
        {
            lock (errors)
                return string.Join('\n', errors);
        }
    }

    IEnumerable<string> Point((int X, int Y) point)
    {
        var (x, y) = Landmarks.InWindow(point, Window);
        return [x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture)];
    }

    WindowBox WindowPlace()
    {
        var place = Xdotool(["getwindowgeometry", "--shell", window]).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        var box = new WindowBox(place["X"], place["Y"], place["WIDTH"], place["HEIGHT"]);
        return box.Left >= 0 && box.Top >= 0 && box.Left + box.Width <= screen.Pixels.Width && box.Top + box.Height <= screen.Pixels.Height
            ? box
            : throw new InvalidOperationException($"The game's window, at {box}, is not wholly on the screen.");
    }

    string Xdotool(IEnumerable<string> arguments) => Commands.Run("xdotool", arguments, screen.Display, PatienceSeconds);

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int processId, int signal);
}
