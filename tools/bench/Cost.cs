using System.Diagnostics;

namespace Updrop.Tools;

/// <summary>What a piece of work takes.</summary>
static class Cost
{
    public static double Milliseconds(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>What every thread of the process allocated meanwhile, the built-in back end's and the thread pool's too.</summary>
    public static long Bytes(Action work)
    {
        long before = GC.GetTotalAllocatedBytes(precise: true);
        work();
        return GC.GetTotalAllocatedBytes(precise: true) - before;
    }
}
