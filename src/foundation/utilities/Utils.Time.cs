using System.Globalization;

namespace Updrop.Foundation;

public static partial class Utils
{
    /// <summary>Calls back after some seconds of real time, so also during a pause, and never before the next frame.</summary>
    public static Routine CallDelayRealtimeMethod(Component observe, Action? callback, float delay) =>
        observe.StartRoutine(_CallDelayMethod(delay, callback));

    public static IEnumerable<Wait> _CallDelayMethod(float delay, Action? callback)
    {
        yield return Wait.RealSeconds(delay);
        callback?.Invoke();
    }

    /// <summary>As "01:02:03", without whole days and without a sign.</summary>
    public static string GetTimeStringFromSecond(float second) =>
        TimeUtil.WholeMilliseconds(second * 1000.0).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);

    /// <summary>The local time to the nearest half hour, from "00_00" to "24_00".</summary>
    public static string GetTimeZoneAnalytic()
    {
        int halfHours = (int)MathF.Round((int)Clock.Now.TimeOfDay.TotalSeconds / 1800f);
        return $"{halfHours / 2:00}_{halfHours % 2 * 30:00}";
    }

    public static string GetDatetimeString(DateTime datetime) =>
        datetime.ToString("yyyy-MM-dd HH:mm:ss tt", CultureInfo.CurrentCulture);

    /// <summary>True until <paramref name="end"/> has passed, also before <paramref name="start"/>.</summary>
    public static bool CheckNowIsInLimitDates(DateTime start, DateTime end) => Clock.UtcNow - start <= end - start;
}
