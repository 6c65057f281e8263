/*
 * Parses the bytes only when a member is first asked for, so an endpoint that reads nothing
 * accepts any body. Bad input surfaces as the FormatException that ServeAsync turns into a 400.
 */
using System.Text;
using System.Text.Json;

namespace Updrop.StandIns;

/// <summary>
/// A request's JSON object. Asking for a member that is absent or of another type is a <see cref="FormatException"/>.
/// </summary>
sealed class RequestBody(byte[] bytes)
{
    const int MaxNameLength = 256;

    JsonElement? root;

    /// <summary>
    /// A number that is no whole 32-bit value, such as 1.5 or 3000000000, is refused, not rounded.
    /// </summary>
    public int Int(string name) =>
        Member(name) is { ValueKind: JsonValueKind.Number } member && member.TryGetInt32(out int value) ? value : throw Bad(name);

    public bool Flag(string name) => Member(name).ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Bad(name),
    };

    /// <summary>An id or a key: a short text that is not empty.</summary>
    public string Name(string name) => OptionalName(name) is { Length: > 0 } text ? text : throw Bad(name);

    /// <summary>
    /// Absent and null both give null, while an empty text passes; 257 characters are refused.
    /// </summary>
    public string? OptionalName(string name) => Member(name).ValueKind is JsonValueKind.Undefined or JsonValueKind.Null
        ? null
        : Text(name) is { Length: <= MaxNameLength } text ? text : throw Bad(name);

    /// <summary>
    /// Text that is not Base64 makes the conversion itself throw a FormatException.
    /// </summary>
    public string Base64Text(string name) => Encoding.UTF8.GetString(Convert.FromBase64String(Text(name)));

    public static FormatException Bad(string name) => new($"\"{name}\" is missing or not valid.");

    string Text(string name)
    {
        try
        {
            return Member(name).GetString() ?? throw Bad(name);
        }
        catch (InvalidOperationException)
        {
            throw Bad(name);
        }
    }

    JsonElement Member(string name)
    {
        try
        {
            root ??= JsonElement.Parse(bytes);
            // The default element's kind is Undefined, which lets OptionalName tell an absent
            // member from a wrong one.
            return root.Value.TryGetProperty(name, out var member) ? member : default;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw new FormatException("The body is not a JSON object.");
        }
    }
}
