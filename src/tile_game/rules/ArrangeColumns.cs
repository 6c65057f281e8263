namespace Updrop.TileGame;

/// <summary>Closes the gaps that empty columns leave.</summary>
public sealed class ArrangeColumns : Component
{
    readonly List<Node> columns = [];

    /// <summary>Moves the columns up to the left, then runs the end check.</summary>
    public void MoveCol()
    {
        int gaps = 0;
        Board.Columns(columns);
        foreach (Node column in columns)
        {
            if (column.Children.Count == 0)
            {
                column.Destroy();
                gaps++;
            }

            column.LocalPosition -= gaps * Vector3.UnitX;
        }

        Node.Get<AvailableMoves>()!.Moves();
    }
}
