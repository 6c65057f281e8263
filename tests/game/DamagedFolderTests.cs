using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;
using Updrop.Foundation;
using Updrop.Game;
using Updrop.Tests.Engine;

namespace Updrop.Tests.GameCore;

public sealed class DamagedFolderTests
{
    public enum Damage { Emptied, CutOff, Random, Folder, Fifo, Socket }

    [Theory]
    [InlineData("saveData/data.dat", Damage.Emptied, 1)]
    [InlineData("saveData/data.dat", Damage.Folder, 1)]
    [InlineData("saveData", Damage.Random, 1)]
    [InlineData("prefs.json", Damage.Folder, 1)]
    [InlineData("device.json", Damage.CutOff, 1)]
    [InlineData("device.json", Damage.Folder, 1)]
    [InlineData("backend.db", Damage.Emptied, 1)]
    [InlineData("backend.db", Damage.Random, 1)]
    [InlineData("backend.db", Damage.Folder, 1)]
    [InlineData("backend.db-journal", Damage.Folder, 1)]
    [InlineData("backend.db-wal", Damage.Random, 0)]
    [InlineData("analytics.jsonl", Damage.Folder, 1)]
    [InlineData("prefs.json", Damage.Fifo, 1)]
    [InlineData("prefs.copy.json", Damage.Fifo, 1)]
    [InlineData("device.json", Damage.Fifo, 1)]
    [InlineData("device.copy.json", Damage.Socket, 1)]
    [InlineData("backend.db", Damage.Fifo, 1)]
    [InlineData("backend.copy.db", Damage.Fifo, 1)]
    [InlineData("backend.db-journal", Damage.Fifo, 1)]
    [InlineData("saveData/data.dat", Damage.Fifo, 1)]
    [InlineData("saveData", Damage.Fifo, 1)]
    [InlineData("analytics.jsonl", Damage.Fifo, 1)]
    public void One_damaged_file_costs_the_player_nothing(string file, Damage damage, int linesReported)
    {
        if (damage is Damage.Fifo or Damage.Socket && !SpecialFiles.AreMade)
            return;

        // Whatever is in the way must be dealt with at start-up and at the quit without waiting on it.
        var special = new SpecialFiles();
        special.MustEndWithin(30, () =>
        {
            using var app = TestApp.AtMainMenu(GameFixtures.NoAds with
            {
                BuiltInBackend = GameFixtures.NoAds.BuiltInBackend! with { NewAccount = new() { Money = 30 } },
            });
            (app.Save.BestScore, app.Save.IsTurnOnMusic) = (70, false);
            app.Save.AddSkin(3);
            app.Earn(120);
            app.Run(61);
            app.Quit();
            app.Options = GameFixtures.NoAds;
            Inflict(damage, app.Data[file], special);

            app.Relaunch(online: true);
            Assert.Equal(linesReported, app.Problems.Count);
            app.Earn(5);
            app.Relaunch(online: true);

            Assert.True(app.Save.HasLoginState);
            Assert.Equal((125, 30), (app.Gold, ResourceInGameHelper.GetResource(ResourceId.DIAMOND)));
            Assert.Equal((70, false, true), (app.SavedRecord.BestScore, app.Save.IsTurnOnMusic, app.Save.IsTurnOnSoundEffect));
            Assert.Equal([0, 3], app.Save.SkinList);
        });
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void Every_file_that_a_run_makes_or_keeps_aside_is_the_players_alone()
    {
        if (OperatingSystem.IsWindows())
            return;

        using var app = TestApp.AtMainMenu(GameFixtures.NoAds);
        app.Earn(5);
        app.Run(61);
        app.Quit();
        Inflict(Damage.Folder, app.Data["prefs.json"]);
        Inflict(Damage.Random, app.Data["device.json"]);
        app.Relaunch(online: true);
        app.Earn(5);
        app.Run(61);
        app.Quit();

        // SQLite gives its journal the database's mode, whoever made the database.
        using (var database = new SqliteConnection($"Data Source={app.Data["backend.db"]};Pooling=False"))
        {
            database.Open();
            new SqliteCommand("BEGIN; CREATE TABLE scratch (x);", database).ExecuteNonQuery();
            Assert.Equal(OwnerOnly.FileMode, File.GetUnixFileMode(app.Data["backend.db-journal"]));
        }

        var entries = new DirectoryInfo(app.Data.Path).EnumerateFileSystemInfos("*", SearchOption.AllDirectories).ToList();
        Assert.Contains(entries, entry => entry.Name == "prefs.json.damaged");
        Assert.Contains(entries, entry => entry.Name == "device.json.damaged");
        Assert.All(entries, entry => Assert.Equal(
            (entry.Name, entry is DirectoryInfo ? OwnerOnly.FolderMode : OwnerOnly.FileMode), (entry.Name, entry.UnixFileMode)));
    }

    static void Inflict(Damage damage, string path, SpecialFiles? special = null)
    {
        byte[] bytes = File.Exists(path) ? File.ReadAllBytes(path) : new byte[4096];
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        File.Delete(path);

        if (damage == Damage.Random)
            new Random(1).NextBytes(bytes);
        if (damage == Damage.Folder)
            Directory.CreateDirectory(path);
        else if (damage == Damage.Fifo)
            special!.MakeFifo(path);
        else if (damage == Damage.Socket)
            SpecialFiles.MakeSocket(path);
        else
            File.WriteAllBytes(path, damage switch { Damage.Emptied => [], Damage.CutOff => bytes[..^9], _ => bytes });
    }
}
