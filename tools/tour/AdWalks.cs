/*
 * Drives two walks, each in an application of its own that is disposed of at the end. Ads meets
 * three full-screen formats in one session, so each part has to leave the app ready for the next.
 * Banners needs no game and asks VelnorSupport for one banner after another.
 */
using Updrop.Headless;
using Updrop.Screens;
using Updrop.Sdk;
using Updrop.StandIns;

namespace Updrop.Tools;

/// <summary>The kinds of ad that the other walks pass without stopping.</summary>
static class AdWalks
{
    public static void Ads(Stop stop)
    {
        using var app = TestApp.AtMainMenu();
        app.Tap<FreeDiamondScreen>(screen => screen._watchAdButton);
        app.WaitForAd();
        // Half the reward time has passed at the first picture. The full time added below makes
        // one and a half, well beyond the point where the reward is earned.
        app.Run(DemoAdNetwork.RewardSeconds / 2);
        stop(app, "rewarded");
        app.Run(DemoAdNetwork.RewardSeconds);
        stop(app, "rewarded-earned");
        app.Tap("Click ad");
        stop.Settled(app, "landing-page");
        app.Tap("Close page");
        app.CloseAd();
        app.CollectPrize();

        // Nothing is tapped here, because the offer comes from idling. The limit is twice the idle
        // time, so a missing offer fails the walk.
        app.RunUntil(() => AdsRewardCountDownPopup.isShowing, limit: 2 * app.Backend.Options.IdleOfferSeconds);
        app.Tap(stop.At<AdsRewardCountDownPopup>(app, "idle-offer")._getButton);
        stop.AtAd(app, AdFormat.RewardedInterstitial, "rewarded-interstitial");
        app.CollectPrize();

        app.StartGame();
        app.LeaveGame();
        app.Tap<GUIGameoverMenu>(over => over._homeButton);
        stop.AtAd(app, AdFormat.Interstitial, "interstitial");
    }

    /// <summary>The game asks for two sizes only, so these are asked for directly, on an empty stage.</summary>
    public static void Banners(Stop stop)
    {
        using var app = TestApp.Wired();
        Scene.Add(Content.Theme.Backdrop("backgrounds/menu").With(new Canvas()));
        app.LogIn();

        (string Name, AdBannerSize Size, VelnorBannerPosition Position)[] banners =
        [
            ("standard", AdBannerSize.Default, VelnorBannerPosition.TOP),
            ("adaptive", AdBannerSize.AnchoredAdaptive, VelnorBannerPosition.BOTTOM),
            ("leaderboard", AdBannerSize.Leaderboard, VelnorBannerPosition.TOP_LEFT),
            ("full", AdBannerSize.IABBanner, VelnorBannerPosition.BOTTOM_RIGHT),
            ("medium-rectangle", AdBannerSize.MediumRectangle, VelnorBannerPosition.CENTER),
            ("custom", AdBannerSize.Custom, VelnorBannerPosition.BOTTOM_LEFT),
        ];
        foreach ((string name, AdBannerSize size, VelnorBannerPosition position) in banners)
        {
            // The same 320 by 120 is passed with all six sizes, not just with Custom.
            VelnorSupport.ShowBanner(position, "Tour", size, (320, 120));
            app.Run(0.5);
            // The label is the same for all the banners, so this shows that a banner can be
            // tapped, but not which one.
            app.RunUntil(() => app.CanTap("Banner ad"));
            stop(app, name);
        }
    }
}
