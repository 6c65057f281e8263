namespace Updrop.Game;

/// <summary>One board to play on: its size, the blocks it starts with and the level designs that suit it.</summary>
public sealed class BoardConfigDataSO
{
    public LevelConfigDataSO[] LevelConfigDataSos = [];

    /// <summary>The preset rows, from the top.</summary>
    public List<RowData> BoardData = [];

    public BoardData ConfigData = new(Row: 0, Column: 0);
}

public sealed record BoardData(int Row, int Column);

/// <param name="row">A block type for each column from the left; a negative one leaves the cell empty.</param>
public sealed record RowData(int[] row);
