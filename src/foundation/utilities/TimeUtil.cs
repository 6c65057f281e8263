using System.Globalization;

namespace Updrop.Foundation;

/// <summary>Calendar arithmetic, and dates and spans as text.</summary>
public static class TimeUtil
{
    public static readonly DateTime TimeFrom2K = new(2000, 1, 1);

    /// <summary>The local midnight some days after today's, in seconds since <see cref="TimeFrom2K"/>.</summary>
    public static long GetTimeNextDay(int day) => SecondsFrom2K(Clock.Now.Date) + day * TimeSpan.SecondsPerDay;

    public static DateTime GetDateTimeNextDay(int day) => Clock.Now.Date.AddDays(day);

    /// <summary>Seconds until a time given as by <see cref="GetTimeNextDay"/>; negative once it has passed.</summary>
    public static long GetTimeLeftSeconds(long time) => time - SecondsFrom2K(Clock.Now);

    public static TimeSpan GetTimeLeft(DateTime startTime, DateTime currentTime, double expiredDays) =>
        startTime + WholeMilliseconds(expiredDays * TimeSpan.MillisecondsPerDay) - currentTime;

    /// <summary>From 1 on a Sunday to 7 on a Monday.</summary>
    public static int GetDaysUntilNextMonday(DateTime now) => 7 - GetDaysFromLastMonday(now);

    /// <summary>From 0 on a Monday to 6 on a Sunday.</summary>
    public static int GetDaysFromLastMonday(DateTime now) => ((int)now.DayOfWeek + 6) % 7;

    /// <summary>The last UTC midnight, in Unix seconds.</summary>
    public static long GetStartOfDayTimestamp() => new DateTimeOffset(Clock.UtcNow.Date).ToUnixTimeSeconds();

    /// <summary>Despite its name, true for Unix times that lie a day or more apart.</summary>
    public static bool IsExactlyOneDayApart(long timestamp1, long timestamp2) =>
        Int128.Abs((Int128)timestamp1 - timestamp2) >= TimeSpan.SecondsPerDay;

    public static string ToTicksAsString(this DateTime time) => time.Ticks.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads what <see cref="ToTicksAsString"/> wrote. A text that is no number gives the zero date.</summary>
    public static DateTime ToDateTime(this string? ticksAtString)
    {
        if (long.TryParse(ticksAtString, CultureInfo.InvariantCulture, out long ticks))
            return new DateTime(ticks);

        if (ticksAtString != "")
            Log.Error("Invalid date time format");

        return default;
    }

    /// <summary>As "5-3-2024".</summary>
    public static string ToDateStringWithDMYFormat(this DateTime time) => $"{time.Day}-{time.Month}-{time.Year}";

    /// <summary>A text without three numbers gives the zero date; three numbers that make no date are an error.</summary>
    public static DateTime ToDateTimeWithDMYFormat(this string value) =>
        value.Split('-') is [var d, var m, var y, ..]
        && int.TryParse(d, out int day) && int.TryParse(m, out int month) && int.TryParse(y, out int year)
            ? new DateTime(year, month, day)
            : default;

    /// <summary>Fills in "[d]", "[hh]", "[mm]" and "[ss]", leaving out the leading units that are zero: "2h 0m 5".</summary>
    public static string ToReadableString(this TimeSpan timeSpan, string format)
    {
        bool noDays = timeSpan.Days <= 0;
        bool noHours = noDays && timeSpan.Hours <= 0;
        if (noDays)
            format = format.Replace("[d]", "");

        if (noHours)
            format = format.Replace("[hh]", "");

        if (noHours && timeSpan.Minutes <= 0 && format.Contains("[ss]"))
            format = format.Replace("[mm]", "");

        return format.Trim()
            .Replace("[d]", $"{timeSpan.Days}d")
            .Replace("[hh]", $"{timeSpan.Hours}h")
            .Replace("[mm]", $"{timeSpan.Minutes}m")
            .Replace("[ss]", $"{timeSpan.Seconds}");
    }

    public static string ToBiggestTimeString(this TimeSpan timeSpan) => timeSpan switch
    {
        { Days: > 0 } => $"{timeSpan.Days}d",
        { Hours: > 0 } => $"{timeSpan.Hours}h",
        { Minutes: > 0 } => $"{timeSpan.Minutes}m",
        { Seconds: > 0 } => $"{timeSpan.Seconds}s",
        _ => "",
    };

    /// <summary>Rounding keeps a float that falls just short of a whole second from losing that second.</summary>
    internal static TimeSpan WholeMilliseconds(double milliseconds) =>
        TimeSpan.FromMilliseconds(Math.Round(milliseconds, MidpointRounding.AwayFromZero));

    static long SecondsFrom2K(DateTime time) => (time - TimeFrom2K).Ticks / TimeSpan.TicksPerSecond;
}
