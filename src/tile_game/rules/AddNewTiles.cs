namespace Updrop.TileGame;

/// <summary>The time mode's refill.</summary>
public sealed class AddNewTiles : Component
{
    readonly List<Node> columns = [];

    /// <summary>Tops up every column. The tiles must have fallen first.</summary>
    public void InstantiateNewTiles()
    {
        int rows = Vars.numberOfRows + Vars.level;
        Board.Columns(columns);
        foreach (Node column in columns)
        {
            while (column.Children.Count < rows)
                Board.Create(Names.Tile, new(column.Position.X, column.Children.Count - rows / 2, 0), column);
        }
    }
}
