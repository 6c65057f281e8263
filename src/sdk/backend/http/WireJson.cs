using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Updrop.Sdk;

/// <summary>JSON as the client library writes and reads it. Whatever cannot be read is a <see cref="JsonException"/>.</summary>
static class WireJson
{
    public static JsonSerializerOptions Compact { get; } = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        IncludeFields = true,
        TypeInfoResolver = WireTypes.Default,
    };

    public static JsonSerializerOptions Indented { get; } = new(Compact) { WriteIndented = true, NewLine = "\n" };

    public static JsonObject ParseObject(string? text)
    {
        try
        {
            if (JsonNode.Parse(text ?? "", documentOptions: new() { AllowDuplicateProperties = false }) is JsonObject json)
                return json;
        }
        catch (JsonException)
        {
            // The parser's own message can quote the text, and with it an access token, so it must not travel on to a log.
        }

        throw new JsonException("The text is not a JSON object.");
    }

    /// <summary>An absent member is the type's default. Null is no number and no flag, but it is an absent text or object.</summary>
    public static T? Member<T>(this JsonObject json, string name)
    {
        if (!json.TryGetPropertyValue(name, out var member) || (member is null && default(T) is null))
            return default;

        return member switch
        {
            T node => node,
            JsonValue value when value.TryGetValue(out T? read) => read,
            _ => throw new JsonException($"The member \"{name}\" is not of the type {typeof(T).Name}."),
        };
    }

    /// <summary>
    /// A balance, an amount or a number of games. Below zero it counts nothing, and an answer that holds one cannot be taken
    /// for true: a negative balance would be shown and saved over the player's.
    /// </summary>
    public static int Count(this JsonObject json, string name) => NotNegative(json.Member<int>(name), name);

    /// <summary>As <see cref="Count"/>, but null when the member is absent or null.</summary>
    public static int? OptionalCount(this JsonObject json, string name) =>
        json.Member<int?>(name) is { } count ? NotNegative(count, name) : null;

    static int NotNegative(int count, string name) =>
        count >= 0 ? count : throw new JsonException($"The member \"{name}\" is negative.");

    /// <summary>An object member as a record, filled by member name; null when it is absent.</summary>
    public static T? Record<T>(this JsonObject json, string name) where T : class =>
        json.Member<JsonObject>(name)?.Deserialize(Type<T>());

    /// <summary>How the client library writes one of its own types, with the escaping of <see cref="Compact"/>.</summary>
    public static JsonTypeInfo<T> Type<T>() => (JsonTypeInfo<T>)Compact.GetTypeInfo(typeof(T));

    /// <summary>For a type that only the caller knows, found by reflection, so not in a trimmed program.</summary>
    [RequiresUnreferencedCode("The type's members are found by reflection.")]
    [RequiresDynamicCode("The type's members are found by reflection.")]
    public static JsonSerializerOptions ByReflection() =>
        new(Compact) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
}

/// <summary>The types that the client library writes and reads itself.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(JsonResponse))]
[JsonSerializable(typeof(Dictionary<string, string?>))]
[JsonSerializable(typeof(IronSourceKey))]
[JsonSerializable(typeof(TapJoyKey))]
[JsonSerializable(typeof(FyberKey))]
[JsonSerializable(typeof(AdsMobKey))]
[JsonSerializable(typeof(int))]
sealed partial class WireTypes : JsonSerializerContext;
