namespace Updrop.Sdk;

/// <summary>The client library's settings.</summary>
public sealed class VelnorConfig
{
    static readonly PerRun<VelnorConfig> instance = new(() => Assets.Resource<VelnorConfig>(nameof(VelnorConfig)));

    /// <summary>Reported at login.</summary>
    public string version = "1.0.0";

    /// <summary>Logs the back end's answers and puts the log console on screen.</summary>
    public bool isDebugMode;

    /// <summary>Sends every request to <see cref="FakeServer"/> instead of the network.</summary>
    public bool isFakeServer;

    /// <summary>The remote game configuration that <see cref="FakeServer"/> hands out, as JSON text.</summary>
    public string? gameConfig;

    /// <summary>The 16 characters that encrypt the local store. What was stored under another key is lost.</summary>
    public string storeKey = "Rv7kQe2m&!5031zB";

    public static VelnorConfig Instance => instance.Value;
}
