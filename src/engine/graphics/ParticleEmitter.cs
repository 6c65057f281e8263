using System.Runtime.InteropServices;

namespace Updrop.Engine;

/// <summary>A particle effect, in the world or in the interface. Its particles move with its node.</summary>
public sealed class ParticleEmitter(ParticleStyle style) : Visual
{
    // Borrowed while there are particles and given back when the last dies, so that the many short bursts of a game, each on
    // an emitter of its own, share a few lists instead of growing a new one each.
    List<Particle>? particles;
    float emittedFor;
    float owed;

    public ParticleStyle Style => style;
    public bool UsesRealTime { get; set; }
    public bool PlayOnEnable { get; init; }
    public bool IsEmitting { get; private set; }
    public int ParticleCount => particles?.Count ?? 0;

    /// <summary>
    /// Where the particles may be seen, in world units: one that would reach past it is gone at once, so that an effect can keep
    /// within a frame. Null lets them go anywhere.
    /// </summary>
    public Rect? Bounds { get; set; }

    /// <summary>Starts the effect anew, with those below it unless told otherwise.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (ParticleEmitter emitter in Reach(withChildren))
            emitter.Begin();
    }

    /// <param name="clear">Also remove the live particles, instead of letting them finish.</param>
    public void Stop(bool clear = false, bool withChildren = true)
    {
        foreach (ParticleEmitter emitter in Reach(withChildren))
        {
            emitter.IsEmitting = false;
            if (clear)
                emitter.GiveBack();
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
            Begin();
    }

    // A looping effect goes on when its screen is shown again; a burst does not.
    protected internal override void OnDisable()
    {
        GiveBack();
        IsEmitting &= style.Loops;
    }

    protected internal override void OnUpdate()
    {
        float seconds = UsesRealTime ? Math.Min(Clock.RealDelta, 0.1f) : Clock.Delta;
        if (IsEmitting)
        {
            for (owed += style.Rate * seconds; owed >= 1; owed--)
                Emit();

            emittedFor += seconds;
            IsEmitting = style.Loops || emittedFor < style.Duration;
        }

        if (particles is null)
            return;

        foreach (ref Particle particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds / particle.Lifetime;
            particle.Velocity = particle.Velocity * Math.Max(0, 1 - style.Drag * seconds) + style.Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
        }

        if (Bounds is { } bounds)
            DropOutside(bounds);

        particles.RemoveAll(static particle => particle.Age >= 1);
        if (particles.Count == 0)
            GiveBack();
    }

    internal override void Draw(in Pen pen)
    {
        var rect = Rect.Around(Vector2.Zero, new Vector2(style.Size));
        foreach (ref readonly Particle particle in CollectionsMarshal.AsSpan(particles))
        {
            Matrix3x2 placement = Matrix3x2.CreateScale(particle.Scale * style.ScaleOverLife(particle.Age))
                * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Angle))
                * Matrix3x2.CreateTranslation(particle.Position);
            Color color = Color * particle.Color * Color.White.WithAlpha(style.AlphaOverLife(particle.Age));
            pen.Within(placement).Sprite(style.Sprite, rect, color);
        }
    }

    /// <summary>
    /// Makes room now for the particles of so many emitters like this one bursting at once, so that the moment which sets them
    /// off, such as a tap, allocates nothing for them.
    /// </summary>
    public void ReserveRoom(int emitters) => SpareLists<Particle>.Stock(emitters, style.Burst);

    IEnumerable<ParticleEmitter> Reach(bool withChildren) => withChildren ? Node.FindAll<ParticleEmitter>() : [this];

    void Begin()
    {
        particles?.Clear();
        (IsEmitting, emittedFor, owed) = (true, 0, 0);
        for (int i = 0; i < style.Burst; i++)
            Emit();
    }

    void Emit()
    {
        Random random = Rng.Cosmetic;
        (float sin, float cos) = MathF.SinCos(random.Between(0, MathF.Tau));
        var direction = new Vector2(cos, sin);
        (particles ??= SpareLists<Particle>.Take()).Add(new Particle
        {
            Position = direction * style.Radius * MathF.Sqrt(random.NextSingle()),
            Velocity = direction * random.Between(style.Speed.Min, style.Speed.Max),
            Lifetime = random.Between(style.Lifetime.Min, style.Lifetime.Max),
            Scale = random.Between(style.Scale.Min, style.Scale.Max),
            Angle = style.Spin == default ? 0 : random.Between(0, 360),
            Spin = random.Between(style.Spin.Min, style.Spin.Max),
            Color = style.Colors[random.Next(style.Colors.Count)],
        });
    }

    // Particles turn, so each one's reach is half the diagonal of its square as it is drawn now.
    void DropOutside(Rect bounds)
    {
        Matrix3x2 toWorld = Node.ToWorld2D;
        float worldScale = Math.Abs(Node.WorldScale.X), halfDiagonal = style.Size * MathF.Sqrt(2) / 2;
        foreach (ref Particle particle in CollectionsMarshal.AsSpan(particles))
        {
            float reach = halfDiagonal * particle.Scale * style.ScaleOverLife(Math.Min(particle.Age, 1)) * worldScale;
            Vector2 centre = Vector2.Transform(particle.Position, toWorld);
            if (centre.X - reach < bounds.Min.X || centre.X + reach > bounds.Max.X
                || centre.Y - reach < bounds.Min.Y || centre.Y + reach > bounds.Max.Y)
                particle.Age = 1;
        }
    }

    void GiveBack()
    {
        if (particles is null)
            return;

        SpareLists<Particle>.Give(particles);
        particles = null;
    }

    struct Particle
    {
        public Vector2 Position, Velocity;

        /// <summary>From 0 at birth to 1 at death.</summary>
        public float Age;

        public float Lifetime, Scale, Angle, Spin;
        public Color Color;
    }
}
