/*
 * Exercises SceneStateManager through a running app: changes of scene, the offer made to an idle
 * player and the watchdog for the banner. The manager is looked up in the scene on each use, and
 * the tests observe it through the log, the overlay and the callbacks they register.
 */
using Updrop.Foundation;
using Updrop.Game;
using Updrop.Sdk;
using Updrop.Tests.Screens;

namespace Updrop.Tests.GameCore;

public sealed class SceneServiceTests
{
    static SceneStateManager Scenes => Scene.Find<SceneStateManager>()!;

    [Fact]
    public void The_start_scene_is_refused_and_a_scene_without_a_controller_is_shown_as_soon_as_it_has_loaded()
    {
        using var app = TestApp.AtMainMenu(GameFixtures.Simulated, _ => Catalog.AddScene("Plain", () => []));
        Log.Enabled = true;

        Scenes.TransitionToNextScene(GameScene.INIT, null);
        Assert.Equal("INVALID NEXT SCENE InitScene ", app.LogLines.Last());

        Scenes.TransitionToNextScene("Plain", null);
        // The loading screen must first be seen; waiting only for its absence could succeed before
        // the change had begun.
        app.RunUntil(() => app.Overlay.guiLongLoading.Node.Active, limit: 1);
        app.RunUntil(() => !app.Overlay.guiLongLoading.Node.Active, limit: 1);
        Assert.Equal(("Plain", 0.15f), (Scene.Name, Scenes.getPercent()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_idle_offer_shows_its_diamonds_or_says_that_there_are_none(bool isWatched)
    {
        using var app = TestApp.AtMainMenu(new() { BuiltInBackend = new() { IdleOfferSeconds = 20 } });
        int refreshes = 0;
        Scenes.OnRefreshRefreshAction += () => refreshes++;
        // The offer is set to come after 20 idle seconds, so a limit of 40 leaves room for it to
        // appear.
        app.WaitForAd(limit: 40);

        if (isWatched)
        {
            app.WatchAd();
            Assert.Equal("x3", app.CollectReward());
            app.RunUntil(() => refreshes > 0, limit: 5);
        }
        else
        {
            app.CloseAd();
            app.RunUntil(() => app.SaysAdNotAvailable, limit: 5);
        }

        // Watching to the end pays 3 diamonds and refreshes once; closing early does neither.
        Assert.Equal(isWatched ? (3, 1) : (0, 0), (app.Diamonds, refreshes));
    }

    [Fact]
    public void The_watchdog_brings_a_missing_banner_back_and_tells_its_listeners()
    {
        using var app = TestApp.AtMainMenu();
        List<bool> heard = [];
        // Registered before the watchdog starts, so that the first report is heard too. The list
        // then reads shown, hidden by the test, and shown again within six seconds.
        Scenes.RegistEventChangeBanner(heard.Add);
        Scenes.StartBannerWatchdog();
        app.Run(4);

        VelnorSupport.HideBanner();
        app.Run(6);

        Assert.Equal([true, false, true], heard);
    }
}
