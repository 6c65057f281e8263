namespace Updrop.Engine;

/// <summary>How an effect looks. Lengths are in the units of the emitter's node, times in seconds.</summary>
public sealed record ParticleStyle
{
    /// <summary>Null gives flat squares.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>Each particle takes one of these at random, times the emitter's own colour.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>Particles made at once when the effect starts.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second, for <see cref="Duration"/> or, if it <see cref="Loops"/>, until it is stopped.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = 1;
    public bool Loops { get; init; }

    /// <summary>How far from the centre a particle may be born.</summary>
    public float Radius { get; init; }

    public float Size { get; init; } = 1;
    public (float Min, float Max) Lifetime { get; init; } = (1, 1);
    public (float Min, float Max) Speed { get; init; }
    public (float Min, float Max) Scale { get; init; } = (1, 1);

    /// <summary>Degrees a second. A particle that spins is also born at a random angle.</summary>
    public (float Min, float Max) Spin { get; init; }

    public Vector2 Gravity { get; init; }

    /// <summary>The share of its speed that a particle loses each second.</summary>
    public float Drag { get; init; }

    public Easing ScaleOverLife { get; init; } = _ => 1;
    public Easing AlphaOverLife { get; init; } = age => 1 - age * age;
}
