/*
 * Fixes the exact bytes of the save file and when it is written, kept or replaced. Tests read the
 * raw file where the format matters and app.SavedRecord where only the values do. Writing goes
 * through a temporary name beside the file, which is how a failed write is provoked here.
 */
using Updrop.Game;

namespace Updrop.Tests.GameCore;

public sealed class SaveFileTests
{
    static readonly byte[] NewPlayer = [0x08, 0x01, 0x10, 0x01, 0x22, 0x01, 0x00];

    [Fact]
    public void A_new_player_has_seven_bytes_and_the_account_gets_the_same_values()
    {
        using var app = TestApp.AtMainMenu(GameFixtures.NoAds);
        app.Run(61);

        // The file leaves out what is zero or false, which keeps it this short, while the JSON for
        // the account spells out each value.
        Assert.Equal(NewPlayer, File.ReadAllBytes(app.SavePath));
        Assert.Equal(
            """{"TurnOnMusic":true,"TurnOnSoundEffect":true,"BestScore":0,"SkinList":[0],"""
            + "\"CurrentSkin\":0,\"HasRating\":false,\"LastScore\":0}",
            app.Account.GameData);
    }

    [Fact]
    public void Unknown_fields_survive_and_unpacked_skins_come_back_packed()
    {
        using var app = GameFixtures.AtMainMenuPastNotices(GameFixtures.Simulated, app =>
            app.WriteSave([0x78, 0x2A, 0x08, 0x01, 0x20, 0x00, 0x20, 0x03, 0x62, 0x02, 0xCA, 0xFE]));
        app.Save.BestScore = 5;
        app.Step();

        // The skins 0 and 3, written as two entries, come back as one packed field, and both
        // unknown fields follow the known ones unchanged.
        Assert.Equal("0801" + "1805" + "22020003" + "782A" + "6202CAFE", Convert.ToHexString(File.ReadAllBytes(app.SavePath)));
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_the_account_brings_the_progress_back()
    {
        using var app = TestApp.AtMainMenu(GameFixtures.Simulated);
        app.Save.BestScore = 70;
        app.Save.IsTurnOnMusic = false;
        app.Earn(70);
        app.Quit();
        byte[] cutOff = NewPlayer[..^1];
        app.WriteSave(cutOff);

        app.Relaunch(online: true);

        // The cut file is kept byte for byte under another name, while the record under its usual
        // name is filled again.
        Assert.Equal(cutOff, File.ReadAllBytes(app.SavePath + ".damaged"));
        Assert.Equal((70, 70, false), (app.SavedRecord.BestScore, app.Gold, app.Save.IsTurnOnMusic));
    }

    [Fact]
    public void Offline_nothing_is_written_until_something_changes_and_a_quit_writes_what_is_pending()
    {
        using var app = TestApp.AtMainMenu(GameFixtures.NoAds, app => app.Network.IsReachable = false);
        Assert.False(File.Exists(app.SavePath));

        app.Save.LastScore = 9;
        // No frame runs after the change, so the quit itself has to write the score.
        app.Quit();
        Assert.Equal(9, app.SavedRecord.LastScore);
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_and_stays_pending()
    {
        using var app = TestApp.AtMainMenu(GameFixtures.Simulated);
        // A folder at the temporary name makes the write fail before the real file is touched.
        DirectoryInfo obstacle = Directory.CreateDirectory(app.SavePath + ".tmp");
        app.Save.BestScore = 9;
        app.Run(0.2);
        Assert.Equal(NewPlayer, File.ReadAllBytes(app.SavePath));
        Assert.Contains("cannot be saved", Assert.Single(app.Problems));

        obstacle.Delete();
        // Nothing changes the score again: the pending write must be tried anew by itself.
        app.Run(0.5);
        Assert.Equal(9, app.SavedRecord.BestScore);
    }
}
