namespace Updrop.Game;

/// <summary>A place on the board: the column from the left and the row from the top. A column below 0 is the spawn strip.</summary>
public readonly record struct Cell(int X, int Y)
{
    public static Cell operator +(Cell a, Cell b) => new(a.X + b.X, a.Y + b.Y);
}
