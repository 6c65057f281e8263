namespace Updrop.Tools;

/// <summary>
/// Finds objects and memory that keep growing. Pools and caches also grow, but they fill up; what leaks sets a new record again
/// and again. A few records do not tell the two apart, so a launch with a suspect goes on until it has done one or the other.
/// </summary>
sealed class GrowthCheck(Journal journal)
{
    const int WarmUpSamples = 5;
    const int RecordsOfASuspect = 6;
    const int RecordsOfALeak = 16;
    const int SamplesThatClearASuspect = 15;
    const long HeapAllowance = 12 << 20;

    readonly Census census = new();
    readonly Dictionary<(string Owner, Type Type), (int Count, int Records)> peaks = [];
    int samples;
    int suspectUntil;
    long? warmHeap;

    public bool HasSuspect => samples < suspectUntil;

    /// <summary>For moments of one launch that are alike, such as each arrival at the main menu.</summary>
    public void Sample()
    {
        journal.Count("checks", "object counts");
        bool isWarm = ++samples > WarmUpSamples;
        foreach ((var kind, int count) in census.Take())
        {
            (int peak, int records) = peaks.GetValueOrDefault(kind);
            if (count <= peak)
                continue;

            peaks[kind] = (count, isWarm ? ++records : 0);
            if (records >= RecordsOfASuspect)
                suspectUntil = samples + SamplesThatClearASuspect;
            if (records >= RecordsOfALeak)
                throw new SoakFailure($"{kind.Type} keeps growing in {kind.Owner}: {count} is its {records}th record.");
        }

        if (isWarm)
            VerifyHeap();
    }

    /// <summary>The heap's baseline stays, so that whatever a launch leaves behind adds up against it.</summary>
    public void StartLaunch()
    {
        peaks.Clear();
        samples = suspectUntil = 0;
    }

    void VerifyHeap()
    {
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        warmHeap ??= heap;
        if (heap > warmHeap + HeapAllowance)
            throw new SoakFailure($"The heap has grown from {warmHeap >> 10} KB to {heap >> 10} KB.");
    }
}
