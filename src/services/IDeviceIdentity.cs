namespace Updrop.ServiceContracts;

/// <summary>What the platform knows this device by.</summary>
public interface IDeviceIdentity
{
    string DeviceId { get; }

    /// <summary>Null when the platform gives none.</summary>
    Task<AdvertisingInfo?> GetAdvertisingInfoAsync();
}

public sealed record AdvertisingInfo(string Id, bool IsTrackingLimited);
