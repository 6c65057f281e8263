/*
 * Prepares a logged-in app for ad tests and wraps the static ad facade in short calls. WithAds
 * runs the start-up in order and hands over an app whose start-up requests are already taken.
 */
using Updrop.Sdk;
using Updrop.StandIns;

namespace Updrop.Tests.Sdk;

static class AdFixtures
{
    /// <summary>An empty scene, logged in, with every full-screen ad loaded and both offer walls started.</summary>
    public static TestApp WithAds(BackendOptions? backend = null, Action<TestApp>? configure = null)
    {
        var app = TestApp.Wired(new() { BuiltInBackend = backend }, configure);
        app.LogIn();
        StartOfferWalls();
        // Lets the loads begun by the log-in finish before their requests are cleared, so that
        // tests count only their own.
        app.Run(0.2);
        app.TakeRequests();
        return app;
    }

    public static void StartOfferWalls()
    {
        VelnorSupport.InitTapJoy();
        VelnorFyberInit.Instance.Init();
    }

    public static Task<VelnorResutlAds> ShowShopVideo() =>
        VelnorSupport.ShowVideoRewardAsync(RewardAdsPosition.Shop, AdRewardType.shopGemRewardCD, "Shop");

    /// <summary>Asks the facade for an ad, and completes with whether the facade reported success.</summary>
    public static async Task<bool> Show(AdFormat format) => format switch
    {
        AdFormat.Rewarded => (await ShowShopVideo()).isSuccess,
        AdFormat.RewardedInterstitial =>
            (await VelnorSupport.ShowRewardIntersitialAsync(RewardAdsPosition.Intersitial)).isSuccess,
        _ => await VelnorSupport.ShowInterstitialAdAsync(),
    };

    /// <summary>
    /// The seconds pass in the background, and the extra 0.1 lets the app react to its return
    /// before the caller checks anything.
    /// </summary>
    public static void Minimise(this TestApp app, double seconds)
    {
        app.App.SetBackground(true);
        app.Run(seconds);
        app.App.SetBackground(false);
        app.Run(0.1);
    }

    public static int CountLines(this TestApp app, string start) =>
        app.LogLines.Count(line => line.StartsWith(start, StringComparison.Ordinal));
}
