/*
 * Most curves come from a few ease-in formulas: Out turns one back to front and upside down, and
 * InOut joins a half-size copy to its mirror image. Fields are initialised from top to bottom, so
 * a curve must stand below those it is built from.
 */
namespace Updrop.Engine;

/// <summary>Maps a tween's progress in time, from 0 to 1, to its progress in value.</summary>
public delegate float Easing(float progress);

public static class Ease
{
    const float Overshoot = 1.70158f;

    public static readonly Easing Linear = t => t;
    public static readonly Easing InQuad = t => t * t;
    public static readonly Easing OutQuad = Out(InQuad);
    public static readonly Easing OutCubic = Out(t => t * t * t);
    public static readonly Easing OutQuint = Out(t => t * t * t * t * t);
    public static readonly Easing InOutSine = t => (1 - MathF.Cos(t * MathF.PI)) / 2;
    public static readonly Easing InCirc = t => 1 - MathF.Sqrt(1 - t * t);
    public static readonly Easing InBack = Back(Overshoot);
    public static readonly Easing OutBack = Out(InBack);
    public static readonly Easing InOutBack = InOut(Back(Overshoot * 1.525f));

    /// <summary>A hand-drawn curve that glides through the keys, which are in order of time.</summary>
    public static Easing Through(params (float Time, float Value)[] keys) => t =>
    {
        // Needs at least two keys. For keys at 0, 0.5 and 1, t = 0.75 stops at next = 2, halfway
        // between the last two.
        int next = 1;
        while (next < keys.Length - 1 && keys[next].Time < t)
            next++;

        var (from, to) = (keys[next - 1], keys[next]);
        return float.Lerp(from.Value, to.Value, InOutSine(Math.Clamp((t - from.Time) / (to.Time - from.Time), 0, 1)));
    };

    /// <summary>
    /// Dips below 0 first: an overshoot of 1.70158 gives about -0.088 at t = 0.5.
    /// </summary>
    static Easing Back(float overshoot) => t => t * t * ((overshoot + 1) * t - overshoot);

    static Easing Out(Easing easeIn) => t => 1 - easeIn(1 - t);

    static Easing InOut(Easing easeIn) => t => t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2;
}
