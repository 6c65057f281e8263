using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Xml;

namespace Updrop.Engine;

/// <summary>The files of the asset folder, and the catalog's assets by address and by resource name.</summary>
public static class Assets
{
    static readonly PerRun<Dictionary<string, Sprite>> sprites = new(() => []);

    // Strict, so that a misspelt tuning value is reported instead of silently reading as 0.
    static readonly JsonSerializerOptions configFormat = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>The picture <c>art/NAME.svg</c>; the same name gives the same object.</summary>
    public static Sprite Sprite(string name) => sprites.Value.TryGetValue(name, out Sprite? sprite)
        ? sprite
        : sprites.Value[name] = Read($"art/{name}.svg", path => SvgHeader.Read(name, path));

    /// <summary>The sound <c>audio/NAME.wav</c>.</summary>
    public static AudioClip Clip(string name) =>
        Read($"audio/{name}.wav", path => new AudioClip(name, path, WavHeader.ReadLength(path)));

    /// <summary>
    /// The tuning file <c>config/NAME.json</c>, read with the strict rules above through the caller's generated JSON types, which
    /// must include fields.
    /// </summary>
    public static T Config<T>(string name, IJsonTypeInfoResolver types) => Read($"config/{name}.json", path =>
        JsonSerializer.Deserialize(File.ReadAllText(path), StrictType<T>(types)) ?? throw new FormatException("it holds only null"));

    static JsonTypeInfo<T> StrictType<T>(IJsonTypeInfoResolver types) =>
        (JsonTypeInfo<T>)new JsonSerializerOptions(configFormat) { TypeInfoResolver = types }.GetTypeInfo(typeof(T));

    /// <summary>Starts a load that finishes in the next frame. An unknown address fails at once.</summary>
    public static AssetHandle Load<T>(string address)
    {
        var handle = new AssetHandle();
        if (Catalog.Loader(address) is { } loader)
            Finish(loader).Forget();
        else
            handle.Finish(null);

        return handle;

        async Task Finish(Func<object> load)
        {
            await Async.NextFrame();
            object? asset = null;
            try
            {
                asset = load();
            }
            finally
            {
                handle.Finish(asset is T ? asset : null);
            }
        }
    }

    public static T Resource<T>(string name) where T : class =>
        Resources<T>(name).FirstOrDefault() ?? throw new AssetException(name, "there is no such resource");

    public static IEnumerable<T> Resources<T>(string name) => Catalog.ResourcesNamed(name).OfType<T>();

    static T Read<T>(string file, Func<string, T> read)
    {
        try
        {
            return read(Path.Combine(App.Current.Host.AssetDirectory, file));
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new AssetException(file, "the file is missing", error);
        }
        catch (JsonException error)
        {
            throw new AssetException(file, $"at {error.Path}: {error.Message}", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException or XmlException)
        {
            throw new AssetException(file, error.Message, error);
        }
    }
}
