namespace Updrop.TileGame;

/// <summary>The time mode's refill.</summary>
public sealed class AddNewTiles : Component
{
    /// <summary>Tops up every column. The tiles must have fallen first.</summary>
    public void InstantiateNewTiles()
    {
        int rows = Vars.numberOfRows + Vars.level;
        foreach (Node column in Board.Columns())
        {
            while (column.Children.Count < rows)
                Board.Create(Names.Tile, new(column.Position.X, column.Children.Count - rows / 2, 0), column);
        }
    }
}
