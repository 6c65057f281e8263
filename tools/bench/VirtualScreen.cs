using System.Diagnostics;
using Updrop.Headless;

namespace Updrop.Tools;

/// <summary>
/// An X server of our own that draws into a file in memory, from which the benchmark reads what the game shows. It is used even
/// where there is a desktop, so that every machine measures the same screen, with nothing else on it.
/// </summary>
sealed class VirtualScreen : IDisposable
{
    // As in the window test: large enough for the game's window to open at its usual 540 x 960.
    const string Size = "1280x1200x24";

    readonly TempFolder folder = new();
    readonly Process server;

    public VirtualScreen()
    {
        // The server picks a free display and writes its number when it takes connections.
        var start = new ProcessStartInfo("Xvfb")
        {
            ArgumentList = { "-displayfd", "1", "-screen", "0", Size, "-fbdir", folder.Path, "-nolisten", "tcp" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        server = Process.Start(start) ?? throw new InvalidOperationException("Cannot start Xvfb.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        try
        {
            Display = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
            Pixels = new ScreenFile(folder["Xvfb_screen0"]);
        }
        catch
        {
            Stop();
            throw;
        }
    }

    /// <summary>What DISPLAY has to say for a program to open its windows here.</summary>
    public string Display { get; }

    public ScreenFile Pixels { get; }

    /// <summary>Whether this system can have one.</summary>
    public static bool CanStart => OperatingSystem.IsLinux() && Commands.AreInstalled("Xvfb", "xdotool");

    public void Dispose()
    {
        Pixels.Dispose();
        Stop();
    }

    void Stop()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
        folder.Dispose();
    }
}
