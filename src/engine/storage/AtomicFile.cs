namespace Updrop.Engine;

/// <summary>File operations after which a reader finds either the old content or the new, never a part.</summary>
public static class AtomicFile
{
    /// <remarks>
    /// Anything but a file in the place of the temporary one fails the write, as a full disk does, and nothing waits on it.
    /// </remarks>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        string temporary = path + ".tmp";

        // The content goes down in one call, so a buffer of the stream's own would only be allocated and copied through.
        using (var stream = OwnerOnly.Open(temporary, FileMode.Create, FileAccess.Write, bufferSize: 0))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>
    /// Moves a damaged file, or anything other than a file that has taken its place, to a name that is still free, so that it
    /// can be looked at later.
    /// </summary>
    /// <param name="report">Is told of it, in one line.</param>
    public static void KeepAside(string path, Action<string>? report)
    {
        string aside = path + ".damaged";
        for (int number = 2; Path.Exists(aside); number++)
            aside = $"{path}.damaged{number}";

        // Whatever its name says, this moves files too, and a link rather than what it leads to. The copy is kept, so it must be
        // as private as the rest.
        string what = RegularFile.IsOther(path) ? "is not a regular file" : "cannot be read";
        Directory.Move(path, aside);
        OwnerOnly.Protect(aside);
        report?.Invoke($"'{path}' {what}, and was kept aside as '{Path.GetFileName(aside)}'.");
    }

    /// <summary>The errors of a disk that is full, read-only or failing, as opposed to those of a mistake in the code.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;
}
