/*
 * Provides the starting accounts and network faults that the shop tests share. Options describes
 * the account, InShop launches with it and opens the shop, and the extension methods act on a
 * running TestApp. First-reward and idle offers are switched off so that no popup gets in the way
 * of a tap.
 */
using Updrop.Desktop;
using Updrop.Foundation;
using Updrop.Game;
using Updrop.Screens;
using Updrop.Sdk;
using Updrop.StandIns;

namespace Updrop.Tests.Screens;

/// <summary>Players whom no unasked offer interrupts.</summary>
static class Customer
{
    /// <summary>
    /// The game's own figure; the back end's is app.Account.Money, and the two can differ when a
    /// spend is refused.
    /// </summary>
    public static int Diamonds => ResourceInGameHelper.GetResource(ResourceId.DIAMOND);

    public static LaunchOptions Options(int gold = 0, int diamonds = 0, bool hasWalls = true) => new()
    {
        BuiltInBackend = new BackendOptions
        {
            OffersFirstReward = false,
            IdleOfferSeconds = 0,
            HasOfferWalls = hasWalls,
            NewAccount = new() { Coin = gold, Money = diamonds },
        },
    };

    public static TestApp InShop(int gold = 0, int diamonds = 0, bool hasWalls = true, int seed = 1)
    {
        var app = TestApp.AtMainMenu(Options(gold, diamonds, hasWalls), seed: seed);
        app.OpenShop();
        return app;
    }

    /// <summary>Starts again with a working connection, but with every login failing until the interception is lifted.</summary>
    public static void RestartLoggedOut(this TestApp app)
    {
        app.Quit();
        // Set between Quit and Launch, so the login of the new start already meets the refusal.
        app.Refuse("POST", VelnorConstants.Http.Login);
        app.Launch();
        app.ReachMainMenu();
    }

    /// <summary>
    /// Returning null lets other calls through. The assignment replaces an earlier interception, so
    /// one refusal holds at a time, until Intercept is set to null.
    /// </summary>
    public static void Refuse(this TestApp app, string method, string path) => app.Network.Intercept = call =>
        call.Method == method && call.Url.EndsWith(path, StringComparison.Ordinal) ? Task.FromResult(HttpReply.WithStatus(500)) : null;

    public static void DismissLostConnection(this TestApp app) => app.Tap(GUIOverlayController.instance!.guiLostConnection.btnOk);

    /// <summary>
    /// The filter is lazy and runs each time the result is enumerated.
    /// </summary>
    public static IEnumerable<string> ShopAdEvents(this TestApp app) =>
        app.AnalyticsEvents.Where(line => line.StartsWith("ad_reward", StringComparison.Ordinal) || line.StartsWith("coin_ads", StringComparison.Ordinal));
}
