using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Updrop.Sdk;

/// <summary>The client library's table of texts on the device, kept as one encrypted entry of the preferences.</summary>
public static class DataSave
{
    const string PreferenceKey = "_____DataSave";
    const int IvBytes = 16;

    static readonly PerRun<Dictionary<string, string?>?> table = new();

    /// <summary>True when the table holds at least one entry.</summary>
    public static bool IsFileExists => _datas.Count > 0;

    static string _key => VelnorConfig.Instance.storeKey;

    static Dictionary<string, string?> _datas => table.Value ??= Read();

    public static int GetInt(string key, int defaultValue) =>
        _datas.TryGetValue(key, out string? text) ? int.Parse(text!, CultureInfo.InvariantCulture) : defaultValue;

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static string? GetString(string key, string? defaultValue) => _datas.GetValueOrDefault(key, defaultValue);

    public static void SetString(string key, string? value)
    {
        _datas[key] = value;
        Save();
    }

    public static void DeleteAll()
    {
        Prefs.Delete(PreferenceKey);
        table.Value?.Clear();
    }

    public static void Save() => Prefs.SetString(PreferenceKey, Encrypt(JsonSerializer.Serialize(_datas, WireJson.Type<Dictionary<string, string?>>()), _key));

    public static void Load() => table.Value = Read();

    /// <summary>Base64 of a fresh IV followed by the AES-CBC ciphertext.</summary>
    public static string Encrypt(string plainText, string key)
    {
        using var aes = Cipher(key);
        byte[] iv = RandomNumberGenerator.GetBytes(IvBytes);
        return Convert.ToBase64String([.. iv, .. aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), iv)]);
    }

    public static string Decrypt(string encryptedText, string key)
    {
        using var aes = Cipher(key);
        ReadOnlySpan<byte> bytes = Convert.FromBase64String(encryptedText);
        return Encoding.UTF8.GetString(aes.DecryptCbc(bytes[IvBytes..], bytes[..IvBytes]));
    }

    internal static bool Has(string key) => _datas.ContainsKey(key);

    internal static void Remove(string key)
    {
        if (_datas.Remove(key))
            Save();
    }

    static Aes Cipher(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }

    static Dictionary<string, string?> Read()
    {
        if (!Prefs.Has(PreferenceKey))
            return [];

        try
        {
            return JsonSerializer.Deserialize(Decrypt(Prefs.GetString(PreferenceKey), _key), WireJson.Type<Dictionary<string, string?>>())
                ?? throw new JsonException("The stored table is not a JSON object.");
        }
        catch (Exception error) when (error is FormatException or ArgumentException or CryptographicException or JsonException)
        {
            Log.Error(error.Message);
            return [];
        }
    }
}
