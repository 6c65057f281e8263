namespace Updrop.Engine;

/// <summary>File operations after which a reader finds either the old content or the new, never a part.</summary>
public static class AtomicFile
{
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
    /// Moves a damaged file, or a folder that has taken its place, to a name that is still free, so that it can be looked at later.
    /// </summary>
    /// <param name="report">Is told of it, in one line.</param>
    public static void KeepAside(string path, Action<string>? report)
    {
        string aside = path + ".damaged";
        for (int number = 2; Path.Exists(aside); number++)
            aside = $"{path}.damaged{number}";

        // Whatever its name says, this moves files too. The copy is kept, so it must be as private as the rest.
        Directory.Move(path, aside);
        OwnerOnly.Protect(aside);
        report?.Invoke($"'{path}' cannot be read, and was kept aside as '{Path.GetFileName(aside)}'.");
    }

    /// <summary>The errors of a disk that is full, read-only or failing, as opposed to those of a mistake in the code.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;
}
