/*
 * Starts the application with launch options that a player would not meet: the debug switch, the
 * self-test scene and the test-panel scene. Each walk opens its own application and goes by button
 * labels, so renaming a button breaks the walk.
 */
using Updrop.Desktop;
using Updrop.Headless;
using Updrop.Sdk;
using Updrop.SelfTest;

namespace Updrop.Tools;

/// <summary>What only a switch on the command line shows.</summary>
static class DeveloperWalks
{
    public static void Debug(Stop stop)
    {
        using var app = TestApp.AtMainMenu(new() { Debug = true });
        stop.Settled(app, "corner-buttons");
        app.Tap("Debug options");
        app.Tap("Gold");
        app.Type("2500");
        stop.Settled(app, "options");
        app.Tap("Close options");
        app.Tap(Scene.Find<LogConsole>()!.toggleButton);
        stop.Settled(app, "log-console");
    }

    public static void SelfTest(Stop stop)
    {
        using var app = TestApp.Start(new() { Scene = LaunchOptions.SelfTestScene });
        stop.Settled(app, "ready");
        app.Tap("Start");
        // The condition acts as well as tests: an ad that is showing gets watched, so that the
        // checks behind it can go on. Only the newest log entry is compared, so if another check
        // is added at the end, its text must go here.
        app.RunUntil(() =>
        {
            if (app.Ads.Showing is not null)
                app.WatchAd();
            return app.Log is [.., { Text: "GameConfig jsonItem pass" }];
        }, limit: 300, "the last check");
        stop.Settled(app, "finished");
    }

    public static void TestPanels(Stop stop)
    {
        using var app = TestApp.Start(new() { Scene = LaunchOptions.TestPanelsScene });
        stop.Settled(app, "ready");
        foreach (string button in new[] { "Log in", "Show user", "Show banner", "Show native ad" })
        {
            app.Tap(button);
            app.Run(1);
        }

        stop(app, "in-use");

        app.Tap("Receive reward");
        stop.Settled(app, "no-reward-record");
    }
}
