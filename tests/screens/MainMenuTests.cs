/*
 * Checks the main menu together with what opens from it: settings, gift, shop and native ads, and
 * the return from a game. Several tests change the network, before the start or while the menu
 * stands, to see how the menu copes with a late, refused or garbled answer. Others cover switches
 * that survive a restart, ads that must not be clickable beneath a popup, and the memory an idle
 * frame allocates.
 */
using Updrop.Foundation;
using Updrop.Game;
using Updrop.Screens;
using Updrop.Sdk;

namespace Updrop.Tests.Screens;

public sealed class MainMenuTests
{
    [Fact]
    public void The_menu_shows_the_best_score_and_the_wallet_after_a_game()
    {
        // The account starts with 100 coins, so a game worth 42 has to show 142, while the 7
        // diamonds stay as they are.
        using var app = TestApp.InGame(configure: app => app.ChangeAccount(account => account with { Coin = 100, Money = 7 }));

        app.EndGameWith(score: 42);
        app.GoHome();

        GUIMainMenu menu = app.Menu;
        Assert.Equal("42", menu._txtBest.Text);
        Assert.Equal(("142", "7"), (menu._guiGoldItem.textCurrency.Text, menu._guiDiamondItem.textCurrency.Text));
        app.Run(0.5);
        Assert.Same(menu, Assert.Single(Scene.FindAll<GUIBase>()));
    }

    [Fact]
    public void The_gift_button_appears_at_a_reconnect_and_goes_once_the_gift_is_taken()
    {
        using var app = TestApp.AtMainMenu(configure: app => app.Network.IsReachable = false);
        GUIMainMenu menu = app.Menu;
        // Offline, both the gift button and the native ad must be hidden; either one showing fails
        // the check.
        Assert.False(menu._firstRewardButton.Node.Active || menu.nativeAdObject.nativeAdHolder.Active);

        app.Network.IsReachable = true;
        app.RunUntil(() => menu.nativeAdObject.nativeAdHolder.Active);
        app.Run(1);
        app.Tap(menu._firstRewardButton);
        app.Tap<AdsFirstRewardPopup>(popup => popup._getButton);
        app.WatchAd();

        Assert.Equal("x20", app.CollectReward());
        app.RunUntil(() => !menu._firstRewardButton.Node.Active, limit: 3);
    }

    [Fact]
    public void Without_a_user_record_every_screen_still_works()
    {
        // Returning null lets a call through to its usual answer. Probes pass, so the app believes
        // it is online, while every other call gets a refusal inside a reply with status 200.
        using var app = TestApp.AtMainMenu(configure: app => app.Network.Intercept = call =>
            call.IsProbe ? null : Task.FromResult(HttpReply.WithStatus(200, """{"statusCode":403,"isSuccess":false}""")));
        Assert.Null(VelnorSupport.GetUser());

        app.Tap<FreeDiamondScreen>(screen => screen._watchAdButton);
        app.RunUntil(() => app.SaysAdNotAvailable);
        app.Tap<GUIMainMenu>(menu => menu._settingsButton);
        app.Tap<GUISettingsMenu>(settings => settings._backButton);
        app.StartGame();
        app.RestartGame();
        app.EndGameWith(score: 10);
        app.GoHome();

        // Gold earned in the game still counts although there is no user record.
        Assert.Equal(10, app.Gold);
    }

    [Fact]
    public void The_switches_act_at_once_reach_the_account_at_the_close_and_survive_a_restart()
    {
        using var app = TestApp.AtMainMenu();
        app.Tap<GUIMainMenu>(menu => menu._settingsButton);
        Assert.True(app.Audio.CountOf(SoundDefine.SFX_CLICK) > 0);

        app.Tap<GUISettingsMenu>(settings => settings._musicButton);
        app.Tap<GUISettingsMenu>(settings => settings._sfxButton);
        int voices = app.Audio.Voices.Count;
        Assert.True(app.Audio.Voices.Single(voice => voice.Loops).WasStopped);
        // The music has stopped but the account still says it is on: the change is sent when the
        // settings close, as the check after the back button shows.
        Assert.True(UserGameData.FromJson(VelnorSupport.GetUser()!.GameData)!.TurnOnMusic);

        app.Tap<GUISettingsMenu>(settings => settings._backButton);
        Assert.False(UserGameData.FromJson(VelnorSupport.GetUser()!.GameData)!.TurnOnMusic);

        app.Restart();
        app.ReachMainMenu();
        app.Tap<GUIMainMenu>(menu => menu._settingsButton);
        app.Tap<GUISettingsMenu>(settings => settings._musicButton);
        // The voice count is still the one taken after both switches went off, so neither the
        // menu's music nor the clicks sounded after the restart. The music just switched on starts
        // during the second that follows.
        Assert.Equal(voices, app.Audio.Voices.Count);

        app.Run(1);
        GUISettingsMenu settings = Scene.Find<GUISettingsMenu>()!;
        Assert.Equal((true, false), (settings._tickMusicImg.Enabled, settings._tickSfxImg.Enabled));
        // Each row must hold exactly one picture whose name begins with icons/; images without a
        // sprite count as an empty name and drop out.
        Assert.Equal(["icons/music", "icons/sound_off"], new[] { settings._musicButton, settings._sfxButton }.Select(row =>
            row.Node.FindAll<Image>().Select(image => image.Sprite?.Name ?? "").Single(name => name.StartsWith("icons/", StringComparison.Ordinal))));
        Assert.Equal(SoundDefine.BGM_GAME, app.Audio.Voices[^1].Clip.Name);
    }

    [Fact]
    public void A_native_ad_is_locked_under_a_popup_and_free_again_after_it_and_after_a_game()
    {
        using var app = TestApp.AtMainMenu();
        static bool IsClickable(VelnorAdmobNativeAd ad) => ad.Node.FindAll<Collider>().Any(collider => collider.IsRunning);
        VelnorAdmobNativeAd beneath = app.Menu.nativeAdObject;
        app.RunUntil(() => IsClickable(beneath));

        app.Tap<GUIMainMenu>(menu => menu._settingsButton);
        app.Run(1);
        // Of the two ads, the popup's own is clickable and the one beneath is not, so a press
        // cannot go through to the menu's ad.
        Assert.Equal((false, true), (IsClickable(beneath), IsClickable(Scene.Find<GUISettingsMenu>()!.nativeAdObject)));

        app.Tap<GUISettingsMenu>(settings => settings._backButton);
        app.Run(0.5);
        Assert.True(IsClickable(beneath));

        app.StartGame();
        app.LeaveGame();
        app.GoHome();
        Assert.True(IsClickable(beneath));
    }

    [Fact]
    public void An_idle_menu_allocates_nothing_in_a_typical_frame()
    {
        using var app = TestApp.AtMainMenu();
        // Gives start-up work time to settle, so that the frames measured are idle ones.
        app.Run(5);

        // An odd number of frames has a true middle: sorted, index 60 is the median. If it is 0,
        // at least 61 of the 121 frames allocated nothing, and a few busy ones do no harm.
        long[] bytes = new long[121];
        for (int frame = 0; frame < bytes.Length; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            app.Step();
            app.App.Draw();
            bytes[frame] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, bytes.Order().ElementAt(bytes.Length / 2));
    }

    [Fact]
    public void No_game_starts_under_a_shop_that_is_still_loading()
    {
        using var app = TestApp.AtMainMenu();

        app.Tap(app.Menu._shopButton);
        // Presses the spot of the play button right after the shop button, while the shop is still
        // on its way.
        app.Tap(TestApp.ScreenPoint(app.Menu._playButton));
        app.Run(3);

        Assert.NotNull(Scene.Find<GUIShop>());
        Assert.False(app.Game.IsGameRunning);
    }

    [Fact]
    public void The_gift_arrives_without_an_error_when_the_refresh_after_it_is_garbled()
    {
        using var app = TestApp.AtMainMenu();
        // The account refresh gets a page that is not JSON, and all other calls pass, so the
        // reward itself is confirmed normally.
        app.Network.Intercept = call =>
            call.Url.EndsWith(VelnorConstants.Http.Info, StringComparison.Ordinal) ? Task.FromResult(HttpReply.WithStatus(200, "<html>")) : null;

        app.Tap(app.Menu._firstRewardButton);
        app.Tap<AdsFirstRewardPopup>(popup => popup._getButton);
        app.WatchAd();
        app.RunUntil(() => !VelnorSupport.IsRewardPending);
        app.Run(1);

        Assert.Equal("x20", app.CollectReward());
    }
}
