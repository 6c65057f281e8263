using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Updrop.Sdk;

/// <summary>JSON web tokens, as far as a client needs them. Only the back end can check a signature.</summary>
public static class JwtUtility
{
    public const string DeviceIdKey = "DeviceId";

    public static string Base64UrlEncode(byte[] bytes) => Base64Url.EncodeToString(bytes);

    public static string Base64UrlDecode(string base64Url)
    {
        string padding = (base64Url.Length % 4) switch { 2 => "==", 3 => "=", _ => "" };
        return Encoding.UTF8.GetString(Convert.FromBase64String(base64Url.Replace('-', '+').Replace('_', '/') + padding));
    }

    /// <summary>The payload's JSON text; null for a text that does not have three parts.</summary>
    public static string? DecodeJwt(string token)
    {
        if (token.Split('.') is not [_, var encodedPayload, _])
        {
            Log.Error("Invalid JWT token");
            return null;
        }

        string payload = Base64UrlDecode(encodedPayload);
        JsonNode.Parse(payload);
        return payload;
    }

    /// <summary>A token is good through the second that it names. One that cannot be decoded, or names none, is an error.</summary>
    public static bool IsTokenExpired(string jwt)
    {
        long expiry = WireJson.ParseObject(DecodeJwt(jwt)).Member<long?>("exp")
            ?? throw new JsonException("The token has no expiry.");
        return expiry < new DateTimeOffset(Clock.UtcNow).ToUnixTimeSeconds();
    }

    public static string EncodeJwt(JsonObject payload, string secret)
    {
        string signed = $"{EncodePart(new JsonObject { ["alg"] = "HS256", ["typ"] = "JWT" })}.{EncodePart(payload)}";
        return $"{signed}.{CreateSignature(signed, secret)}";
    }

    public static string CreateSignature(string stringToSign, string secret) =>
        Base64UrlEncode(HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(stringToSign)));

    /// <summary>
    /// An id of the library's own making, kept in the preferences. The login uses the platform's device id instead.
    /// </summary>
    public static string GetDeviceId()
    {
        if (!Prefs.Has(DeviceIdKey))
        {
            Prefs.SetString(DeviceIdKey, Guid.NewGuid().ToString());
            Prefs.Flush();
        }

        return Prefs.GetString(DeviceIdKey);
    }

    static string EncodePart(JsonObject part) => Base64UrlEncode(Encoding.UTF8.GetBytes(part.ToJsonString(WireJson.Compact)));
}
