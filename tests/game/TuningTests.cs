/*
 * Checks that Tuning accepts a sound board and band and rejects altered ones with a message that
 * names the fault. Board and Band form the valid pair; each case changes one value of it, so the
 * message can only come from that change. Game and shop settings are checked with one negative
 * value each.
 */
using Updrop.Content;
using Updrop.Game;

namespace Updrop.Tests.GameCore;

public sealed class TuningTests
{
    /// <summary>
    /// Five columns and seven rows. The preset row is shorter than the board and holds -1 and 10,
    /// which are both accepted.
    /// </summary>
    static readonly Tuning.BoardEntry Board = new(5, 7, ["easy"], [[0, -1, 10]]);
    static readonly DesignData Band = new(0, 4, [1, 1], 2);

    /// <summary>
    /// The position in TypeRate is the block type: ten rates with a 1 at index 9 ask for type 9.
    /// The preset row of six cells fails because the board has five columns.
    /// </summary>
    [Fact]
    public void Each_fault_is_named_with_its_file_and_value()
    {
        (Tuning.BoardEntry Board, DesignData Band, string Message)[] faults =
        [
            (Board with { Columns = 2 }, Band, "boards.json: board 1: it must have 3 to 6 columns, not 2"),
            (Board with { Rows = 20 }, Band, "rows, not 20"),
            (Board with { PresetRows = [[0, 1, 2, 3, 4, 5]] }, Band, "preset row 1 does not fit"),
            (Board with { PresetRows = [[9]] }, Band, "block type 9 has no picture"),
            (Board with { Levels = [] }, Band, "it needs a level"),
            (Board with { Levels = ["hard"] }, Band, "there is no level \"hard\""),
            (Board, Band with { Score = 50 }, "levels.json: \"easy\": it needs a band with Score 0"),
            (Board, Band with { NextSpawnDuration = 0 }, "band 1: NextSpawnDuration must be above 0, not 0"),
            (Board, Band with { TypeRate = [1, -1] }, "0 or more, not -1"),
            (Board, Band with { TypeRate = [1, 0, 0, 0, 0, 0, 0, 0, 0, 1] }, "block type 9 has no picture"),
        ];

        // Shows that the unaltered pair passes; without this the rejections below would prove
        // little.
        Assert.Single(Tuning.Boards([Board], new() { ["easy"] = [Band] }));
        Assert.All(faults, fault => Assert.Contains(
            fault.Message,
            Assert.Throws<AssetException>(() => Tuning.Boards([fault.Board], new() { ["easy"] = [fault.Band] })).Message));
        Assert.EndsWith("not -2", Assert.Throws<AssetException>(() => Tuning.Game(new(-2))).Message);
        Assert.Equal(
            "config/shop.json: GoldPriceOfChest: it must be above 0, not -400",
            Assert.Throws<AssetException>(() => Tuning.Shop(new(30, -400, 100))).Message);
    }
}
