using Updrop.Desktop;
using Updrop.Foundation;
using Updrop.Game;

namespace Updrop.Tests.GameCore;

/// <summary>What the device knew survives the loss of a file that some other part of the system keeps.</summary>
public sealed class KeptProgressTests
{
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
        app.Run(61);
        string account = app.Account.Id;
        app.Quit();
        File.Delete(app.Data[lost]);

        app.Relaunch(online: true);
        Assert.Contains($"'{app.Data[lost]}' was missing", Assert.Single(app.Problems));
        Assert.Equal((200, 10), (app.Gold, ResourceInGameHelper.GetResource(ResourceId.DIAMOND)));
        Assert.Equal((account, 200), (app.Account.Id, app.Account.Coin));
    }

    [Fact]
    public void Damaged_ids_never_make_the_player_another_device_s_account()
    {
        using var app = TestApp.AtMainMenu(GameFixtures.NoAds);
        app.Earn(200);
        app.Run(61);
        string account = app.Account.Id;
        app.Backend.ChangeAccount("another-device", other => other with { Coin = 7 });
        app.Quit();
        byte[] ids = File.ReadAllBytes(app.Data["device.json"]);
        File.WriteAllBytes(app.Data["device.json"], ids[..^9]);

        app.Relaunch(online: true);
        Assert.Equal((account, 200), (app.Account.Id, app.Gold));
    }
}
