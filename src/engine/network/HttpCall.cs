namespace Updrop.Engine;

public sealed record HttpCall(string Method, string Url)
{
    /// <summary>Sent as UTF-8. An empty body is still a body; null is none.</summary>
    public string? Body { get; init; }

    public IReadOnlyList<(string Name, string Value)> Headers { get; init; } = [];

    /// <summary>Seconds of real time; 0 waits for ever.</summary>
    public double Timeout { get; init; }

    public int RedirectLimit { get; init; } = 8;

    /// <summary>The call only asks "are we online?", so a back end on this machine may answer it.</summary>
    public bool IsProbe { get; init; }
}
