namespace Updrop.TileGame;

/// <summary>Gives the opening between the four borders a margin and round corners.</summary>
sealed class BoardRim(CreateTiles board, SpriteRenderer rim) : Component
{
    const float Margin = 0.22f;

    protected override void OnLateUpdate()
    {
        Node.LocalPosition = board.Area.Centre.WithZ();
        rim.Size = board.Area.Size + new Vector2(2 * Margin);
    }
}
