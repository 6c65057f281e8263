namespace Updrop.TileGame;

/// <summary>What follows a tap. It runs here and not on the tiles, since a tap may leave no tile to run it.</summary>
public sealed class TapSteps : Component
{
    public const float PopupDelay = 0.1f;
    public const float SettleDelay = 0.25f;

    readonly List<Node> columns = [], tiles = [];

    // Made once, rather than at every tap.
    Action settle = null!, showPopup = null!;

    Score Score => Node.Get<Score>()!;

    public void Schedule(Vector2 pointer)
    {
        CallAfter(SettleDelay, settle);
        (Score.x, Score.y) = (pointer.X, pointer.Y);
        CallAfter(PopupDelay, showPopup);
    }

    protected override void OnCreate() => (settle, showPopup) = (Settle, Score.ShowPopup);

    void Settle()
    {
        // From the bottom up, so that no tile comes to rest on one that has yet to fall.
        Board.Columns(columns);
        foreach (Node column in columns)
        {
            Board.TilesOf(column, tiles);
            foreach (Node tile in tiles)
                tile.Get<NearbyTilesWithSameColor>()!.Move();
        }

        Vars.canDestoryTiles = true;
        Score.AddCombo();
        if (Vars.mode == Vars.TimeMode)
            Node.Get<AddNewTiles>()!.InstantiateNewTiles();

        Node.Get<ArrangeColumns>()!.MoveCol();
    }
}
