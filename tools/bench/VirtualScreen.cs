using System.Diagnostics;

namespace Updrop.Tools;

/// <summary>
/// An X server that draws into memory, for a machine that has no display. Elsewhere it does nothing and the game's window
/// opens on the desktop.
/// </summary>
sealed class VirtualScreen : IDisposable
{
    readonly Process? server;

    public VirtualScreen()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD() || HasDisplay)
            return;

        // The server picks a free display and writes its number when it takes connections.
        var start = new ProcessStartInfo("Xvfb")
        {
            ArgumentList = { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        server = Process.Start(start) ?? throw new InvalidOperationException("Cannot start Xvfb.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        Display = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    /// <summary>What DISPLAY has to say for the game to open its window here; null where the desktop's own is used.</summary>
    public string? Display { get; }

    static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public void Dispose()
    {
        if (server is null)
            return;

        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
