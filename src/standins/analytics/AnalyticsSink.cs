using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Updrop.StandIns;

/// <summary>
/// Stands in for an analytics service: one JSON line for each event, in a file that drops its older half when it is full.
/// </summary>
public sealed class AnalyticsSink(string dataDirectory, TimeProvider calendar, Action<string>? report = null, int maxBytes = 1 << 20)
    : IAnalyticsClient
{
    public const string FileName = "analytics.jsonl";

    const byte LineEnd = (byte)'\n';

    readonly string path = Path.Combine(dataDirectory, FileName);
    bool hasLostEvents;

    /// <summary>What the dependency check answers.</summary>
    public AnalyticsStatus Status { get; set; } = AnalyticsStatus.Available;

    /// <summary>Off, the check passes but there is no default app.</summary>
    public bool HasApp { get; set; } = true;

    public object? DefaultApp => HasApp ? this : null;

    public Task<AnalyticsStatus> CheckDependenciesAsync() => Task.FromResult(Status);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        try
        {
            if (Append(Line(name, parameters)) > maxBytes)
                DropOlderHalf();
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            // Losing an event is better than failing whatever it reports on.
            if (!hasLostEvents)
                report?.Invoke($"Analytics events are being dropped: {error.Message}");
            hasLostEvents = true;
        }
    }

    ReadOnlySpan<byte> Line(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var line = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(line, new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteString("time", calendar.GetUtcNow());
            json.WriteString("event", name);
            json.WriteStartObject("parameters");
            foreach (var (key, value) in parameters)
            {
                if (value is int or long)
                    json.WriteNumber(key, Convert.ToInt64(value, CultureInfo.InvariantCulture));
                else if (value is double number && double.IsFinite(number))
                    json.WriteNumber(key, number);
                else
                    json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture));
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        line.Write([LineEnd]);
        return line.WrittenSpan;
    }

    long Append(ReadOnlySpan<byte> line)
    {
        using var file = OpenOrKeepAside();

        // A line that a crash cut off must not swallow the next one.
        file.Position = Math.Max(0, file.Length - 1);
        if (file.ReadByte() is not (-1 or LineEnd))
            file.WriteByte(LineEnd);

        file.Write(line);
        return file.Length;
    }

    // Anything but a file in its place, a folder or a FIFO, would keep every event out for good.
    FileStream OpenOrKeepAside()
    {
        try
        {
            return OwnerOnly.Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite);
        }
        catch (NotRegularFileException)
        {
            AtomicFile.KeepAside(path, report);
            return OwnerOnly.Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite);
        }
    }

    // Only the half that stays is read: a file that has grown far past the bound, by damage or an older version, must shrink
    // as well, and one past 2 GB could not be read whole at all.
    void DropOlderHalf()
    {
        byte[] newer;
        using (var file = OwnerOnly.Open(path, FileMode.Open, FileAccess.Read))
        {
            newer = new byte[Math.Min(file.Length, maxBytes / 2)];
            file.Position = file.Length - newer.Length;
            file.ReadExactly(newer);
        }

        AtomicFile.Write(path, newer.AsSpan()[(newer.AsSpan().IndexOf(LineEnd) + 1)..]);
    }
}
