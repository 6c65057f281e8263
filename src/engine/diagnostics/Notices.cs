using System.Diagnostics.CodeAnalysis;

namespace Updrop.Engine;

/// <summary>
/// What the player must hear of their progress: a file that was lost and what came back, or a save that cannot be written.
/// Each notice is one line for the host's report of problems and one text that the game shows on the screen, one at a time.
/// Main thread only.
/// </summary>
public static class Notices
{
    /// <summary>Said once while any of the player's files cannot be written, and again only after they all could be.</summary>
    public const string CannotSave =
        "Your progress cannot be saved: the disk may be full. Free some space and keep the game open. It keeps trying.";

    static readonly PerRun<Queue<string>> waiting = new(() => new());
    static readonly PerRun<HashSet<string>> failingWrites = new(() => []);

    public static void Tell(string line, string notice)
    {
        App.Current.Host.ReportProblem(line);
        waiting.Value.Enqueue(notice);
    }

    /// <summary>The oldest notice that has not been shown yet.</summary>
    public static bool TryTake([NotNullWhen(true)] out string? notice) => waiting.Value.TryDequeue(out notice);

    /// <summary>
    /// A write of a file that holds the player's progress failed. Each file's first failure in a row gets its line; the player
    /// is told only when no other such file was failing already, since one full disk stops them all.
    /// </summary>
    public static void WriteFailed(string path, Exception error)
    {
        HashSet<string> failing = failingWrites.Value;
        if (!failing.Add(path))
            return;

        string line = $"'{path}' cannot be saved: {error.Message}";
        if (failing.Count == 1)
            Tell(line, CannotSave);
        else
            App.Current.Host.ReportProblem(line);
    }

    /// <summary>The file was written, so the next failure is news again.</summary>
    public static void WriteSucceeded(string path)
    {
        failingWrites.Value.Remove(path);
    }
}
