using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Updrop.StandIns;

/// <summary>
/// A random device id and advertising id, made once for each data folder. They are kept apart from the preferences, since
/// clearing those must not turn the player into somebody else.
/// </summary>
/// <param name="findAccount">Asked when the file is damaged, since the player's account holds the same ids.</param>
public sealed class DeviceIdentity(string dataDirectory, Action<string>? report = null, Func<Account?>? findAccount = null)
    : IDeviceIdentity
{
    public const string FileName = "device.json";

    (string Device, string Advertising)? ids;

    public string DeviceId => Ids.Device;
    public string AdvertisingId => Ids.Advertising;

    /// <summary>Off, the platform gives no advertising id.</summary>
    public bool HasAdvertisingId { get; set; } = true;

    (string Device, string Advertising) Ids => ids ??= Path.Exists(FilePath) ? Read() ?? Replace() : Create(known: null);

    string FilePath => Path.Combine(dataDirectory, FileName);

    public Task<AdvertisingInfo?> GetAdvertisingInfoAsync() =>
        Task.FromResult(HasAdvertisingId ? new AdvertisingInfo(AdvertisingId, IsTrackingLimited: false) : null);

    (string, string)? Read()
    {
        try
        {
            var json = JsonNode.Parse(File.ReadAllText(FilePath));
            if (Guid.TryParse((string?)json?["deviceId"], out var device) && Guid.TryParse((string?)json?["adsId"], out var ads))
                return (device.ToString(), ads.ToString());
        }
        catch (Exception error) when (
            error is JsonException or InvalidOperationException or ArgumentException || AtomicFile.IsFileError(error))
        {
            // Damaged, like a file whose ids are missing.
        }

        return null;
    }

    (string, string) Replace()
    {
        Account? known = findAccount?.Invoke();
        AtomicFile.KeepAside(FilePath, report);
        return Create(known);
    }

    (string, string) Create(Account? known)
    {
        var (device, ads) = (known?.DeviceId ?? Guid.NewGuid().ToString(), known?.AdsId ?? Guid.NewGuid().ToString());
        var json = new JsonObject { ["deviceId"] = device, ["adsId"] = ads };
        AtomicFile.Write(FilePath, Encoding.UTF8.GetBytes(json.ToJsonString()));
        return (device, ads);
    }
}
