using Updrop.Game;
using Updrop.StandIns;

namespace Updrop.Application;

/// <summary>The persistent data folder, held against other copies of the game until it is disposed or the process ends.</summary>
public sealed class DataFolder : IDisposable
{
    const string LockName = ".lock";

    readonly FileStream held;

    /// <summary>Creates the folder if need be.</summary>
    /// <param name="report">Is told, in one line, of anything but a file in the place of the lock file, which is kept aside.</param>
    /// <exception cref="LaunchException">It cannot be written to, or another copy holds it.</exception>
    public DataFolder(string path, Action<string>? report = null)
    {
        try
        {
            FullPath = OwnerOnly.CreateFolder(path).FullName;
            OwnerOnly.Open(
                Path.Combine(FullPath, Path.GetRandomFileName()), FileMode.CreateNew, FileAccess.Write, FileShare.None,
                FileOptions.DeleteOnClose).Dispose();
            held = Hold(FullPath, report);
            TakeBack(FullPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException(ExitCode.DataFolderUnusable, $"Cannot use the data folder '{path}': {error.Message}");
        }
    }

    public string FullPath { get; }

    /// <summary>The test scenes log in, spend and wipe as they please, so they stay out of the player's folder.</summary>
    public static string DefaultFor(LaunchOptions options)
    {
        string root = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (root.Length == 0)
            throw new LaunchException(ExitCode.DataFolderUnusable, "This user has no application-data folder; use --data-dir.");

        return Path.Combine(root, options.IsTestScene ? "Updrop-SelfTest" : "Updrop");
    }

    public void Dispose() => held.Dispose();

    // Earlier versions left the folder and these open to every user of the computer. Each name stands for the entries that
    // share its stem too: copies, temporary and damaged files, and SQLite's journals. Anything else here is not ours to change.
    static void TakeBack(string folder)
    {
        string[] stems = [.. new[]
        {
            LockName, SaveGameHelper.FolderName, "prefs.json", AnalyticsSink.FileName, BuiltInBackend.FileName,
            DeviceIdentity.FileName,
        }.Select(name => name.StartsWith('.') ? name : Path.GetFileNameWithoutExtension(name))];

        // A folder that is a link to another is the player's choice, and the other one is the data folder.
        string real = new DirectoryInfo(folder).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? folder;
        OwnerOnly.Protect(real, name => stems.Any(stem => name == stem || name.StartsWith(stem + '.', StringComparison.Ordinal)));
    }

    // The system's lock counts, not the file: one that a crash left behind keeps nobody out.
    static FileStream Hold(string folder, Action<string>? report)
    {
        string path = Path.Combine(folder, LockName);
        try
        {
            try
            {
                return OwnerOnly.Open(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (NotRegularFileException)
            {
                // A folder or a FIFO in its place would keep every copy out, this one too, until the player found and removed it.
                AtomicFile.KeepAside(path, report);
                return OwnerOnly.Open(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
        }
        catch (IOException)
        {
            throw new LaunchException(ExitCode.DataFolderInUse, $"Another copy of the game is using the data folder '{folder}'.");
        }
    }
}
