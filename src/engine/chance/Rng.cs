namespace Updrop.Engine;

/// <summary>Every random choice, drawn from the host's seed.</summary>
public static class Rng
{
    const int FloatSteps = 1 << 24;

    static readonly PerRun<Random> shared = new(() => new Random(App.Current.Host.Seed));
    static readonly PerRun<Random> cosmetic = new(() => new Random(~App.Current.Host.Seed));

    /// <summary>For looks only. It is a stream of its own, so that sparks and shakes never change how a seed plays.</summary>
    public static Random Cosmetic => cosmetic.Value;

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value() => shared.Value.Next(FloatSteps + 1) / (float)FloatSteps;

    /// <summary>Both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>Excludes <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max > min ? shared.Value.Next(min, max) : min;

    public static Vector2 InsideUnitCircle()
    {
        (float sin, float cos) = MathF.SinCos(Range(0, MathF.Tau));
        return new Vector2(cos, sin) * MathF.Sqrt(Value());
    }

    /// <summary>A generator of the caller's own, freshly seeded from the shared one.</summary>
    public static Random NewGenerator() => new(shared.Value.Next());

    /// <summary>Both ends included, to within a float's precision.</summary>
    internal static float Between(this Random random, float min, float max) => min + (max - min) * random.NextSingle();
}
