namespace Updrop.Engine;

/// <summary>
/// A file that is written twice, to its own name and to a copy beside it, so that either one alone still holds everything.
/// Losing one of the two, or finding it damaged, costs nothing: the other takes its place, and the player is told in one line.
/// </summary>
/// <param name="report">Is told, in one line, of a file that was kept aside or missing and came back from the other.</param>
public sealed class MirroredFile(string path, Action<string>? report)
{
    public string Path => path;

    /// <summary><c>prefs.json</c> has its copy in <c>prefs.copy.json</c>.</summary>
    public string CopyPath { get; } = CopyOf(path);

    public static string CopyOf(string path) =>
        System.IO.Path.ChangeExtension(path, ".copy" + System.IO.Path.GetExtension(path));

    /// <summary>
    /// Reads whichever of the two can be read, and mends the other one from it. Null when neither can: both are then out of
    /// the way of the next write.
    /// </summary>
    /// <param name="parse">Throws, or gives null, for content that is damaged.</param>
    public T? Read<T>(Func<byte[], T?> parse) where T : class
    {
        var (main, mainBytes) = TryRead(path, parse);
        var (copy, copyBytes) = TryRead(CopyPath, parse);
        if (main is not null)
        {
            // A copy that lags behind, after a kill between the two writes, is brought up to date in silence.
            if (copy is null)
                Mend(CopyPath, mainBytes!, "its original");
            else if (!copyBytes.AsSpan().SequenceEqual(mainBytes))
                Guard.Run(() => AtomicFile.Write(CopyPath, mainBytes));
            return main;
        }

        if (copy is not null)
        {
            Mend(path, copyBytes!, "its copy");
            return copy;
        }

        foreach (string damaged in new[] { path, CopyPath }.Where(System.IO.Path.Exists))
            Guard.Run(() => AtomicFile.KeepAside(damaged, report));
        return null;
    }

    /// <summary>Replaces both, one after the other, each in one step.</summary>
    public void Write(ReadOnlySpan<byte> content)
    {
        AtomicFile.Write(path, content);
        AtomicFile.Write(CopyPath, content);
    }

    void Mend(string target, byte[] content, string source) => Guard.Run(() =>
    {
        if (System.IO.Path.Exists(target))
            AtomicFile.KeepAside(target, line => report?.Invoke($"{line.TrimEnd('.')}; it was restored from {source}."));
        else
            report?.Invoke($"'{target}' was missing, and was restored from {source}.");
        AtomicFile.Write(target, content);
    });

    static (T? Value, byte[]? Bytes) TryRead<T>(string file, Func<byte[], T?> parse) where T : class
    {
        byte[] bytes;
        try
        {
            bytes = RegularFile.ReadAllBytes(file);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            // Missing, or anything but a file in its place.
            return (null, null);
        }

        try
        {
            return (parse(bytes), bytes);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            return (null, bytes);
        }
    }
}
