/*
 * Picks a column for the next block by scoring the landing cell of each with Worth and taking the
 * highest; on a tie MaxBy keeps the leftmost.
 */
using Updrop.Foundation;
using Updrop.Game;

namespace Updrop.Headless;

/// <summary>Plays sensibly without looking ahead: clear if possible, else make a pair, else keep the pile low.</summary>
public static class Bot
{
    static readonly Cell[] sides = [new(0, -1), new(-1, 0), new(1, 0)];
    static readonly Cell[] corners = [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];

    public static int ChooseColumn(Board board, int type) =>
        Enumerable.Range(0, board.Collumn).MaxBy(column => Worth(board, new(column, board.GetEmptyRowInColumn(column)), type));

    static int Worth(Board board, Cell cell, int type)
    {
        if (type == GameConstants.BLOCK_SPECIAL)
            return sides.Concat(corners).Count(offset => board.InBoardBlocks.ContainsKey(cell + offset)) * 10 + cell.Y;

        HashSet<Cell> group = [];
        Grow(cell);
        // Clearing is tested before the height limit, so a full column still wins if the block
        // completes a group. Three in row 2 give 1032. A pair in row 1 gives 25 and beats a lone
        // block in row 0, but in row 4 it gives -5 and loses.
        return group.Count >= 3 ? 1000 + group.Count * 10 + cell.Y
            : cell.Y >= board.Row ? -1000
            : (group.Count == 2 ? 35 : 0) - cell.Y * 10;

        void Grow(Cell from)
        {
            group.Add(from);
            foreach (Cell next in sides.Append(new(0, 1)).Select(offset => from + offset))
            {
                if (!group.Contains(next) && board.InBoardBlocks.GetValueOrDefault(next)?.Type == type)
                    Grow(next);
            }
        }
    }
}
