namespace Updrop.Engine;

/// <summary>Game time, real time and the calendar. Times are in seconds and stand still during a frame.</summary>
public static class Clock
{
    /// <summary>After a hitch the game falls behind rather than jumping ahead.</summary>
    const double LongestGameStep = 0.1;

    /// <summary>Sixty sixtieths must count as a second, although their sum falls just short of it.</summary>
    internal const double Tolerance = 1e-6;

    static readonly PerRun<Readings> readings = new(() => new Readings { Scale = 1 });

    /// <summary>How fast game time runs: 0 stops it.</summary>
    public static float Scale
    {
        get => readings.Value.Scale;
        set => readings.Value.Scale = value;
    }

    public static long Frame => readings.Value.Frame;
    public static float Delta => readings.Value.Delta;
    public static float RealDelta => readings.Value.RealDelta;
    public static double Time => readings.Value.Time;
    public static double RealTime => readings.Value.RealTime;

    /// <summary>Game time since the current scene was loaded.</summary>
    public static double TimeInScene => Time - readings.Value.SceneStart;

    public static DateTime UtcNow => App.Current.Host.Calendar.GetUtcNow().UtcDateTime;
    public static DateTime Now => DateTime.SpecifyKind(App.Current.Host.Calendar.GetLocalNow().DateTime, DateTimeKind.Local);

    internal static void Advance(double realSeconds, bool holdGameTime)
    {
        ref Readings now = ref readings.Value;
        double gameSeconds = holdGameTime ? 0 : Math.Min(realSeconds * now.Scale, LongestGameStep);
        now.Frame++;
        now.Delta = (float)gameSeconds;
        now.RealDelta = (float)realSeconds;
        now.Time += gameSeconds;
        now.RealTime += realSeconds;
    }

    internal static void MarkSceneStart() => readings.Value.SceneStart = Time;

    struct Readings
    {
        public float Scale, Delta, RealDelta;
        public double Time, RealTime, SceneStart;
        public long Frame;
    }
}
