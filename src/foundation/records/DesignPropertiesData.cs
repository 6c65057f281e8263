using System.Text.Json;

namespace Updrop.Foundation;

/// <summary>Design values kept as JSON text, until somebody who knows their shape asks for them.</summary>
public class DesignPropertiesData
{
    static readonly JsonSerializerOptions format = new() { IncludeFields = true };

    public string? JsonData;

    /// <summary>A new record at each call. Missing or malformed text is a <see cref="JsonException"/>.</summary>
    public T? ParseData<T>() => JsonSerializer.Deserialize<T>(JsonData ?? "", format);
}
