namespace Updrop.TileGame;

/// <summary>
/// The picture of a tile. The rules move a tile in one jump; its face grows in when it is new and glides after it. Each colour
/// has a mark of its own, for those who cannot tell the colours apart.
/// </summary>
sealed class TileFace(TileColor tile, IReadOnlyList<Sprite> faces) : Component
{
    const float GrowTime = 0.22f;
    const float GlideTime = 0.12f;

    // Slow at first, since a refilled cell is still being left by the tile that falls out of it.
    static readonly Easing growth = Ease.Through((0, 0), (0.35f, 0.1f), (1, 1));

    Vector3 cell;
    Vector3 glideFrom;
    float grown;
    float glided = 1;

    protected override void OnFirstFrame() => cell = tile.Node.Position;

    protected override void OnLateUpdate()
    {
        tile.sprite.Sprite = faces[Math.Min(tile.tileColor, faces.Count - 1)];
        if (tile.Node.Position != cell)
        {
            glideFrom = cell + Node.LocalPosition - tile.Node.Position;
            (cell, glided) = (tile.Node.Position, 0);
        }

        if (glided < 1)
        {
            glided = Math.Min(1, glided + Clock.Delta / GlideTime);
            Node.LocalPosition = glideFrom * (1 - Ease.InQuad(glided));
        }

        if (grown < 1)
        {
            grown = Math.Min(1, grown + Clock.Delta / GrowTime);
            Node.LocalScale = new Vector3(growth(grown));
        }
    }
}
