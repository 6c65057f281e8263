/*
 * Checks how the strip of new blocks picks its design band, times its spawns, stops in a pause and
 * finally ends a game. The band lookup is tested on the data controller alone, the rest in a
 * running game whose board may be set up again with a small level.
 */
using Updrop.Game;
using Updrop.Screens;

namespace Updrop.Tests.GameCore;

public sealed class StripTests
{
    [Fact]
    public void Bands_lie_end_to_end_and_the_fallback_takes_the_rest_wherever_it_stands()
    {
        // A band's Score is its width. With 100 and 200, scores 0 to 99 fall in the first band,
        // 100 to 299 in the second, and 300 in the band of width 0, the fallback.
        int[][] tables = [[100, 200, 0], [0, 100, 200]];
        int[] scores = [0, 99, 100, 299, 300];
        foreach (int[] widths in tables)
        {
            var design = new LevelDesignDataController();
            foreach (int width in widths)
                design.DesignData.Add(-width, new(width, 1, [], 1));

            Assert.Equal([100, 100, 200, 200, 0], scores.Select(score => design.GetDesignData(score)!.Score));
        }
    }

    [Fact]
    public void The_band_is_chosen_after_each_spawn_and_one_routine_runs_however_often_it_is_started()
    {
        using var app = TestApp.InGame(GameFixtures.Simulated);
        // One non-zero rate per band makes the type certain: type 2 below score 10, type 3 from
        // there on.
        var level = new LevelConfigDataSO { DesignData = { [0] = new(10, 9, [0, 0, 5], 1), [1] = new(0, 9, [0, 0, 0, 5], 0.5f) } };
        app.Board.ClearBoard();
        app.Board.Init(new() { ConfigData = new(4, 5) }, level, app.Game.ScoreManager, 0);
        app.Board.StartSpawn();
        app.Board.StartSpawn();
        app.Game.ScoreManager.AddScore(10);

        // The score is already 10, yet the third block still comes after the first band's full
        // second and has type 2. The new band, with its 0.5 seconds, governs the fourth. A second
        // routine would bring blocks sooner.
        Assert.Equal(1, app.RunUntil(() => app.Board.Blocks.Count > 2), tolerance: 0.02);
        Assert.Equal(0.5, app.RunUntil(() => app.Board.Blocks.Count > 3), tolerance: 0.02);
        Assert.Equal([2, 2, 2, 3], app.Board.Blocks.Select(block => block.Type));
    }

    [Fact]
    public void A_pause_stops_the_strip_and_an_untouched_game_ends_by_itself()
    {
        using var app = TestApp.InGame(GameFixtures.Simulated);
        app.Pause();
        // Copies the positions into an array, because the query in the assertion below reads the
        // blocks anew.
        Vector3[] before = [.. app.Board.Blocks.Select(block => block.Node.Position)];
        app.Run(10);
        Assert.Equal(before, app.Board.Blocks.Select(block => block.Node.Position));

        app.Tap<GUIPause>(pause => pause.resumeButton);
        app.RunUntil(() => !app.Game.IsGameRunning, limit: 600);
    }
}
