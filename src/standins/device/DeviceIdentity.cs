using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Updrop.StandIns;

/// <summary>
/// A random device id and advertising id, made once for each data folder. They are kept apart from the preferences, since
/// clearing those must not turn the player into somebody else.
/// </summary>
public sealed class DeviceIdentity(string dataDirectory) : IDeviceIdentity
{
    public const string FileName = "device.json";

    (string Device, string Advertising)? ids;

    public string DeviceId => Ids.Device;
    public string AdvertisingId => Ids.Advertising;

    /// <summary>Off, the platform gives no advertising id.</summary>
    public bool HasAdvertisingId { get; set; } = true;

    (string Device, string Advertising) Ids => ids ??= Read() ?? Create();

    string FilePath => Path.Combine(dataDirectory, FileName);

    public Task<AdvertisingInfo?> GetAdvertisingInfoAsync() =>
        Task.FromResult(HasAdvertisingId ? new AdvertisingInfo(AdvertisingId, IsTrackingLimited: false) : null);

    (string, string)? Read()
    {
        if (!File.Exists(FilePath))
            return null;

        try
        {
            var json = JsonNode.Parse(File.ReadAllText(FilePath));
            if (Guid.TryParse((string?)json?["deviceId"], out var device) && Guid.TryParse((string?)json?["adsId"], out var ads))
                return (device.ToString(), ads.ToString());
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            // Damaged, like a file whose ids are missing.
        }

        AtomicFile.KeepAside(FilePath);
        return null;
    }

    (string, string) Create()
    {
        var (device, ads) = (Guid.NewGuid().ToString(), Guid.NewGuid().ToString());
        var json = new JsonObject { ["deviceId"] = device, ["adsId"] = ads };
        AtomicFile.Write(FilePath, Encoding.UTF8.GetBytes(json.ToJsonString()));
        return (device, ads);
    }
}
