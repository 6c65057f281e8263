namespace Updrop.Engine;

/// <summary>
/// The data folder holds what lets anyone sign in as the player and spend the account, so it is the player's alone. Where the
/// system has POSIX modes, each folder is 0700 and each file 0600 from the moment it is made, since a mode set afterwards leaves
/// a moment in which another user may open it. Windows keeps a user's application data to that user already.
/// </summary>
public static class OwnerOnly
{
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    public const UnixFileMode FolderMode = FileMode | UnixFileMode.UserExecute;

    /// <summary>Makes the folder, and those above it that are missing, or finds it there.</summary>
    public static DirectoryInfo CreateFolder(string path) =>
        OperatingSystem.IsWindows() ? Directory.CreateDirectory(path) : Directory.CreateDirectory(path, FolderMode);

    /// <summary>
    /// Opens a file as <see cref="FileStream"/> does, but only a regular one (see <see cref="RegularFile"/>), and a file that
    /// this makes is the owner's alone.
    /// </summary>
    /// <exception cref="NotRegularFileException">Something other than a regular file has the name.</exception>
    public static FileStream Open(
        string path,
        System.IO.FileMode mode,
        FileAccess access,
        FileShare share = FileShare.Read,
        FileOptions options = FileOptions.None,
        int bufferSize = 4096)
    {
        var settings = new FileStreamOptions { Mode = mode, Access = access, Share = share, Options = options, BufferSize = bufferSize };

        // The mode is only for files that are made, and the runtime refuses it for a mode that never makes one.
        if (!OperatingSystem.IsWindows() && mode is not (System.IO.FileMode.Open or System.IO.FileMode.Truncate))
            settings.UnixCreateMode = FileMode;
        return RegularFile.Open(path, settings);
    }

    /// <summary>
    /// Takes back a file or a folder, with everything in it, that an earlier version left readable to others. A link is left
    /// alone, since what it points at may be anyone's, and so is an entry that this user may not change.
    /// </summary>
    /// <param name="isOurs">Picks, by name, the entries of the folder itself that are taken back too; by default all.</param>
    public static void Protect(string path, Func<string, bool>? isOurs = null)
    {
        if (OperatingSystem.IsWindows())
            return;

        try
        {
            bool isFolder = Directory.Exists(path);
            if (new FileInfo(path).LinkTarget is not null || !isFolder && !File.Exists(path))
                return;

            if ((File.GetUnixFileMode(path) & ~(isFolder ? FolderMode : FileMode)) != 0)
                File.SetUnixFileMode(path, isFolder ? FolderMode : FileMode);
            if (isFolder)
            {
                foreach (string inner in Directory.EnumerateFileSystemEntries(path))
                {
                    if (isOurs?.Invoke(Path.GetFileName(inner)) ?? true)
                        Protect(inner);
                }
            }
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            // Another user's entry, or one that went away meanwhile: there is nothing here to take back.
        }
    }
}
