/*
 * Drops a released or unclaimed block into a column and plays out what its landing causes. drop
 * enters the block in InBoardBlocks and starts its move; its arrival calls onBlockMoveComplete,
 * which sets off a bomb, clears a group or ends the game. A clear is followed by applyGravity,
 * which waits, closes the gaps and scans again, so a cascade runs until a scan finds no group.
 * InBoardBlocks is the state they share, and it changes ahead of the moves on screen.
 */
using Updrop.Foundation;

namespace Updrop.Game;

// Dropping a block, and what its landing sets off: bombs, groups, gravity and cascades.
public sealed partial class Board
{
    const int SmallestGroup = 3;
    const int MillisecondsBeforeGravity = 500;
    const int MillisecondsAfterGravity = 250;

    static readonly IReadOnlyList<Cell> touching = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];

    static readonly IReadOnlyList<Cell> surrounding =
        [new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1)];

    CancellationTokenSource gravityPasses = new();

    /// <summary>A cascade that a landing started is still running.</summary>
    bool isInProcess;

    public BoardState boardState { get; private set; }

    public void onCheckState()
    {
        // An empty table counts as at rest, because All is true of no blocks.
        if (InBoardBlocks.Values.All(block => block.State == BlockState.Idle))
            boardState = BoardState.Idle;
    }

    void onDragItem(float x)
    {
        CurrentSelectCollumnSprite.Node.Active = true;
        CurrentSelectCollumnSprite.Node.Position = new(GetPositionX(GetColumn(x)), CenterTranform.Position.Y, 0);
    }

    void onReleaseBlock(Block block)
    {
        int column = GetColumn(block.Node.Position.X);
        // Snapping to the column's centre first makes the move to the cell purely vertical.
        block.Node.Position = new(GetPositionX(column), block.Node.Position.Y, 0);
        drop(block, column);
    }

    void drop(Block block, int column)
    {
        // A full column gives the row Row, one past the board; the landing decides whether that
        // ends the game.
        var cell = new Cell(column, GetEmptyRowInColumn(column));
        // The cell is taken before the block arrives, so a second drop meanwhile gets the next row
        // while the column has room.
        InBoardBlocks[cell] = block;
        hideHighlight();
        block.MoveTo(cell);
    }

    void onBlockMoveComplete(Block block)
    {
        if (!block.HasPick)
        {
            // Nobody touched it on its way along the strip. It comes back here when it has landed.
            block.HasPick = true;
            // The block cleared this flag just before calling; unless it is set again, the landing
            // goes unreported and matches nothing.
            block.MoveFromOutSize = true;
            drop(block, Rng.Range(0, Collumn));
            return;
        }

        // Two blocks can be on their way to one overflow cell, and only the later one is in the table.
        InBoardBlocks[block.Pos] = block;

        if (block.Type == GameConstants.BLOCK_SPECIAL)
        {
            // The neighbours are scored without the bomb itself, and a bomb that has none reports
            // no score.
            explodeSurroundingBlocks(block.Pos);
            explode(block.Pos);
            applyGravity().Forget();
            return;
        }

        bool found = checkBlock(block);
        // A block in the overflow row that completes a group is cleared with it, so the game goes
        // on.
        if (!found && block.Pos.Y >= Row)
        {
            onGameOverAction();
            ClearBoard();
        }
        else if (!isInProcess)
        {
            // A miss is reported as 0 cells only while no cascade is running.
            isInProcess = found;
            if (!found)
                onAddScoreAction(0, block.Node.Position);
        }
    }

    void explodeSurroundingBlocks(Cell center)
    {
        // Cells off the board are not in the table, so a bomb in a corner has at most three
        // victims.
        Cell[] victims = [.. surrounding.Select(offset => center + offset).Where(InBoardBlocks.ContainsKey)];
        if (victims.Length > 0)
            clear(victims, GetPosition(center));
    }

    bool checkBlock(Block block)
    {
        HashSet<Cell> group = findConnectedBlocks(block.Pos, block.Type);
        if (group.Count < SmallestGroup)
            return false;

        boardState = BoardState.Process;
        clear(group, block.Node.Position);
        applyGravity().Forget();
        return true;
    }

    /// <summary>
    /// Searches breadth first. group.Add refuses a cell already seen, which is what ends the
    /// search. Blocks still in flight count too, as they are already in the table.
    /// </summary>
    HashSet<Cell> findConnectedBlocks(Cell start, int type)
    {
        HashSet<Cell> group = [start];
        var pending = new Queue<Cell>([start]);
        while (pending.TryDequeue(out Cell cell))
        {
            foreach (Cell offset in touching)
            {
                Cell neighbour = cell + offset;
                if (InBoardBlocks.TryGetValue(neighbour, out Block? block) && block.Type == type && group.Add(neighbour))
                    pending.Enqueue(neighbour);
            }
        }

        return group;
    }

    void clear(IReadOnlyCollection<Cell> cells, Vector3 reportedAt)
    {
        QuickAccessSoundManager.PlaySound(SoundDefine.SFX_MATCH, 0);
        foreach (Cell cell in cells)
            explode(cell);
        onAddScoreAction(cells.Count, reportedAt);
    }

    void explode(Cell cell)
    {
        Block block = InBoardBlocks[cell];
        allBlockList.Remove(block);
        InBoardBlocks.Remove(cell);
        block.Explostion();
    }

    // Passes may overlap: each clear starts its own, and each ends with its own scan.
    async Task applyGravity()
    {
        // Taken once, before waiting: endGravityPasses swaps the source, and a pass that read it
        // again later would get the new, live token and run on into the next game.
        CancellationToken ended = gravityPasses.Token;
        await Async.Delay(MillisecondsBeforeGravity, ended);

        float longest = 0;
        for (int column = 0; column < Collumn; column++)
            longest = Math.Max(longest, closeGaps(column));

        // The columns move together, so the longest move is enough: four rows at 0.05 seconds give
        // 200 + 250 = 450 milliseconds.
        await Async.Delay((int)MathF.Round(longest * 1000) + MillisecondsAfterGravity, ended);
        checkBlockAll();
    }

    /// <summary>Returns the seconds that the longest move takes.</summary>
    float closeGaps(int column)
    {
        float longest = 0;
        // Blocks close up towards row 0, the top. Filled rows 0, 2 and 5 become 0, 1 and 2, and
        // the longest move is 3 rows, or 0.15 seconds. free never passes row, so no block is
        // overwritten.
        for (int row = 0, free = 0; row < Row; row++)
        {
            if (!InBoardBlocks.Remove(new(column, row), out Block? block))
                continue;

            var cell = new Cell(column, free++);
            InBoardBlocks[cell] = block;
            if (cell.Y != row)
                longest = Math.Max(longest, block.MoveTo(cell));
        }

        return longest;
    }

    // One group at a time: its gravity pass scans again.
    void checkBlockAll()
    {
        for (int row = Row - 1; row >= 0; row--)
        {
            for (int column = Collumn - 1; column >= 0; column--)
            {
                if (InBoardBlocks.TryGetValue(new(column, row), out Block? block) && checkBlock(block))
                    return;
            }
        }

        isInProcess = false;
    }

    void endGravityPasses()
    {
        gravityPasses.Cancel();
        gravityPasses = new();
    }
}
