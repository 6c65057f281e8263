using System.Diagnostics;

namespace Updrop.Tools;

/// <summary>Other programs that the benchmark runs and waits for.</summary>
static class Commands
{
    public static bool AreInstalled(params string[] programs) =>
        programs.All(program => (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program))));

    /// <summary>Runs a program to its end and returns what it wrote on standard output.</summary>
    /// <exception cref="InvalidOperationException">It failed, or took longer than it may.</exception>
    /// <param name="environment">Variables to set for it, on top of this process's own.</param>
    public static string Run(
        string program, IEnumerable<string> arguments, string? display = null, double patienceSeconds = 60,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (display is not null)
            start.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"Cannot start {program}.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(patienceSeconds)))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} took more than {patienceSeconds} s.");
        }

        return process.ExitCode == 0
            ? output.Result
            : throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed:\n{output.Result}{errors.Result}");
    }
}
