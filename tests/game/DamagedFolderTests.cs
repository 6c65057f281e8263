using Updrop.Foundation;
using Updrop.Game;

namespace Updrop.Tests.GameCore;

public sealed class DamagedFolderTests
{
    public enum Damage { Emptied, CutOff, Random, Folder }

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
    public void One_damaged_file_costs_the_player_nothing(string file, Damage damage, int linesReported)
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
        Inflict(damage, app.Data[file]);

        app.Relaunch(online: true);
        Assert.Equal(linesReported, app.Problems.Count);
        app.Earn(5);
        app.Relaunch(online: true);

        Assert.True(app.Save.HasLoginState);
        Assert.Equal((125, 30), (app.Gold, ResourceInGameHelper.GetResource(ResourceId.DIAMOND)));
        Assert.Equal((70, false, true), (app.SavedRecord.BestScore, app.Save.IsTurnOnMusic, app.Save.IsTurnOnSoundEffect));
        Assert.Equal([0, 3], app.Save.SkinList);
    }

    static void Inflict(Damage damage, string path)
    {
        byte[] bytes = File.Exists(path) ? File.ReadAllBytes(path) : new byte[4096];
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        File.Delete(path);

        if (damage == Damage.Random)
            new Random(1).NextBytes(bytes);
        if (damage == Damage.Folder)
            Directory.CreateDirectory(path);
        else
            File.WriteAllBytes(path, damage switch { Damage.Emptied => [], Damage.CutOff => bytes[..^9], _ => bytes });
    }
}
