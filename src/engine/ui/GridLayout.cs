namespace Updrop.Engine;

/// <summary>Rows of equal cells from the top down, the whole grid centred from side to side.</summary>
public sealed class GridLayout : Layout
{
    public required int Columns { get; init; }

    /// <summary>From one cell's centre to the next.</summary>
    public required Vector2 Pitch { get; init; }

    private protected override void Arrange(List<Box> boxes)
    {
        for (int i = 0; i < boxes.Count; i++)
        {
            (int row, int column) = Math.DivRem(i, Columns);
            Centre(boxes[i], Anchor.Top, Pitch * new Vector2(column - (Columns - 1) / 2f, -row - 0.5f));
        }
    }
}
