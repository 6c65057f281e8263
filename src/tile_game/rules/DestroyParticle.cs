namespace Updrop.TileGame;

/// <summary>Removes an effect a second after it starts.</summary>
public sealed class DestroyParticle : Component
{
    const double Lifetime = 1;

    // Rounding in the clock must not hold the effect over for another frame.
    const double Tolerance = 1e-6;

    // Watched here rather than by a timed call, since a tap sets off a dozen of these at once and a call is allocated for each.
    double endsAt;

    protected override void OnFirstFrame() => endsAt = Clock.Time + Lifetime;

    protected override void OnUpdate()
    {
        if (Clock.Time + Tolerance >= endsAt)
            Node.Destroy();
    }
}
