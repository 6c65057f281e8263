namespace Updrop.Tests.Tiles;

/// <summary>The rules on plain arrays, sharing no code with the game. Only the colours of new tiles come from outside.</summary>
sealed class BoardModel(int[][] columns, bool refills)
{
    const int Gone = -1;

    public int[][] Columns { get; private set; } = columns;
    public int Score { get; private set; }
    public int Level { get; private set; }

    public bool IsOver => !Columns.Index().Any(column => column.Item.Index().Any(tile =>
        At(column.Index + 1, tile.Index) == tile.Item || At(column.Index, tile.Index + 1) == tile.Item));

    /// <param name="newTile">The colour of a tile that the tap brings in, by column and row.</param>
    public void Tap(int x, int y, Func<int, int, int> newTile)
    {
        int color = Columns[x][y];
        int size = Remove(x, y, color);
        if (size == 1)
            Columns[x][y] = color;
        else
            Score += size * size;

        Columns = [.. Columns.Select(column => column.Where(tile => tile != Gone).ToArray())];
        if (refills)
            Fill(10, 20, newTile);

        Columns = [.. Columns.Where(column => column.Length > 0)];
        if (Columns.Length == 0)
        {
            Level++;
            Fill(10 + Level, 20 + Level, newTile);
        }
    }

    int At(int x, int y) => x >= 0 && x < Columns.Length && y >= 0 && y < Columns[x].Length ? Columns[x][y] : Gone;

    int Remove(int x, int y, int color)
    {
        if (At(x, y) != color)
            return 0;

        Columns[x][y] = Gone;
        return 1 + Remove(x - 1, y, color) + Remove(x + 1, y, color) + Remove(x, y - 1, color) + Remove(x, y + 1, color);
    }

    void Fill(int width, int height, Func<int, int, int> newTile) => Columns =
    [
        .. Enumerable.Range(0, width).Select(x =>
            Enumerable.Range(0, height).Select(y => At(x, y) == Gone ? newTile(x, y) : At(x, y)).ToArray()),
    ];
}
