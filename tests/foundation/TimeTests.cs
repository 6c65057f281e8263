using Updrop.Foundation;

namespace Updrop.Tests.Foundation;

public class TimeTests
{
    const string AllUnits = "[d] [hh] [mm] [ss]";

    [Fact]
    public void A_delayed_call_runs_on_through_a_pause_and_ends_with_its_owner()
    {
        using var app = TestApp.Empty();
        Component owner = Scene.Add(new Node()).Add(new CanvasGroup());
        int calls = 0;
        Clock.Scale = 0;

        Utils.CallDelayRealtimeMethod(owner, () => calls++, 2);
        Utils.CallDelayRealtimeMethod(owner, () => calls++, 3);
        Assert.Equal(2, app.RunUntil(() => calls == 1), tolerance: 0.02);

        owner.Node.Active = false;
        app.Run(2);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(59.9f, "00:00:59")]
    [InlineData(59.9996f, "00:01:00")]
    [InlineData(3661, "01:01:01")]
    [InlineData(90061, "01:01:01")]
    [InlineData(-61, "00:01:01")]
    public void Seconds_read_as_a_clock(float seconds, string text) => Assert.Equal(text, Utils.GetTimeStringFromSecond(seconds));

    [Theory]
    [InlineData(0, 15, "00_00")]
    [InlineData(0, 45, "01_00")]
    [InlineData(9, 20, "09_30")]
    [InlineData(14, 10, "14_00")]
    [InlineData(23, 50, "24_00")]
    public void The_time_of_day_is_rounded_to_half_hours(int hour, int minute, string text)
    {
        using var app = TestApp.Empty();
        app.Calendar.Set(new DateTime(2024, 3, 5, hour, minute, 0));
        Assert.Equal(text, Utils.GetTimeZoneAnalytic());
    }

    [Theory]
    [InlineData(93784, AllUnits, "1d 2h 3m 4", "1d")]
    [InlineData(86400, AllUnits, "1d 0h 0m 0", "1d")]
    [InlineData(7205, AllUnits, "2h 0m 5", "2h")]
    [InlineData(307, AllUnits, "5m 7", "5m")]
    [InlineData(9, AllUnits, "9", "9s")]
    [InlineData(0, "[hh] [mm]", "0m", "")]
    public void A_span_is_written_without_its_leading_zero_units(int seconds, string format, string whole, string biggest)
    {
        var span = TimeSpan.FromSeconds(seconds);
        Assert.Equal((whole, biggest), (span.ToReadableString(format), span.ToBiggestTimeString()));
    }

    [Fact]
    public void Days_are_counted_from_the_calendar_of_the_host()
    {
        using var app = TestApp.Empty();
        var tuesday = new DateTime(2024, 3, 5);
        app.Calendar.Set(tuesday.AddSeconds(86399));

        Assert.Equal(1709596800, TimeUtil.GetStartOfDayTimestamp());
        Assert.Equal(1709596800 - 946684800, TimeUtil.GetTimeNextDay(0));
        Assert.Equal(1, TimeUtil.GetTimeLeftSeconds(TimeUtil.GetTimeNextDay(1)));
        Assert.Equal(TimeSpan.FromHours(12), TimeUtil.GetTimeLeft(tuesday, TimeUtil.GetDateTimeNextDay(1), 1.5));
        Assert.True(Utils.CheckNowIsInLimitDates(tuesday.AddDays(5), tuesday.AddDays(6)));
        Assert.False(Utils.CheckNowIsInLimitDates(tuesday, tuesday.AddHours(1)));
        Assert.Equal(
            [6, 5, 4, 3, 2, 1, 7], Enumerable.Range(0, 7).Select(day => TimeUtil.GetDaysUntilNextMonday(tuesday.AddDays(day))));
    }

    [Theory]
    [InlineData(0, 86399, false)]
    [InlineData(0, 86400, true)]
    [InlineData(86400, 0, true)]
    [InlineData(0, 200000, true)]
    [InlineData(long.MinValue, 0, true)]
    public void A_day_apart_means_a_day_or_more(long a, long b, bool apart) =>
        Assert.Equal(apart, TimeUtil.IsExactlyOneDayApart(a, b));

    [Fact]
    public void Dates_survive_as_text_and_unreadable_text_gives_the_zero_date()
    {
        using var app = TestApp.Empty();
        var date = new DateTime(2024, 3, 5);

        Assert.Equal("5-3-2024", date.ToDateStringWithDMYFormat());
        Assert.Equal([date, date], ["5-3-2024".ToDateTimeWithDMYFormat(), $" {date.ToTicksAsString()} ".ToDateTime()]);
        Assert.Equal([default, default, default], ["5-3".ToDateTimeWithDMYFormat(), "".ToDateTime(), "abc".ToDateTime()]);
        Assert.Equal(["Invalid date time format"], app.LogLines);
        Assert.ThrowsAny<ArgumentException>(() => "31-4-2024".ToDateTimeWithDMYFormat());
        Assert.ThrowsAny<ArgumentException>(() => "-1".ToDateTime());
    }
}
