/*
 * A wait is a set of thresholds that must all be passed. Each factory sets at most one and leaves
 * the others at 0 or null, which hold nothing up.
 */
namespace Updrop.Engine;

/// <summary>What a routine yields. No wait ends in the frame in which it was made.</summary>
public readonly struct Wait
{
    readonly long frame;
    readonly double time;
    readonly double realTime;
    readonly Func<bool>? condition;

    Wait(double time = 0, double realTime = 0, Func<bool>? condition = null) =>
        (frame, this.time, this.realTime, this.condition) = (Clock.Frame, time, realTime, condition);

    public static Wait Frame => new(time: 0);

    public static Wait Seconds(double seconds) => new(time: Clock.Time + seconds);

    public static Wait RealSeconds(double seconds) => new(realTime: Clock.RealTime + seconds);

    public static Wait Until(Func<bool> condition) => new(condition: condition);

    /// <summary>
    /// The condition is tested last, so it is not called before its time, nor in the frame that
    /// made the wait.
    /// </summary>
    internal bool IsOver =>
        Clock.Time + Clock.Tolerance >= time && Clock.RealTime + Clock.Tolerance >= realTime && Clock.Frame > frame
        && (condition is null || condition());
}
