namespace Updrop.Sdk;

public enum EventParamType
{
    Int = 0,
    Long = 1,
    Double = 2,
    String = 3,
    None = 4,
}

/// <summary>An event with at most one parameter, as it waits for analytics to become ready.</summary>
public readonly record struct FirebaseEventData(
    string Name, string? ParameterName, object? ParameterValue, EventParamType ParamType);
