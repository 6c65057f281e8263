using Updrop.Foundation;
using Updrop.Game;

namespace Updrop.Tests.GameCore;

public sealed class BoardTests
{
    const int Bomb = GameConstants.BLOCK_SPECIAL;

    readonly List<string> reports = [];

    string Reports => string.Join(' ', reports);

    [Theory]
    [InlineData("01.", 2, 1, "0", "01./.2.")] // The first free cell from the top.
    [InlineData("1.12/1...", 1, 1, "4", "...2")] // One group, whatever its shape.
    [InlineData("121/3..", 1, 1, "0", "121/31.")] // Corners do not connect.
    [InlineData("1.1/2.3/4.5", 1, 1, "3", "2.3/4.5")] // The gaps close, in order.
    [InlineData("1.12/3.2./..2.", 1, 1, "3 3", "3...")] // A cascade.
    [InlineData("1234/5.67/8...", Bomb, 1, "6", "...4/...7")] // A bomb takes its neighbours and scores only those.
    [InlineData("..1", Bomb, 0, "", "..1")] // A lone bomb reports nothing.
    [InlineData("1../2../3../4..", Bomb, 0, "1", "1../2../3..")] // A bomb in the overflow row does not end the game.
    [InlineData("1../2../3../3..", 3, 0, "3", "1../2..")] // Nor does a block that makes a group there.
    public void A_landing_has_its_outcome(string before, int type, int column, string expectedReports, string after)
    {
        using var app = Start(before);
        app.Place(type, column);
        app.Run(3);

        Assert.Equal((expectedReports, after), (Reports, app.Picture));
        Assert.Equal(reports.Count(report => report != "0"), app.Audio.CountOf(SoundDefine.SFX_MATCH));
    }

    [Fact]
    public void An_overflow_ends_the_game_even_during_a_cascade_and_clears_the_board()
    {
        using var app = Start("15.5/2.../3.../4...");
        app.Place(5, 2);
        app.Place(6, 0);

        Assert.Equal("3 over", Reports);
        Assert.Empty(Scene.FindAll<Block>());
    }

    [Fact]
    public void Preset_groups_clear_one_by_one_from_the_bottom_right_and_a_miss_meanwhile_is_not_reported()
    {
        using var app = Start("1111./222../.....");
        Assert.Equal(("3", "1111."), (Reports, app.Picture));
        app.Run(2);

        app.Arrange("1.1..");
        app.Place(1, 1);
        app.Place(2, 4);
        app.Run(1);
        app.Place(3, 4);
        Assert.Equal("3 4 3 0", Reports);
    }

    [Fact]
    public void Flight_gravity_and_the_next_scan_keep_their_times()
    {
        using var app = Start("1.12/3.2./..2.");
        app.Drop(app.PutOnStrip(1), 1);

        Assert.Equal(4 * 0.05, app.RunUntil(() => reports.Count == 1), tolerance: 0.02);
        Assert.Equal(0.5, app.RunUntil(() => app.Picture == "3.22/..2."), tolerance: 0.02);
        Assert.Equal(0.05 + 0.25, app.RunUntil(() => reports.Count == 2), tolerance: 0.02);
    }

    [Fact]
    public void A_held_block_stays_on_the_strip_and_lights_the_nearest_column()
    {
        using var app = Start(".....");
        Node highlight = app.Board.CurrentSelectCollumnSprite.Node;
        Block block = app.PutOnStrip(1);
        float stripHeight = block.Node.Position.Y;

        app.Hold(block, 3);
        Assert.Equal((true, 1), (highlight.IsActive, highlight.Position.X));
        app.DragTo(new(5000, 5000));
        Assert.Equal(new Vector3(2, stripHeight + app.Board.OffsetBottom.Y, 0), block.Node.Position);
        app.Release(new(5000, 5000));
        Assert.Equal((false, "....1"), (highlight.IsActive, app.Picture));

        // Halfway between two columns counts for the even one.
        Assert.Equal([0, 2, 4, 4], new[] { -9, 0.5f, 1.5f, 9 }.Select(app.Board.GetColumn));
    }

    [Fact]
    public void Gravity_takes_over_a_block_in_flight_which_still_lands_once()
    {
        using var app = Start("11./2../3..");
        app.Place(1, 2);
        app.Run(0.2);

        // A slow flight to the cell below the pile, which the pass closes up meanwhile.
        Block block = app.PutOnStrip(Bomb);
        app.Board.InBoardBlocks[new(0, 3)] = block;
        block.HasPick = true;
        block.MoveTo(new Cell(0, 3));
        block.MoveTo(app.Board.GetPosition(new(0, 3)), duration: 1);
        app.Run(3);

        Assert.Equal(("3 1", "2.."), (Reports, app.Picture));
        Assert.Single(Scene.FindAll<Block>());
    }

    [Fact]
    public void Two_blocks_bound_for_one_overflow_cell_both_get_their_landing()
    {
        using var app = Start("1../2../3../3..");

        // With game time stopped, neither lands before both are dropped.
        Clock.Scale = 0;
        app.Drop(app.PutOnStrip(3), 0);
        Block second = app.PutOnStrip(Bomb);
        second.Node.Position += Vector3.UnitX * 2;
        app.Drop(second, 0);
        Clock.Scale = 1;
        app.Run(2);

        Assert.Equal(("3", "1../2.."), (Reports, app.Picture));
        Assert.Equal(2, Scene.FindAll<Block>().Length);
    }

    [Fact]
    public void A_rebuilt_board_inherits_no_gravity_pass_and_no_drag()
    {
        using var app = Start("1.1");
        app.Place(1, 1);
        Vector2 pointer = app.Hold(app.PutOnStrip(2), 2);

        app.Board.ClearBoard();
        Assert.False(app.Board.CurrentSelectCollumnSprite.Node.IsActive);
        app.Arrange(".../..4");
        app.DragTo(pointer - Vector2.UnitX * 300);
        app.Release(pointer);
        app.Run(2);

        Assert.Equal(".../..4", app.Picture);
        Assert.Equal(app.Board.GetPosition(new(2, 1)), Assert.Single(app.Board.Blocks).Node.Position);
    }

    TestApp Start(string picture)
    {
        var app = TestApp.InGame(GameFixtures.Simulated);
        app.Board.AssignEvent((count, _) => reports.Add($"{count}"), () => reports.Add("over"));
        app.Arrange(picture);
        return app;
    }
}
