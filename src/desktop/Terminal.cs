namespace Updrop.Desktop;

/// <summary>The log goes to standard output, so that standard error holds real problems only.</summary>
static class Terminal
{
    public static void WriteLog(LogEntry entry) =>
        Console.WriteLine(entry.Level == LogLevel.Info ? entry.Text : $"{entry.Level}: {entry.Text}");

    public static void WriteProblem(string message) => Console.Error.WriteLine($"updrop: {message.ReplaceLineEndings(" ")}");

    /// <summary>Trouble with a file is mended at the file, which the message names; for anything else the stack trace helps.</summary>
    public static void ReportError(Exception error)
    {
        if (error is AssetException || AtomicFile.IsFileError(error))
            WriteProblem(error.Message);
        else
            Console.Error.WriteLine($"updrop: {error}");
    }
}
