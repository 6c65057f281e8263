namespace Updrop.TileGame;

/// <summary>Gives the opening between the four borders a margin and round corners.</summary>
sealed class BoardRim(CreateTiles board, SpriteRenderer rim) : Component
{
    const float Margin = 0.22f;

    /// <summary>The outline of the rim, in world units.</summary>
    public Rect Frame => Rect.Around(board.Area.Centre, board.Area.Size + new Vector2(2 * Margin));

    protected override void OnLateUpdate()
    {
        Node.LocalPosition = Frame.Centre.WithZ();
        rim.Size = Frame.Size;
    }
}
