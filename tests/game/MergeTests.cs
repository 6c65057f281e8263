/*
 * Pins down how the save file on the device and the game data of the account become one record.
 * Each side is prepared in the set-up callback, before the main menu is reached, and the merge
 * happens at start-up or at a later login. The constants are JSON because the account keeps its
 * data that way; ParseUserDataFromJson turns them into records for the file.
 */
using Updrop.Game;
using Updrop.Sdk;

namespace Updrop.Tests.GameCore;

public sealed class MergeTests
{
    const string Theirs =
        """{"TurnOnMusic":false,"TurnOnSoundEffect":true,"BestScore":90,"SkinList":[0,4],"""
        + "\"CurrentSkin\":4,\"HasRating\":true,\"LastScore\":9}";

    const string Ours =
        """{"TurnOnMusic":true,"TurnOnSoundEffect":false,"BestScore":40,"SkinList":[0,2],"""
        + "\"CurrentSkin\":2,\"HasRating\":false,\"LastScore\":4}";

    /// <summary>
    /// The higher score (90 over 40), the union of the skins and a rating from either side win.
    /// Music, sound, current skin and last score come from the device.
    /// </summary>
    const string Both =
        """{"TurnOnMusic":true,"TurnOnSoundEffect":false,"BestScore":90,"SkinList":[0,2,4],"""
        + "\"CurrentSkin\":2,\"HasRating\":true,\"LastScore\":4}";

    /// <summary>
    /// A null local means no save file, so the account's data is taken whole. Remote data that is
    /// empty or cannot be parsed leaves the device's record as it was.
    /// </summary>
    [Theory]
    [InlineData(Ours, Theirs, Both, true)]
    [InlineData(Ours, Theirs, Both, false)]
    [InlineData(null, Theirs, Theirs, true)]
    [InlineData(null, Theirs, Theirs, false)]
    [InlineData(Ours, "", Ours, true)]
    [InlineData(Ours, """{"BestScore":"high"}""", Ours, true)]
    [InlineData(Ours, "{}", Ours, false)]
    public void A_login_takes_nothing_away_from_either_side(string? local, string remote, string merged, bool atStartUp)
    {
        // A save file without preferences beside it brings a notice that its balances came back.
        using var app = GameFixtures.AtMainMenuPastNotices(GameFixtures.NoAds, app =>
        {
            app.Network.IsReachable = atStartUp;
            app.ChangeAccount(account => account with { GameData = remote });
            if (local is not null)
                app.WriteSave(SaveGameHelper.ParseUserDataFromJson(local)!);
        }, notices: local is null ? 0 : 1);
        // Needed where atStartUp is false: the login, and with it the merge, happens only now.
        app.GoOnline();

        Assert.Equal(merged, VelnorSupport.GetUser()!.GameData);
        Assert.Equal(SaveGameHelper.ParseUserDataFromJson(merged), app.SavedRecord);
    }

    [Fact]
    public void A_setting_that_was_changed_back_is_not_mistaken_for_a_new_installation()
    {
        using var app = TestApp.AtMainMenu(GameFixtures.Simulated);
        app.Save.IsTurnOnMusic = false;
        app.Await(app.Save.SaveGameData());
        app.Step();
        // The device is back at the default while the account was last sent false. Mistaking it
        // for a fresh installation would let the account's value win.
        app.Save.IsTurnOnMusic = true;

        app.Relaunch(online: true);

        Assert.True(app.Save.IsTurnOnMusic);
    }

    [Fact]
    public void A_start_whose_merge_cannot_be_written_goes_on_with_a_filled_wallet()
    {
        UserData ours = SaveGameHelper.ParseUserDataFromJson(Ours)!;
        ours.Gold = 500;
        using var app = GameFixtures.AtMainMenuPastNotices(GameFixtures.NoAds, app =>
        {
            app.ChangeAccount(account => account with { Coin = 500 });
            app.WriteSave(ours);
            // A folder at the temporary name blocks the write of the merged record, which adds a
            // second notice to the one about the balances.
            Directory.CreateDirectory(app.SavePath + ".tmp");
        }, notices: 2);

        Assert.Equal((500, 40), (app.Gold, app.Save.BestScore));
        Assert.Contains("cannot be saved", app.Problems.Last());
    }
}
