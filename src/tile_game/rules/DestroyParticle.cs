namespace Updrop.TileGame;

/// <summary>Removes an effect a second after it starts.</summary>
public sealed class DestroyParticle : Component
{
    protected override void OnFirstFrame() => CallAfter(1, Node.Destroy);
}
