namespace Updrop.Tools;

/// <summary>The soak run's clock, and its record of what has happened.</summary>
sealed class Journal(TextWriter? trace)
{
    const int LinesKept = 50;

    readonly Queue<string> lastLines = [];
    readonly SortedDictionary<string, SortedDictionary<string, int>> counts = new(StringComparer.Ordinal);
    string? lastText;

    /// <summary>Virtual seconds for which the application has run, over all launches.</summary>
    public double Now { get; set; }

    public string Timestamp => $"{(int)(Now / 3600)}:{TimeSpan.FromSeconds(Now):mm\\:ss\\.fff}";

    public IEnumerable<string> LastLines => lastLines;

    /// <summary>A hash of every line so far: two runs with the same one went the same way.</summary>
    public uint Fingerprint { get; private set; }

    public string Tally => string.Join('\n', counts.Select(topic =>
        $"{topic.Key}: {string.Join(", ", topic.Value.Select(count => $"{count.Key} {count.Value}"))}"));

    public void Note(string text)
    {
        string line = $"  {Timestamp}  {text}";
        trace?.WriteLine(line);
        foreach (char character in line)
            Fingerprint = BitOperations.Crc32C(Fingerprint, character);

        // A player who is stuck tries the same thing again and again, which must not push out what led there.
        if (text == lastText)
            return;

        lastText = text;
        lastLines.Enqueue(line);
        if (lastLines.Count > LinesKept)
            lastLines.Dequeue();
    }

    /// <summary>A note that also counts in the <see cref="Tally"/>.</summary>
    public void Count(string topic, string what, string detail = "")
    {
        counts.TryAdd(topic, new(StringComparer.Ordinal));
        counts[topic][what] = counts[topic].GetValueOrDefault(what) + 1;
        Note($"{topic}: {what} {detail}".TrimEnd());
    }
}
