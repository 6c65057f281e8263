namespace Updrop.Headless;

/// <summary>A calendar that moves only when it is told to. The built-in back end reads it from its own threads.</summary>
public sealed class VirtualCalendar : TimeProvider
{
    long ticks = new DateTime(2026, 3, 4, 12, 0, 0).Ticks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public void Set(DateTime utc) => Interlocked.Exchange(ref ticks, utc.Ticks);

    public void Advance(TimeSpan time) => Interlocked.Add(ref ticks, time.Ticks);
}
