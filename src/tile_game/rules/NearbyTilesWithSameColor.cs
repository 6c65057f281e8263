namespace Updrop.TileGame;

/// <summary>
/// A tile's rules. A tap destroys its neighbours of the same colour, and each of those does the same as it goes. The engine
/// queues destructions, so a group of any size is gone by the end of the frame without recursion.
/// </summary>
public sealed class NearbyTilesWithSameColor : Component, IPointerHandler
{
    /// <summary>Of the probes for neighbours; small enough to reach one cell only.</summary>
    public float radius;

    AudioSource tileExplosion = null!;
    TileColor own = null!;
    bool isTileActive = true;

    public void OnPointerDown(Vector2 position)
    {
        Vars.restart = 0;
        if (Vars.pause == 1 || !Vars.canDestoryTiles)
            return;

        Vars.canDestoryTiles = false;
        CheckNearbyTiles();
        SceneObjects.Manager<TapSteps>().Schedule(position);
    }

    public void CheckNearbyTiles()
    {
        foreach (Vector2 side in Board.Sides)
            CheckTheColors(Board.Beside(Node, side, radius));
    }

    public void CheckTheColors(Collider? collider)
    {
        if (!own.Matches(collider))
            return;

        Explode(collider.Node);
        Explode(Node);
        collider.Node.Destroy();
        if (!isTileActive)
            return;

        isTileActive = false;
        if (!tileExplosion.IsPlaying)
            tileExplosion.Play();

        Node.Destroy();
    }

    /// <summary>Falls until it rests on a tile or on the floor.</summary>
    public void Move()
    {
        while (Board.Beside(Node, -Vector2.UnitY, radius) is null)
            Node.LocalPosition -= Vector3.UnitY;
    }

    /// <summary>Takes the tile off the board. Its rules end first, while it still has an explosion to set off.</summary>
    public void Clear()
    {
        RemoveFromNode();
        Node.Destroy();
    }

    protected override void OnCreate()
    {
        own = Node.Get<TileColor>()!;
        tileExplosion = SceneObjects.Get<AudioSource>(Names.ExplosionSound);
    }

    protected override void OnDestroy()
    {
        if (Vars.restart == 1)
            return;

        Vars.combo++;
        Vars.numberOfTiles--;
        if (SceneObjects.Get<Slider>(Names.LevelSlider) is { Node.IsActive: true } progress)
            progress.Value = progress.Max - Vars.numberOfTiles;

        CheckNearbyTiles();
    }

    // The explosion leaves its tile, so that it outlives it.
    void Explode(Node tile)
    {
        if (tile.Child(Names.Explosion) is not { } explosion)
            return;

        explosion.SetParent(null, keepWorldPlacement: true);
        explosion.Get<ParticleEmitter>()!.Color = own.color;
        explosion.Active = true;
    }
}
