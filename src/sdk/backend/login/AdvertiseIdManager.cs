namespace Updrop.Sdk;

/// <summary>Reads the platform's advertising id.</summary>
public sealed class AdvertiseIdManager : Component
{
    static readonly PerRun<AdvertiseIdManager?> instance = new();

    public static AdvertiseIdManager? Instance => instance.Value ??= Scene.Find<AdvertiseIdManager>();

    /// <summary>Null when the platform gives none.</summary>
    public async Task<string?> GetAdvertisingIdForAndroid()
    {
        if (await Services.Get<IDeviceIdentity>().GetAdvertisingInfoAsync() is not { } info)
            return null;

        Log.Info($"Advertising ID: {info.Id}");
        Log.Info($"Limit Ad Tracking Enabled: {info.IsTrackingLimited}");
        return info.Id;
    }

    public string GetAdvertisingIdForIos(string idfa) => idfa;
}
