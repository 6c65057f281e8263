using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Updrop.Engine;

/// <summary>Texts and integers by key, in <c>prefs.json</c>. Changes reach the disk within half a second, and at quit.</summary>
public static class Prefs
{
    const double WriteDelay = 0.5;

    static readonly PerRun<JsonObject> values = new(Load);
    static readonly PerRun<Routine?> pendingWrite = new();
    static readonly PerRun<bool> lastWriteFailed = new();

    static string FilePath => Path.Combine(App.Current.Host.DataDirectory, "prefs.json");

    public static bool Has(string key) => values.Value.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Change(all => all[key] = value);

    public static void SetString(string key, string value) => Change(all => all[key] = value);

    public static void Delete(string key) => Change(all => all.Remove(key));

    public static void DeleteAll() => Change(all => all.Clear());

    /// <summary>
    /// Writes what is pending now. If that fails it stays pending, and only the first failure in a row is reported.
    /// </summary>
    public static void Flush()
    {
        if (pendingWrite.Value is not { IsRunning: true } write)
            return;

        try
        {
            AtomicFile.Write(FilePath, Encoding.UTF8.GetBytes(values.Value.ToJsonString()));
            write.Stop();
            lastWriteFailed.Value = false;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            if (!lastWriteFailed.Value)
                Log.Unhandled(error);

            lastWriteFailed.Value = true;
        }
    }

    static T Get<T>(string key, T fallback) =>
        values.Value[key] is JsonValue value && value.TryGetValue(out T? found) ? found : fallback;

    static void Change(Action<JsonObject> change)
    {
        change(values.Value);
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

    static JsonObject Load()
    {
        if (!Path.Exists(FilePath))
            return [];

        try
        {
            // Every entry is read now, so that damage shows here and not at some later use.
            using JsonDocument stored = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            return new JsonObject(stored.RootElement.EnumerateObject().Select(ReadEntry));
        }
        catch (Exception error) when (AtomicFile.IsFileError(error)
            || error is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            Guard.Run(() => AtomicFile.KeepAside(FilePath, App.Current.Host.ReportProblem));
            return [];
        }
    }

    static KeyValuePair<string, JsonNode?> ReadEntry(JsonProperty entry) => entry.Value.ValueKind == JsonValueKind.String
        ? new(entry.Name, entry.Value.GetString())
        : new(entry.Name, entry.Value.GetInt32());
}
