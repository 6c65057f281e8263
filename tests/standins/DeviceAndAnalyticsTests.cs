/*
 * Checks what DeviceIdentity and AnalyticsSink leave on disk: a pair of ids in one case, a log of
 * events in the other. Each test gets a temporary folder of its own, damages, deletes or fills
 * files in it, and judges the result by reading them back. A further DeviceIdentity over the same
 * folder plays the part of a later launch, so equal ids show that they were stored.
 */
using System.Text.Json.Nodes;
using Updrop.StandIns;

namespace Updrop.Tests.StandIns;

public sealed class DeviceAndAnalyticsTests
{
    [Theory]
    [InlineData("{\"deviceId\":\"12")]
    [InlineData("[]")]
    [InlineData("{\"deviceId\":5}")]
    [InlineData("{}")]
    public void Damaged_ids_are_kept_aside_and_the_new_ones_last(string content)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder[DeviceIdentity.FileName], content);
        DeviceIdentity first = new(folder.Path), second = new(folder.Path);

        Assert.Equal((first.DeviceId, first.AdvertisingId), (second.DeviceId, second.AdvertisingId));
        Assert.Equal(content, File.ReadAllText(folder[DeviceIdentity.FileName + ".damaged"]));
    }

    [Theory]
    [InlineData("device.json", null)]
    [InlineData("device.json", "{\"deviceId\":\"12")]
    [InlineData("device.copy.json", null)]
    [InlineData("device.copy.json", "[]")]
    public void Either_file_alone_keeps_the_ids(string file, string? damage)
    {
        using var folder = new TempFolder();
        var reported = new List<string>();
        DeviceIdentity first = new(folder.Path);
        _ = first.DeviceId;
        File.Delete(folder[file]);
        if (damage is not null)
            File.WriteAllText(folder[file], damage);

        DeviceIdentity second = new(folder.Path, reported.Add), third = new(folder.Path);
        Assert.Equal((first.DeviceId, first.AdvertisingId), (second.DeviceId, second.AdvertisingId));
        Assert.Contains(damage is null ? "was missing" : "kept aside", Assert.Single(reported));
        // Reading the file also proves that it was written again, since ReadAllText throws while
        // it is absent.
        Assert.Equal(File.ReadAllText(folder[DeviceIdentity.FileName]), File.ReadAllText(folder[file]));
        Assert.Equal(first.DeviceId, third.DeviceId);
    }

    [Fact]
    public void The_analytics_file_stays_bounded_and_keeps_the_newest_events_as_whole_lines()
    {
        using var folder = new TempFolder();
        string path = folder[AnalyticsSink.FileName];
        File.WriteAllText(path, "{\"cut of");
        var sink = new AnalyticsSink(folder.Path, new VirtualCalendar(), maxBytes: 2000);
        // JSON has no number for NaN, and the file so far ends in a cut line without a line break.
        // The event must still parse, and on a line of its own, at index 1.
        sink.LogEvent("first", [new("odd", double.NaN)]);
        Assert.Equal("first", (string?)JsonNode.Parse(File.ReadAllLines(path)[1])!["event"]);

        for (int number = 0; number < 100; number++)
            sink.LogEvent("tick", [new("number", number)]);

        // A remnant of the cut line would throw in the parser, and the "first" event in the cast,
        // as it has no number. If 12 ticks are kept, they must be 88 to 99.
        int[] kept = [.. File.ReadLines(path).Select(line => (int)JsonNode.Parse(line)!["parameters"]!["number"]!)];
        Assert.Equal(Enumerable.Range(100 - kept.Length, kept.Length), kept);
        Assert.InRange(new FileInfo(path).Length, 900, 2000);

        new AnalyticsSink(folder["missing"], new VirtualCalendar()).LogEvent("lost without an error", []);
    }

    [Fact]
    public void An_analytics_file_too_large_to_read_whole_shrinks_at_the_next_event()
    {
        using var folder = new TempFolder();
        string path = folder[AnalyticsSink.FileName];
        // At one byte over 3 GiB the content cannot fit into a single byte array. The block closes
        // the file before the sink needs it.
        using (var giant = File.Create(path))
            giant.SetLength((3L << 30) + 1);
        List<string> reported = [];

        new AnalyticsSink(folder.Path, new VirtualCalendar(), reported.Add, maxBytes: 2000).LogEvent("after", []);

        Assert.Empty(reported);
        Assert.Equal("after", (string?)JsonNode.Parse(Assert.Single(File.ReadAllLines(path)))!["event"]);
    }
}
