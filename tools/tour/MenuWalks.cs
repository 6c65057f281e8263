/*
 * Start follows a cold launch through loading, the opening ad and the welcome gift to the menu.
 * Notices provokes messages by changing the conditions: no rewarded ads, no network, enough games
 * for the rating, and a save that fails. Its steps share one application, so each condition holds
 * until it is undone. Extras bypasses the flow and shows sample screens one at a time.
 */
using Lumet;
using Updrop.Foundation;
using Updrop.Game;
using Updrop.Headless;
using Updrop.Screens;
using Updrop.Sdk;

namespace Updrop.Tools;

/// <summary>The way to the main menu, and what opens over it.</summary>
static class MenuWalks
{
    public static void Start(Stop stop)
    {
        using var app = TestApp.Start();
        stop.At<GameInitController>(app, "start-screen");
        // While no loading screen exists the left side is null and the comparison is false, so the
        // wait goes on.
        app.RunUntil(() => Scene.Find<GUILongLoading>()?.progressBar.Value >= 0.5f);
        stop(app, "scene-loading");
        stop.AtAd(app, AdFormat.AppOpen, "opening-ad");
        app.Tap(stop.At<AdsFirstRewardPopup>(app, "welcome-gift")._closeButton);

        GUIMainMenu menu = stop.At<GUIMainMenu>(app, "main-menu");
        app.Tap(menu._settingsButton);
        GUISettingsMenu settings = stop.At<GUISettingsMenu>(app, "settings");
        app.Tap(settings._musicButton);
        stop.Settled(app, "settings-music-off");
        app.Tap(settings._backButton);

        app.Tap(menu._watchAdButton);
        app.WatchAd();
        // Calls stop directly, since Settled would first let another half second pass and could
        // miss this short state.
        stop(app, "busy");
        app.Tap(stop.AtReward(app, "diamond-reward"));
        stop.Settled(app, "main-menu-cooldown");

        app.Tap(menu._playButton);
        app.RunUntil(() => Scene.Find<GUIFakeLoading>()?.progressBar.Value >= 0.8f);
        stop(app, "timed-loading");
    }

    public static void Notices(Stop stop)
    {
        // With no rewarded ad to be had, the tap below brings a floating text instead of a video.
        using var app = TestApp.AtMainMenu(configure: app => app.Ads.Unfilled.Add(AdFormat.Rewarded));
        GUIMainMenu menu = Scene.Find<GUIMainMenu>()!;
        app.Tap(menu._watchAdButton);
        stop.At<GUITextFlyComponent>(app, "floating-text");

        app.Network.IsReachable = false;
        app.Run(1);
        app.Tap(menu._watchAdButton);
        app.Tap(stop.At<GUILostConnection>(app, "lost-connection").btnOk);

        app.StartGame();
        app.PlayUntil(() => app.Score > 0);
        app.LeaveGame();
        app.Tap<GUIGameoverMenu>(over => over._x2Button);
        app.Tap(stop.At<GUILostConnection>(app, "lost-connection-while-loading").btnOk);
        // The network has been off since before this game began. It must be back before the way to
        // the menu.
        app.Network.IsReachable = true;
        app.ReachMainMenu();

        GUIOverlayController.ShowPopupNotification("Your pets and your gold are saved. Come back and play again soon!", null);
        app.Tap(stop.At<GUINotification>(app, "message").btnOk);

        // Counts from 1 because one game has already been played above. If Rating_Play_Time were
        // 3, two more rounds would follow.
        for (int games = 1; games < GameConstants.Rating_Play_Time; games++)
        {
            app.StartGame();
            app.LeaveGame();
            app.Tap<GUIGameoverMenu>(over => over._homeButton);
            // As long as TurnDownOffer returns true the wait continues, and only then is the menu
            // looked at. It is the instance found at the start, which has to outlive the games.
            app.RunUntil(() => !app.TurnDownOffer() && menu.Node.IsActive);
        }

        GUIRatingPopup rating = stop.At<GUIRatingPopup>(app, "rating");
        app.Tap("Star 3");
        stop.Settled(app, "rating-three-stars");
        app.Tap(rating._rateBtn);
        app.RunUntil(() => app.CanTap("Close review"));
        stop.Settled(app, "store-dialog");
        app.Tap("Close review");

        // A folder where the save file's next version goes stops every write of it, as a full disk would.
        Directory.CreateDirectory(SaveGameHelper.FilePath + ".tmp");
        // The gold gives the game something new to save, and the blocked write then brings up the
        // notification.
        app.GrantGold(5);
        app.RunUntil(() => GUIOverlayController.instance!.guiNotification.Node.Active);
        stop.Settled(app, "cannot-save");
    }

    /// <summary>No flow opens these, so they are shown directly, over a game.</summary>
    public static void Extras(Stop stop)
    {
        using var app = TestApp.InGame();
        // Hidden so that the game's own menu does not appear in the pictures of the samples.
        app.Game.HideGUI(GameUID.GUIGameplayMenu);
        foreach ((string name, Func<GUIBase> show) in SampleScreens.All)
        {
            GUIBase screen = show();
            // GUIReceiveReward gets three seconds before its picture, the other screens one.
            app.Run(screen is GUIReceiveReward ? 3 : 1);
            stop(app, name.Replace('_', '-'));
            // Removed before the next round, so that the samples do not pile up.
            screen.Node.Destroy();
        }
    }
}
