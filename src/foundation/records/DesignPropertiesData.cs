using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Updrop.Foundation;

/// <summary>Design values kept as JSON text, until somebody who knows their shape asks for them.</summary>
public class DesignPropertiesData
{
    static readonly JsonSerializerOptions format = new() { IncludeFields = true };

    public string? JsonData;

    /// <summary>A new record at each call. Missing or malformed text is a <see cref="JsonException"/>.</summary>
    [RequiresUnreferencedCode("The record's members are found by reflection.")]
    [RequiresDynamicCode("The record's members are found by reflection.")]
    public T? ParseData<T>() => JsonSerializer.Deserialize<T>(JsonData ?? "", format);

    /// <inheritdoc cref="ParseData{T}()"/>
    /// <param name="type">Generated with fields included, as the other form reads them.</param>
    public T? ParseData<T>(JsonTypeInfo<T> type) => JsonSerializer.Deserialize(JsonData ?? "", type);
}
