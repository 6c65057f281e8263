namespace Updrop.Engine;

/// <summary>Everything the engine needs from the machine it runs on. The window is one host, the headless one another.</summary>
public sealed record Host
{
    public required string ApplicationId { get; init; }

    /// <summary>The persistent data folder. It exists.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The folder that holds <c>art</c>, <c>audio</c> and <c>config</c>.</summary>
    public required string AssetDirectory { get; init; }

    public required int Seed { get; init; }
    public required TimeProvider Calendar { get; init; }
    public required ITextMetrics TextMetrics { get; init; }
    public required IAudioOutput Audio { get; init; }
    public required ITransport Transport { get; init; }
    public required IClipboard Clipboard { get; init; }

    /// <summary>Shows a page in the player's browser.</summary>
    public required Action<Uri> OpenWebPage { get; init; }

    /// <summary>Receives the log's lines while its switch is on.</summary>
    public required Action<LogEntry> WriteLog { get; init; }

    /// <summary>Receives every exception that nobody caught, whatever the log's switch says.</summary>
    public required Action<Exception> ReportError { get; init; }

    /// <summary>
    /// Receives, from any thread, one line for each trouble with the data folder that the application has got past.
    /// </summary>
    public required Action<string> ReportProblem { get; init; }
}
