using System.Text;
using System.Text.Json.Nodes;

namespace Updrop.StandIns;

/// <summary>
/// A random device id and advertising id, made once for each data folder. They are kept apart from the preferences, since
/// clearing those must not turn the player into somebody else, and kept twice, since a platform's ids do not change: a lost file
/// must not either.
/// </summary>
public sealed class DeviceIdentity(string dataDirectory, Action<string>? report = null) : IDeviceIdentity
{
    public const string FileName = "device.json";

    readonly MirroredFile file = new(Path.Combine(dataDirectory, FileName), report);
    (string Device, string Advertising)? ids;

    public string DeviceId => Ids.Device;
    public string AdvertisingId => Ids.Advertising;

    /// <summary>Off, the platform gives no advertising id.</summary>
    public bool HasAdvertisingId { get; set; } = true;

    (string Device, string Advertising) Ids => ids ??= file.Read(Parse)?.Ids ?? Create();

    public Task<AdvertisingInfo?> GetAdvertisingInfoAsync() =>
        Task.FromResult(HasAdvertisingId ? new AdvertisingInfo(AdvertisingId, IsTrackingLimited: false) : null);

    // A file whose ids are missing is as damaged as one that does not parse.
    static Found? Parse(byte[] bytes)
    {
        var json = JsonNode.Parse(bytes);
        return Guid.TryParse((string?)json?["deviceId"], out var device) && Guid.TryParse((string?)json?["adsId"], out var ads)
            ? new((device.ToString(), ads.ToString()))
            : null;
    }

    (string, string) Create()
    {
        var (device, ads) = (Guid.NewGuid().ToString(), Guid.NewGuid().ToString());
        var json = new JsonObject { ["deviceId"] = device, ["adsId"] = ads };
        file.Write(Encoding.UTF8.GetBytes(json.ToJsonString()));
        return (device, ads);
    }

    sealed record Found((string Device, string Advertising) Ids);
}
