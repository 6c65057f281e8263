namespace Updrop.TileGame;

/// <summary>Shows off the material: its visual dissolves and comes back for ever.</summary>
public sealed class DissolveSphere : Component
{
    MaterialValues material = null!;

    protected override void OnFirstFrame() => material = Node.Get<Visual>()!.Material;

    protected override void OnUpdate() => material.Set(MaterialValues.DissolveName, 0.5f * (float)Math.Sin(Clock.Time) + 0.5f);
}
