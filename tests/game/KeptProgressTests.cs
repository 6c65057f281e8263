/*
 * Deletes, cuts, scrambles or blocks the files on the device and checks that gold, pets, scores,
 * settings and the account come back from what is left. Most tests take the same path: make
 * progress, quit so that pending values are written, harm a file, relaunch, then compare the
 * wallet, the save and the account. The order matters, since a file harmed before the quit could
 * be written again by it. The lines in app.Problems show what the player's log is told, and many
 * tests demand exactly one.
 */
using System.Runtime.Versioning;
using Google.Protobuf;
using Updrop.Desktop;
using Updrop.Foundation;
using Updrop.Game;
using Updrop.Screens;
using Updrop.Sdk;
using Updrop.Tests.Screens;

namespace Updrop.Tests.GameCore;

/// <summary>What the device knew survives the loss of a file that some other part of the system keeps.</summary>
public sealed class KeptProgressTests
{
    /// <summary>
    /// New accounts start with 10 diamonds, so that a balance given by the back end can be told
    /// from an empty one.
    /// </summary>
    static readonly LaunchOptions WithDiamonds = GameFixtures.NoAds with
    {
        BuiltInBackend = GameFixtures.NoAds.BuiltInBackend! with { NewAccount = new() { Money = 10 } },
    };

    [Theory]
    [InlineData("backend.db")]
    [InlineData("device.json")]
    public void A_lost_file_of_the_back_end_or_of_the_device_ids_costs_nothing_and_is_named(string lost)
    {
        using var app = TestApp.AtMainMenu(WithDiamonds);
        app.Earn(200);
        // Runs past the sixty-second batch, so the account has the 200 before the file is lost.
        app.Run(61);
        string account = app.Account.Id;
        app.Quit();
        File.Delete(app.Data[lost]);

        app.Relaunch(online: true);
        Assert.Contains($"'{app.Data[lost]}' was missing", Assert.Single(app.Problems));
        Assert.Equal((200, 10), (app.Gold, ResourceInGameHelper.GetResource(ResourceId.DIAMOND)));
        // The same id shows that the old account was found again; a new account that merely took
        // over the gold would fail here.
        Assert.Equal((account, 200), (app.Account.Id, app.Account.Coin));
    }

    [Fact]
    public void Damaged_ids_never_make_the_player_another_device_s_account()
    {
        using var app = TestApp.AtMainMenu(GameFixtures.NoAds);
        app.Earn(200);
        app.Run(61);
        string account = app.Account.Id;
        // A second account with 7 coins gives a wrong choice a visible result: the player would
        // come back with another id and other gold.
        app.Backend.ChangeAccount("another-device", other => other with { Coin = 7 });
        app.Quit();
        byte[] ids = File.ReadAllBytes(app.Data["device.json"]);
        // Nine bytes are cut from the end, so the file is present but incomplete, unlike in the
        // test above, where it is missing.
        File.WriteAllBytes(app.Data["device.json"], ids[..^9]);

        app.Relaunch(online: true);
        Assert.Equal((account, 200), (app.Account.Id, app.Gold));
    }

    [Fact]
    public void A_pet_bought_just_before_the_preferences_were_lost_stays_paid_for()
    {
        using var app = Customer.InShop(gold: 1000);
        app.BuyChest();
        app.CollectPrize();
        // Copied into a list of its own, so that the expected pets do not depend on what the save
        // does later.
        List<int> skins = [.. app.Save.SkinList];
        app.Quit();
        File.Delete(app.Data["prefs.json"]);

        app.Relaunch(online: true);
        // The chest took 400 of the 1000. A return to 1000 with the pet still owned would be a
        // refund for something kept.
        Assert.Equal(600, app.Gold);
        Assert.Equal(skins, app.Save.SkinList);
        app.Run(61);
        Assert.Equal(600, app.Account.Coin);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_preferences_files_lost_take_the_balances_back_from_the_save_file_and_say_so(bool online)
    {
        using var app = Customer.InShop(gold: 1000, diamonds: 5);
        app.BuyChest();
        app.CollectPrize();
        List<int> skins = [.. app.Save.SkinList];
        app.Quit();
        // With the preferences and their copy both gone, the save file is the only one of these
        // files on the device that still knows the balances.
        File.Delete(app.Data["prefs.json"]);
        File.Delete(app.Data["prefs.copy.json"]);

        string notice = app.RelaunchWithNotice(online);
        Assert.Contains("600 gold", notice);
        // This is a pattern, in which '.*' stands for whatever folder the save file lies in. The
        // diamonds are described as provisional, the gold is not.
        Assert.Matches("prefs.json' and its copy were lost; 600 gold came back from '.*data.dat', and 5 diamonds until the back end gives its own", Assert.Single(app.Problems));
        Assert.Equal((600, 5), (app.Gold, Customer.Diamonds));
        Assert.Equal(skins, app.Save.SkinList);

        // The offline case has not logged in yet; it must do so before the account can be
        // compared.
        if (!online)
            app.GoOnline();
        app.Run(61);
        // The restored 600 is a balance and not new earnings: the account must stay at 600 rather
        // than rise to 1200.
        Assert.Equal((600, 600, 5), (app.Gold, app.Account.Coin, Customer.Diamonds));
        app.Relaunch(online: true);
        Assert.Equal(600, app.Gold);
    }

    [Fact]
    public void A_new_player_s_save_file_never_lowers_the_account_when_the_preferences_are_lost()
    {
        using var app = TestApp.AtMainMenu(GameFixtures.NoAds);
        app.Run(61);
        // The account rises to 300 after the device last played with an empty wallet. If the save
        // file's lower balance were taken for the truth, it would pull the account back to 0.
        app.ChangeAccount(account => account with { Coin = 300 });
        app.Quit();
        File.Delete(app.Data["prefs.json"]);
        File.Delete(app.Data["prefs.copy.json"]);

        app.Relaunch(online: true);
        app.Run(61);
        Assert.Equal((300, 300), (app.Gold, app.Account.Coin));
        // Nothing was brought back from the save file, so there is nothing to report either.
        Assert.Empty(app.Problems);
    }

    [Theory]
    [InlineData("backend.db", "backend.copy.db")]
    [InlineData("device.json", "device.copy.json")]
    public void A_new_account_takes_over_the_device_s_gold_pets_and_best_score_but_not_its_diamonds(string lost, string copy)
    {
        using var app = TestApp.AtMainMenu(WithDiamonds);
        app.Save.BestScore = 70;
        app.Save.AddSkin(3);
        app.Earn(200);
        app.Run(61);
        string account = app.Account.Id;
        // The old account's 25 differs from the 10 that a new account starts with, so the 10
        // expected below cannot be the old balance.
        app.ChangeAccount(old => old with { Money = 25 });
        app.Quit();
        // The file and its copy must both go: with the copy left, the old account would be found
        // again, as the first test shows.
        File.Delete(app.Data[lost]);
        File.Delete(app.Data[copy]);

        Assert.Contains("200 gold", app.RelaunchWithNotice(online: true));
        Assert.Contains("took over the device's 200 gold", Assert.Single(app.Problems));
        Assert.NotEqual(account, app.Account.Id);
        Assert.Equal((200, 10, 70), (app.Gold, ResourceInGameHelper.GetResource(ResourceId.DIAMOND), app.Save.BestScore));
        Assert.Equal([0, 3], app.Save.SkinList);
        app.Run(61);
        Assert.Equal(200, app.Account.Coin);
        // The pets must reach the new account's game data as well, and not only stay on the
        // device.
        Assert.Contains("[0,3]", app.Account.GameData);

        app.Relaunch(online: true);
        // The list still holds the takeover from the launch before, so only lines after the first
        // would come from this relaunch.
        Assert.Empty(app.Problems.Skip(1));
        Assert.Equal((200, 10), (app.Gold, ResourceInGameHelper.GetResource(ResourceId.DIAMOND)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_file_written_elsewhere_is_merged_and_its_unknown_fields_kept(bool online)
    {
        using var app = TestApp.AtMainMenu(GameFixtures.NoAds);
        app.Save.AddSkin(3);
        (app.Save.BestScore, app.Save.IsTurnOnMusic) = (70, false);
        app.Earn(120);
        app.Run(61);
        app.Quit();
        // Each value tries a different rule: the higher score and the added pet are to be
        // accepted, while the music setting and the huge balances must not replace what the device
        // knows.
        var foreign = new UserData { TurnOnMusic = true, BestScore = 90, SkinList = { 0, 5 }, Gold = 9999, Diamond = 99 };
        // The two extra bytes form a field that the record does not know; they must still stand at
        // the end after the merged record is written.
        app.WriteSave([.. foreign.ToByteArray(), 0x78, 0x2A]);

        app.Relaunch(online);
        Assert.Contains("changed outside the game", Assert.Single(app.Problems));
        // The foreign file can be read, so it is merged and not set aside as damaged.
        Assert.False(File.Exists(app.SavePath + ".damaged"));
        Assert.Equal((120, 90, false), (app.Gold, app.Save.BestScore, app.Save.IsTurnOnMusic));
        // Sorted first, because only the union of {0, 3} and {0, 5} is checked and not its order.
        Assert.Equal([0, 3, 5], app.Save.SkinList.Order());
        // Gives the merged record time to be written before the bytes are read from the disk.
        app.Run(1);
        Assert.EndsWith("782A", Convert.ToHexString(File.ReadAllBytes(app.SavePath)));
        Assert.Equal((120, 90), (app.SavedRecord.Gold, app.SavedRecord.BestScore));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_full_disk_is_told_once_and_loses_nothing_once_there_is_space_again()
    {
        // Windows has no /dev/full, so there the test ends without checking anything.
        if (OperatingSystem.IsWindows())
            return;

        using var app = Customer.InShop(gold: 1000);
        // A link at a temporary name is refused, as a full disk refuses the write; were it followed, it would lead to a disk that
        // is full.
        string[] full = [app.Data["prefs.json.tmp"], app.SavePath + ".tmp"];
        foreach (string file in full)
            File.CreateSymbolicLink(file, "/dev/full");
        app.BuyChest();
        app.CollectPrize();
        List<int> skins = [.. app.Save.SkinList];
        Assert.Equal(Notices.CannotSave, app.DismissNotice());
        // One line for each of the two blocked files, though the player sees a single notice.
        Assert.Equal(2, app.Problems.Count(line => line.Contains("cannot be saved", StringComparison.Ordinal)));

        app.Earn(5);
        app.Run(5);
        // The earning above needs another write, which fails as well, but it must not bring the
        // notice up again.
        Assert.False(GUIOverlayController.instance!.guiNotification.Node.Active);
        foreach (string file in full)
            File.Delete(file);
        // Once the links are gone, a second of play has to write what was pending. The kill then
        // makes sure that no orderly quit does that work instead.
        app.Run(1);
        app.Kill();

        app.Relaunch(online: true);
        // 1000 less 400 for the chest, plus the 5 earned while the disk was full.
        Assert.Equal(605, app.Gold);
        Assert.Equal(skins, app.Save.SkinList);
        // After writes have worked again, a new failure is told anew, even when only the save file
        // is blocked.
        File.CreateSymbolicLink(full[1], "/dev/full");
        app.Earn(5);
        Assert.Equal(Notices.CannotSave, app.DismissNotice());
    }

    [Fact]
    public void Gold_from_before_the_first_login_is_counted_once_though_the_folder_could_not_be_written_then()
    {
        using var app = TestApp.Start(GameFixtures.NoAds);
        app.Network.IsReachable = false;
        app.ChangeAccount(account => account with { Coin = 500 });
        app.ReachMainMenu();
        app.Earn(50);
        app.Run(1);
        app.ToleratesErrors = true;
        // A folder that has the name of the temporary file makes writing the preferences fail.
        // Errors are tolerated from here on because the failure is intended.
        DirectoryInfo obstacle = Directory.CreateDirectory(app.Data["prefs.json.tmp"]);

        app.Network.IsReachable = true;
        app.RunUntil(() => app.Save.HasLoginState);
        VelnorSupport.GetUser()!.SaveAllAsync().Forget();
        app.Run(3);
        app.Kill();
        // Removed only after the kill, so the killed run never gets to write its preferences this
        // way. Counting the 50 twice would show 600, losing it 500.
        obstacle.Delete();

        app.Relaunch(online: true);
        app.Run(61);
        Assert.Equal((550, 550), (app.Gold, app.Account.Coin));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_best_score_and_a_pet_outlive_a_scrambled_save_file(bool online)
    {
        using var app = TestApp.AtMainMenu(GameFixtures.NoAds);
        app.Save.BestScore = 57;
        app.Save.AddSkin(3);
        app.Quit();
        byte[] bytes = File.ReadAllBytes(app.SavePath);
        // The fixed seed gives the same scrambled bytes on each run, at the same length as before.
        new Random(2).NextBytes(bytes);
        File.WriteAllBytes(app.SavePath, bytes);

        // In the offline case the score and the pet cannot be fetched from the account, so the
        // device itself must still have them.
        app.Relaunch(online);
        Assert.Equal(57, app.Save.BestScore);
        Assert.Equal([0, 3], app.Save.SkinList);
    }

    /// <param name="lastField">The number of the last field that the cut save file still holds.</param>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    [InlineData(7, true)]
    [InlineData(8, true)]
    [InlineData(4, false)]
    [InlineData(6, false)]
    public void A_save_file_cut_short_after_any_field_takes_back_no_pet_score_or_setting(int lastField, bool online)
    {
        using var app = TestApp.AtMainMenu(WithDiamonds);
        // These values differ from a new player's (music on, score 0, not rated, skin 0), so a
        // field that fell back to its default shows up.
        app.Save.AddSkin(3);
        (app.Save.IsTurnOnMusic, app.Save.BestScore, app.Save.HasRating, app.Save.CurrentSkin) = (false, 70, true, 3);

        // A game's end: its score, then its gold, which hands the game data to the account too.
        app.Save.LastScore = 9;
        app.Earn(120);
        app.Quit();
        UserData whole = app.SavedRecord;
        // Cuts exactly between two fields, so what remains is well formed but lacks the later
        // ones. With 4, the skins are the last thing in the file.
        app.WriteSave(File.ReadAllBytes(app.SavePath)[..SizeUpTo(whole, lastField)]);

        // Before the skins (field 4), it is no player's record at all.
        app.Relaunch(online);
        // For 2 and 3 the file is set aside; from 4 on it is read and merged, and its missing
        // fields must not count as changes.
        Assert.Contains(lastField < 4 ? "kept aside" : "changed outside the game", Assert.Single(app.Problems));
        Assert.Equal(
            (false, true, 70, 3, true, 9),
            (app.Save.IsTurnOnMusic, app.Save.IsTurnOnSoundEffect, app.Save.BestScore, app.Save.CurrentSkin, app.Save.HasRating,
                app.Save.LastScore));
        Assert.Equal([0, 3], app.Save.SkinList);
        Assert.Equal((120, 10), (app.Gold, ResourceInGameHelper.GetResource(ResourceId.DIAMOND)));
    }

    // Fields are written in the order of their numbers, so the fields up to one make the start of the file.
    static int SizeUpTo(UserData record, int lastField)
    {
        // Clears the later fields on a clone, so the caller's record stays whole, and measures the
        // rest. For 6, fields 7 and up are cleared. Unknown fields would still be counted, so the
        // record must have none.
        UserData start = record.Clone();
        foreach (var field in UserData.Descriptor.Fields.InFieldNumberOrder().Where(field => field.FieldNumber > lastField))
            field.Accessor.Clear(start);
        return start.CalculateSize();
    }

    [Fact]
    public void A_quit_before_the_save_file_is_read_writes_nothing_over_it()
    {
        using var app = TestApp.AtMainMenu(GameFixtures.NoAds);
        app.Earn(50);
        app.Save.IsTurnOnMusic = false;
        app.Save.AddSkin(3);
        app.Quit();

        // Quits without reaching the main menu, before the save has been read. A write at this
        // point would put default values over the pet, the setting and the gold.
        app.Launch();
        app.Quit();
        app.Relaunch(online: true);
        Assert.Equal((50, false), (app.Gold, app.Save.IsTurnOnMusic));
        Assert.Equal([0, 3], app.Save.SkinList);
    }
}
