/*
 * Tests the rules of the tile game by playing it through a TilePlayer and reading Vars, Board,
 * Scene and the drawn frame. Random games are compared tap by tap with BoardModel, which works out
 * the same rules independently. The other tests paint a board whose groups are known, so that
 * scores, popups, sparks and the end of the game can be predicted. After Play the score can be
 * checked at once, whereas after Tap a test steps the frames itself to watch what happens in
 * between.
 */
using Updrop.TileGame;

namespace Updrop.Tests.Tiles;

public class TileRulesTests
{
    /// <summary>A pair at the top left of a board that has no other, in colours that no refill can match.</summary>
    internal static int LastPair(int column, int row) => column == 0 && row >= 18 ? 0 : 3 + (column + row) % 2;

    [Theory]
    [InlineData(Vars.StandardMode, 1, false)]
    [InlineData(Vars.StandardMode, 2, false)]
    [InlineData(Vars.StandardMode, 3, true)]
    [InlineData(Vars.StandardMode, 4, true)]
    [InlineData(Vars.TimeMode, 5, false)]
    [InlineData(Vars.TimeMode, 6, true)]
    public void Random_games_agree_with_the_model_tap_by_tap(int mode, int seed, bool startsEasy)
    {
        using var player = TilePlayer.InGame(mode, seed);
        var random = new Random(seed);

        // A board of three colours is hardly ever emptied by chance; one of upright stripes always is.
        if (startsEasy)
            player.Paint((column, _) => column / 2 % 3);

        var model = new BoardModel(player.ReadBoard(), refills: mode == Vars.TimeMode);
        // Refills can keep a timed game going for long, so it is cut off at 120 taps; a standard
        // game runs until no pair is left.
        int tapsLeft = mode == Vars.TimeMode ? 120 : int.MaxValue;
        while (!model.IsOver && tapsLeft-- > 0)
        {
            Shuffle(random);
            // Single tiles are picked as well; such a tap must change neither the board nor the
            // score.
            int x = random.Next(model.Columns.Length), y = random.Next(model.Columns[x].Length);
            player.Play(x, y);
            // The game has to move first, because the model takes the colours of new tiles from
            // the game's board. The tiles that stay are still worked out by the model alone.
            model.Tap(x, y, (column, row) => player.TileAt(column, row)!.tileColor);

            Assert.Equal(model.Columns, player.ReadBoard());
            Assert.Equal(model.Columns.Sum(column => column.Length), Board.Tiles().Length);
            Assert.Equal((model.Score, model.Level), (Vars.score, Vars.level));
            Assert.Contains($"SCORE: {model.Score}", player.App.Texts);
            // This holds even after the last tap, when the model is already over: the game shows
            // its result a second later, which is what the run after the loop waits for.
            Assert.False(player.IsGameOver);
        }

        Assert.Equal(startsEasy && mode == Vars.StandardMode ? 1 : 0, model.Level);
        player.App.Run(1);
        Assert.Equal(model.IsOver, player.IsGameOver);
        Assert.Equal(model.Score, BestScores.Of(mode));
    }

    [Fact]
    public void A_group_explodes_at_once_shows_its_points_and_is_scored_when_the_tiles_fall()
    {
        using var player = TilePlayer.InGame();
        // Five tiles of colour 0 in the bottom row, worth 25, and the pair at the top of column 0,
        // which does not touch them.
        player.Paint((column, row) => row == 0 && column < 5 ? 0 : LastPair(column, row));

        player.Tap(2, 0);
        Assert.Equal(195, Board.Tiles().Length);
        Assert.Equal(5, Scene.FindAll<ParticleEmitter>().Count(burst => burst.ParticleCount > 0 && burst.Color == TileColor.Table[0]));
        Assert.Equal(1, player.App.Audio.CountOf("tiles/explosion"));
        Assert.Equal((5, 200), (Scene.Find<Slider>()!.Value, Scene.Find<Slider>()!.Max));

        // The first tap is still being worked off, so this one on the pair must be ignored and the
        // count stays at 195.
        player.Tap(0, 19);
        Assert.Equal(195, Board.Tiles().Length);
        Assert.Equal(5 * TestApp.FrameTime, player.App.RunUntil(() => player.App.Texts.Contains("+25")), 3);
        Assert.Equal(0.15, player.App.RunUntil(() => Vars.score == 25), 3);

        player.App.Run(1);
        Assert.Empty(Scene.FindAll<ParticleEmitter>());
        Assert.DoesNotContain("+25", player.App.Texts);
    }

    /// <summary>Popups are taken out of a pool again; each must start afresh, and at the camera's scale of the moment.</summary>
    [Fact]
    public void A_popup_shown_again_rises_and_fades_as_the_first_and_stands_as_large_on_a_larger_board()
    {
        using var player = TilePlayer.InGame();
        player.Paint((column, row) => row == 0 && column < 5 ? 0 : LastPair(column, row));
        var first = Popup(() => player.Tap(2, 0), "+25");
        // The bottom row has lost five tiles, so the pair has dropped from rows 18 and 19 to 17
        // and 18; the tap hits its upper tile.
        var again = Popup(() => player.Tap(0, 18), "+4");

        Assert.Equal(first.Count, again.Count);
        Assert.All(first.Zip(again), pair =>
        {
            Assert.Equal(pair.First.Rise.Y, pair.Second.Rise.Y, 3);
            Assert.Equal((pair.First.Alpha, pair.First.Size), (pair.Second.Alpha, pair.Second.Size));
        });

        player.ReachLevel(3);
        player.App.Run(1);
        player.Paint(LastPair);
        // At level 3 the board has 23 rows, and LastPair colours rows 18 to 22 of column 0 alike:
        // five tiles, so the text is "+25" again. The camera now shows more of the world, yet the
        // size drawn must stay the same.
        var larger = Popup(() => player.Tap(0, 22), "+25");
        Assert.Equal(first.Select(frame => frame.Alpha), larger.Select(frame => frame.Alpha));
        Assert.All(larger, frame => Assert.Equal(first[0].Size, frame.Size, 3));

        List<(Vector2 Rise, float Alpha, float Size)> Popup(Action tap, string text)
        {
            tap();
            List<(Vector2, float, float)> frames = [];
            // Positions are taken relative to the popup's first drawn frame, which makes popups at
            // different places comparable. Frames before it appears add nothing to the list.
            Vector2? start = null;
            for (int frame = 0; frame < 90; frame++)
            {
                player.App.Step();
                foreach (var command in player.App.App.Draw())
                {
                    if (command.Text is { } run && run.Text == text)
                    {
                        start ??= command.Placement.Translation;
                        frames.Add((command.Placement.Translation - start.Value, command.Tint.A, run.Size));
                    }
                }
            }

            Assert.NotEmpty(frames);
            return frames;
        }
    }

    [Fact]
    public void The_group_that_empties_the_board_is_scored_on_its_own()
    {
        using var player = TilePlayer.InGame();
        player.ReachLevel(1);
        Assert.Equal((40_000, 0), (Vars.score, Vars.combo));
        Assert.Equal(1, player.App.Audio.CountOf("tiles/level_clear"));

        player.Paint(LastPair);
        player.Play(0, 18);
        // Level 1 has 21 rows, so the group is rows 18 to 20 and adds 9. Had the 200 tiles of the
        // cleared board still counted, the sum would be far higher.
        Assert.Equal(40_009, Vars.score);
    }

    /// <summary>
    /// A group along the bottom row and the left edge throws its sparks towards the page around the board. Then the tap that
    /// empties the board: what it set off must not follow the new camera over the next level's tiles.
    /// </summary>
    [Fact]
    public void Sparks_stay_inside_the_rim_and_the_last_taps_go_with_the_board_that_it_emptied()
    {
        using var player = TilePlayer.InGame();
        player.Paint((column, row) => column == 0 || row == 0 ? 0 : 3 + (column + row) % 2);
        player.Tap(0, 0);
        // All sparks are recognised in the draw list by this sprite, here and after the level
        // change.
        Sprite shard = Scene.FindAll<ParticleEmitter>().First().Style.Sprite!;
        int drawn = 0;
        for (double time = 0; time < 1; time += TestApp.FrameTime)
        {
            // Another pair, before the tiles fall, so that the game goes on.
            if (time is > 0.15 and < 0.2)
                player.Paint((_, row) => row == 0 ? 1 : 0);

            player.App.Step();
            Rect frame = OnScreen(Scene.FindNamed("BoardRim")!.Get<SpriteRenderer>()!.WorldBounds);
            foreach (DrawCommand spark in player.App.App.Draw().ToArray().Where(command => command.Sprite == shard))
            {
                drawn++;
                // Sparks may be turned, so all four corners go through the placement; two opposite
                // ones would not bound them.
                Vector2[] corners = [Vector2.Zero, spark.Size with { Y = 0 }, spark.Size with { X = 0 }, spark.Size];
                Assert.All(corners, corner => Assert.True(
                    frame.Contains(Vector2.Transform(corner, spark.Placement)), $"A spark lies outside {frame} at {time:0.00} s."));
            }
        }

        // Without a minimum, the check in the loop would also pass if no spark had been drawn.
        Assert.InRange(drawn, 100, int.MaxValue);
        Assert.False(player.IsGameOver);

        player.Paint((_, _) => 0);
        player.Tap(0, 0);
        // Waits until the popup is really there, so that its absence at level 1 means that it was
        // removed and not that it had yet to appear.
        player.App.RunUntil(() => player.App.Texts.Any(text => text.StartsWith('+')));
        player.App.RunUntil(() => Vars.level == 1);
        player.App.Step();
        Assert.DoesNotContain(player.App.Texts, text => text.StartsWith('+'));
        Assert.DoesNotContain(player.App.App.Draw().ToArray(), command => command.Sprite == shard);

        static Rect OnScreen(Rect world)
        {
            // WorldToScreen counts y from the bottom and the draw commands count it from the top,
            // so the edges swap. On a screen 1000 high, 100 to 300 becomes 700 to 900.
            Vector2 min = Camera.Main!.WorldToScreen(world.Min.WithZ()).XY(), max = Camera.Main.WorldToScreen(world.Max.WithZ()).XY();
            return new(new(min.X, Screen.Size.Y - max.Y), new(max.X, Screen.Size.Y - min.Y));
        }
    }

    [Fact]
    public void Levels_grow_and_gain_colours_and_every_tile_stays_in_view_and_uncovered()
    {
        using var player = TilePlayer.InGame();
        Menus menus = player.Menus;
        Node[] band = [Scene.FindNamed("ScoreText")!, Scene.FindNamed("PauseButton")!, menus.levelIndicatorSlider, menus.timer];
        for (int level = 0; level <= 10; level++)
        {
            player.ReachLevel(level);
            int[][] board = player.ReadBoard();
            Assert.Equal(Enumerable.Repeat(20 + level, 10 + level), board.Select(column => column.Length));
            // Whole-number division adds a colour at every fifth level: three up to level 4, four
            // from level 5, five at level 10.
            Assert.Equal(Enumerable.Range(0, 3 + level / 5), board.SelectMany(column => column).Distinct().Order());
            Assert.Equal((10 + level, 4), (Board.Columns().Length, Scene.FindTagged("border").Length));
            Assert.Equal(11 + level, Camera.Main!.HalfHeight);
            Assert.Equal(0, Scene.Find<Slider>()!.Value);

            var halfTile = new Vector2(Camera.Main.UnitScale / 2);
            // ScreenPoint gives the middle of a tile, so half a tile is added around the two
            // corner tiles to get the outline of the board.
            var shown = new Rect(player.ScreenPoint(0, 0) - halfTile, player.ScreenPoint(9 + level, 19 + level) + halfTile);
            var screen = new Rect(Vector2.Zero, Screen.Size);
            Assert.True(screen.Contains(shown.Min) && screen.Contains(shown.Max));
            Assert.Equal(screen.Centre.X, shown.Centre.X, 0.01);
            Assert.DoesNotContain(band, item => ((Box)item).WorldRect.Overlaps(shown));
        }
    }

    [Fact]
    public void A_game_without_moves_ends_once_however_often_the_board_is_tapped()
    {
        using var player = TilePlayer.InGame();
        // Above the 4 points that this game makes, so the stored best must survive it.
        Prefs.SetInt("bestScoreStandard", 70);
        player.Paint(LastPair);
        player.Play(0, 19);
        double stuckAt = Clock.Time;

        // Taps on a board without moves must neither put off the end, still due one second after
        // stuckAt, nor cause a second one.
        player.Play(5, 5);
        player.Play(5, 5);
        player.App.RunUntil(() => player.IsGameOver);
        Assert.Equal(1, Clock.Time - stuckAt, 3);

        player.App.Run(2);
        Assert.Equal(1, player.App.Audio.CountOf("tiles/game_over"));
        Assert.Contains("YOUR SCORE: 4", player.App.Texts);
        Assert.Contains("BEST SCORE: 70", player.App.Texts);
        Assert.Empty(Board.Tiles());
    }

    [Fact]
    public void The_end_check_sees_the_colours_of_refilled_tiles_and_stops_the_timer()
    {
        // The two refilled tiles can match only each other, so chance decides whether the game
        // goes on. Seeds are tried until both outcomes have occurred; if 40 do not give both, the
        // last assertion fails.
        HashSet<bool> outcomes = [];
        for (int seed = 1; seed <= 40 && outcomes.Count < 2; seed++)
        {
            using var player = TilePlayer.InGame(Vars.TimeMode, seed);
            player.Paint(LastPair);
            player.Play(0, 19);
            player.App.Step();
            // Worked out from the board right after the refill, before the game has announced its
            // own verdict.
            bool isStuck = player.FindGroups().Count == 0;

            player.App.Run(1);
            Assert.Equal(isStuck, player.IsGameOver);
            Assert.Equal(!isStuck, player.Menus.timer.Active);
            outcomes.Add(isStuck);
        }

        Assert.Equal(2, outcomes.Count);
    }

    // The rules must not lean on the order in which columns and tiles are stored.
    static void Shuffle(Random random)
    {
        // Moving the nodes to the end one by one in random order leaves them stored in that order.
        // The seeded generator makes a failing run repeatable.
        Node[] nodes = [.. Board.Columns(), .. Board.Tiles()];
        random.Shuffle(nodes);
        Array.ForEach(nodes, node => node.MoveLast());
    }
}
