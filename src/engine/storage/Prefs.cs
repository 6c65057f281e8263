using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Updrop.Engine;

/// <summary>
/// Texts and integers by key, in <c>prefs.json</c> and its copy. Changes reach the disk within half a second, and at quit.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";

    const double WriteDelay = 0.5;

    static readonly PerRun<JsonObject> values = new(Load);
    static readonly PerRun<Routine?> pendingWrite = new();
    static readonly PerRun<(ArrayBufferWriter<byte>, Utf8JsonWriter)> output = new(() =>
    {
        var buffer = new ArrayBufferWriter<byte>();
        return (buffer, new Utf8JsonWriter(buffer));
    });

    static readonly PerRun<MirroredFile> file = new(() =>
        new(Path.Combine(App.Current.Host.DataDirectory, FileName), App.Current.Host.ReportProblem));

    public static bool Has(string key) => values.Value.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    // Without a closure: a game sets a best score or a balance after many taps.
    public static void SetInt(string key, int value)
    {
        values.Value[key] = value;
        WriteSoon();
    }

    public static void SetString(string key, string value)
    {
        values.Value[key] = value;
        WriteSoon();
    }

    public static void Delete(string key)
    {
        values.Value.Remove(key);
        WriteSoon();
    }

    public static void DeleteAll()
    {
        values.Value.Clear();
        WriteSoon();
    }

    /// <summary>
    /// Writes what is pending now. If that fails it stays pending, and only the first failure in a row is reported.
    /// </summary>
    /// <returns>Whether the disk holds every change now.</returns>
    public static bool Flush()
    {
        if (pendingWrite.Value is not { IsRunning: true } write)
            return true;

        try
        {
            file.Value.Write(Serialized());
            write.Stop();
            Notices.WriteSucceeded(file.Value.Path);
            return true;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            // The balances' owner lives here, so the player must know that what they earn now is not kept yet.
            Notices.WriteFailed(file.Value.Path, error);
            return false;
        }
    }

    // A game writes after every change that it makes, so the buffer and the writer serve every write of the run.
    static ReadOnlySpan<byte> Serialized()
    {
        (ArrayBufferWriter<byte> buffer, Utf8JsonWriter writer) = output.Value;
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        values.Value.WriteTo(writer);
        writer.Flush();
        return buffer.WrittenSpan;
    }

    static T Get<T>(string key, T fallback) =>
        values.Value[key] is JsonValue value && value.TryGetValue(out T? found) ? found : fallback;

    static void WriteSoon()
    {
        if (pendingWrite.Value is not { IsRunning: true })
            pendingWrite.Value = Routine.Start(WriteUntilDone());
    }

    static IEnumerable<Wait> WriteUntilDone()
    {
        while (true)
        {
            yield return Wait.RealSeconds(WriteDelay);
            Flush();
        }
    }

    // Every entry is read now, so that damage shows here and not at some later use.
    static JsonObject Load() => file.Value.Read(bytes =>
    {
        using JsonDocument stored = JsonDocument.Parse(bytes);
        return new JsonObject(stored.RootElement.EnumerateObject().Select(ReadEntry));
    }) ?? [];

    static KeyValuePair<string, JsonNode?> ReadEntry(JsonProperty entry) => entry.Value.ValueKind == JsonValueKind.String
        ? new(entry.Name, entry.Value.GetString())
        : new(entry.Name, entry.Value.GetInt32());
}
