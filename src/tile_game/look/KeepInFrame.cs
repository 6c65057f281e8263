namespace Updrop.TileGame;

/// <summary>Keeps the sparks of an explosion inside the board's rim, where the tile that burst lay.</summary>
sealed class KeepInFrame : Component
{
    protected override void OnEnable() =>
        Node.Get<ParticleEmitter>()!.Bounds = SceneObjects.Get<BoardRim>(Names.BoardRim).Frame;
}
