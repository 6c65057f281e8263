using System.Diagnostics;
using System.Globalization;
using Updrop.Desktop;

namespace Updrop.Tests.Desktop;

public sealed class FramePacerTests
{
    [Fact]
    public void The_frame_cap_is_kept_by_sleeping()
    {
        var watch = Stopwatch.StartNew();
        var pacer = new FramePacer();
        pacer.SleepUntilNextFrame(60);

        TimeSpan before = ProcessorTime();
        for (int frame = 0; frame < 30; frame++)
            pacer.SleepUntilNextFrame(60);

        Assert.InRange((ProcessorTime() - before).TotalSeconds, 0, 0.05);
        Assert.True(watch.Elapsed.TotalSeconds >= 0.5);
    }

    // The process's time would count the tests beside this one, and only Linux tells a thread's own so simply.
    static TimeSpan ProcessorTime()
    {
        const string statistics = "/proc/thread-self/schedstat";
        long nanoseconds = File.Exists(statistics) ? long.Parse(File.ReadAllText(statistics).Split(' ')[0], CultureInfo.InvariantCulture) : 0;
        return TimeSpan.FromMicroseconds(nanoseconds / 1000);
    }
}
