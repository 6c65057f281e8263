namespace Updrop.ServiceContracts;

/// <summary>The client of an analytics service.</summary>
public interface IAnalyticsClient
{
    /// <summary>The client's default app; null until it is up.</summary>
    object? DefaultApp { get; }

    Task<AnalyticsStatus> CheckDependenciesAsync();

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}

public enum AnalyticsStatus
{
    Available,
    Unavailable,
}

/// <param name="Value">A string, an int, a long or a double.</param>
public readonly record struct AnalyticsParameter(string Name, object? Value);
