/*
 * Plays random moves on a crowded board and checks, whenever it has come to rest, that the board,
 * the scene and the rules of the game agree. Each round starts the spawning, makes up to 25 moves
 * with MakeMove, stops the spawning, waits, and calls AssertSound. The wait must come before the
 * check, because blocks in flight and running effects would break it. The seed drives both the app
 * and the moves, so a failure can be repeated.
 */
using Updrop.Foundation;
using Updrop.Game;

namespace Updrop.Tests.GameCore;

public sealed class RandomPlayTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void However_play_goes_a_board_at_rest_is_sound(int seed)
    {
        using var app = TestApp.InGame(GameFixtures.Simulated, seed: seed);
        var random = new Random(seed);

        // Few types, many bombs and a fast strip, so that cascades, flights and gravity passes overlap all the time.
        LevelDesignData bands = app.Game.GameDesignManager.BoardConfigDataSO[0].LevelConfigDataSos[0].DesignData;
        bands.Clear();
        bands.Add(0, new(0, MoveDuration: 0.5f, [5, 5, 5, 3, 0, 0, 0, 0, 0, 0, 1], NextSpawnDuration: 0.17f));

        int restsChecked = 0;
        for (int round = 0; round < 60; round++)
        {
            // A game may have ended in an earlier round, and moves need a running one.
            if (!app.Game.IsGameRunning)
            {
                app.GoHome();
                app.StartGame();
            }

            app.Board.StartSpawn();
            for (int move = 0; move < 25 && app.Game.IsGameRunning; move++)
                MakeMove(app, random);

            app.Run(0.4);
            app.Board.SpawnController.StopSpawn();
            app.Run(7);
            restsChecked += app.Game.IsGameRunning ? 1 : 0;
            AssertSound(app.Board, app.Game.IsGameRunning);
        }

        // A round whose game is over checks only an empty board, so at least half of the 60 must
        // end in play for the test to mean something.
        Assert.InRange(restsChecked, 30, 60);
    }

    static void MakeMove(TestApp app, Random random)
    {
        // Of 100 draws, one restarts, five pause and 74 drop a block if one is waiting. The rest
        // only let time pass. A third of the drops go to a random column, the others where Bot
        // chooses.
        switch (random.Next(100))
        {
            case < 1:
                app.Game.restartGame();
                break;

            case < 6:
                PauseGameHandler.Pause(app);
                app.Run(random.NextDouble());
                PauseGameHandler.Unpause(app, true);
                break;

            case < 80 when app.WaitingBlock is { } block:
                app.Drop(block, random.Next(3) == 0 ? random.Next(app.Board.Collumn) : Bot.ChooseColumn(app.Board, block.Type));
                break;
        }

        app.Run(random.NextDouble() * 0.2);
    }

    static void AssertSound(Board board, bool isInPlay)
    {
        // After a game has ended no block may be left in the scene, so the expected set is empty.
        Dictionary<Cell, Block> cells = isInPlay ? board.InBoardBlocks : [];
        Assert.Equal(cells.Values.ToHashSet(), Scene.FindAll<Block>().ToHashSet());
        Assert.Equal(board.Collumn * board.Row, board.BGTranform.Children.Count);
        Assert.Null(Scene.FindNamed(FxName.Explosion));
        Assert.Null(Scene.Find<FloatingScore>());

        Cell[] sides = [new(0, 1), new(0, -1), new(1, 0), new(-1, 0)];
        foreach ((Cell cell, Block block) in cells)
        {
            Assert.Equal((cell, board.GetPosition(cell)), (block.Pos, block.Node.Position));
            Assert.True(cell.Y < board.Row && (cell.Y == 0 || cells.ContainsKey(cell + new Cell(0, -1))), $"{cell} hangs free");

            // Every group of three has a block that touches two others.
            Assert.True(sides.Count(side => cells.GetValueOrDefault(cell + side)?.Type == block.Type) < 2, $"a group at {cell}");
        }
    }
}
