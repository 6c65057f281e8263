namespace Updrop.Foundation;

/// <summary>A long-lived service, kept by <see cref="SingletonManager"/>.</summary>
public interface ISingleton
{
    /// <summary>Higher values start earlier.</summary>
    int InitPriority { get; }

    Task InitializeAsync();

    /// <summary>The short name of the type that callers ask for; under any other key the service is never found.</summary>
    string GetKey();
}
