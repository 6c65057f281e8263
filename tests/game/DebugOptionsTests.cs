using Updrop.Game;
using Updrop.Screens;
using Updrop.Sdk;
using Updrop.Tests.Screens;

namespace Updrop.Tests.GameCore;

public class DebugOptionsTests
{
    [Fact]
    public void Only_debug_mode_has_the_panel()
    {
        using var app = TestApp.AtMainMenu(Customer.Options());
        Assert.Null(Scene.FindNamed("Debug options"));
    }

    [Fact]
    public void The_panel_lists_the_options_takes_a_typed_number_and_runs_the_actions()
    {
        using var app = TestApp.AtMainMenu(Customer.Options() with { Debug = true });
        Assert.Equal(
            ["Add Gold :Gold", "Add Gold :AddGold", "Add Gold 50000:AddGoldALot", "Reset Save:ResetSave", "Full Skin:FullSkin",
                "GetAdID:GetAdId"],
            Option.AllOf(new DebugOptions()).Select(option => $"{option.Category}:{option.Name}"));

        app.Tap("Debug options");
        app.Tap("Gold");
        app.Type("99999999999999");
        Assert.Contains("999999999", app.Texts);
        app.Type(new string('\b', 12) + "12x-9\b3");
        app.Tap("AddGold");
        Assert.False(Input.WantsText);
        app.Tap("AddGoldALot");
        Assert.Equal(50123, app.Gold);

        new DebugOptions { Gold = int.MaxValue }.AddGold();
        Assert.Equal(int.MaxValue, app.Gold);

        app.Tap("GetAdId");
        app.Run(0.1);
        Assert.Equal(app.Account.AdsId, app.Clipboard.Text);
    }

    [Fact]
    public void Gold_added_before_the_wallet_is_filled_is_refused_and_the_game_still_starts()
    {
        using var app = TestApp.Start(Customer.Options(gold: 70) with { Debug = true });
        app.ToleratesErrors = true;
        new DebugOptions().AddGoldALot();
        app.ReachMainMenu();

        Assert.Single(app.Errors);
        Assert.Equal(70, app.Gold);
    }

    [Fact]
    public void A_reset_makes_a_new_player_at_once_and_after_a_restart()
    {
        using var app = TestApp.AtMainMenu(Customer.Options(gold: 700, diamonds: 40) with { Debug = true });
        RunOption(app, "FullSkin");
        app.Save.BestScore = 90;
        GUIInventory inventory = app.OpenInventory();
        Assert.False(inventory.btnGetMoreSkin.Node.Active);
        app.Tap("Equip");
        app.Tap(inventory.btnClose);
        app.Await(VelnorSupport.GetUser()!.SaveAllAsync());

        RunOption(app, "ResetSave");
        AssertNewPlayer();
        app.Restart();
        AssertNewPlayer();

        void AssertNewPlayer()
        {
            Assert.True(app.OpenInventory().btnGetMoreSkin.Node.Active);
            Assert.Equal(0, Assert.Single(Scene.FindAll<GUISkinItem>()).skinID);
            Assert.Equal((0, 0, 0, 0), (app.Gold, Customer.Diamonds, app.Save.BestScore, app.Save.CurrentSkin));
            Assert.Equal((0, 0), (app.Account.Coin, app.Account.Money));
        }
    }

    [Fact]
    public void Without_an_account_a_reset_fails_and_changes_nothing()
    {
        using var app = TestApp.AtMainMenu(Customer.Options() with { Debug = true }, app => app.Network.IsReachable = false);
        RunOption(app, "FullSkin");
        RunOption(app, "AddGoldALot");
        app.ToleratesErrors = true;
        RunOption(app, "ResetSave");

        Assert.Single(app.Errors);
        Assert.Equal((50000, 5), (app.Gold, app.Save.SkinList.Count));
    }

    static void RunOption(TestApp app, string name)
    {
        app.Tap("Debug options");
        app.Tap(name);
        app.Tap("Close options");
        app.Run(0.5);
    }
}
