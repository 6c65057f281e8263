/*
 * Checks native ads from request to refresh, click and removal, and the overlays, popups and
 * viewports that disable their colliders. A test builds an app, gets views from AddView or
 * LoadedView, and lets simulated time pass with Run, Step or RunUntil, because a request delivers
 * its ad while the app runs. Locks are read in two ways: IsLocked looks at the colliders
 * themselves, while CanTap asks whether a tap would get through.
 */
using Updrop.Content;
using Updrop.Sdk;
using static Updrop.Tests.Sdk.AdFixtures;

namespace Updrop.Tests.Sdk;

public class NativeAdTests
{
    [Fact]
    public void A_request_before_the_login_waits_and_then_shows_one_ad_that_pays_and_can_be_clicked()
    {
        using var app = TestApp.Wired();
        VelnorAdmobNativeAd view = AddView();
        List<string> calls = [];
        view.RequestNativeAd(() => calls.Add("replaced"), null);
        // The second request takes over from the first while both wait for the login, so
        // "replaced" must not turn up in the list.
        view.RequestNativeAd(() => calls.Add("loaded"), () => calls.Add("paid"));
        app.Run(100);
        Assert.False(view.nativeAdHolder.IsActive);

        app.LogIn();
        app.Run(0.2);
        Assert.Equal(["loaded", "paid"], calls);
        Assert.Contains("Learn more", app.Texts);
        Assert.Single(app.AnalyticsEvents, "native_ad menu=1");
        Assert.Single(app.AnalyticsEvents, line => line.EndsWith("ad_type=native_ad", StringComparison.Ordinal));

        app.Tap(view.adCTAText);
        app.Run(0.1);
        Assert.Single(app.Network.Calls, call => call.Line() == "POST /ads/cl-tr" && call.Body!.Contains("\"NativeAds\""));
    }

    [Fact]
    public void Without_ad_keys_a_waiting_request_ends_and_a_refused_refresh_waits_its_interval()
    {
        using var app = BackendFixtures.Library();
        AddView().RequestNativeAd();
        app.LogIn();
        Assert.Equal(1, app.CountLines("Native ad request with empty appID"));

        // The first try came with the login. Two more in 125 seconds mean that evenly spaced tries
        // lie about 42 to 62 seconds apart; a refusal retried at once would log many more lines.
        app.Run(125);
        Assert.Equal(3, app.CountLines("Native ad request with empty appID"));
        Assert.Equal(3, app.CountLines("Native ad not find admob config"));
    }

    [Fact]
    public void A_refresh_destroys_the_ad_it_replaces_and_a_failed_one_keeps_it()
    {
        using var app = WithAds(new() { IdleOfferSeconds = 0 });
        VelnorAdmobNativeAd view = LoadedView(app);
        string? first = view.adHeadlineText.Text;
        app.Run(60);
        Assert.NotEqual(first, view.adHeadlineText.Text);
        Assert.Equal(1, app.Ads.CountLive(AdFormat.Native));

        app.Ads.HasFill = false;
        app.Run(60);
        // A click is counted here, so the old ad is still live after the refresh without fill.
        app.Tap(view.adHeadlineText);
        Assert.Equal(1, app.CountLines("Native ad click"));

        app.Ads.HasFill = true;
        view.RequestNativeAd();
        // The view goes away while its request is still open. Zero live ads shows that the late ad
        // is released as well as the shown one.
        view.Destroy();
        app.Run(0.1);
        Assert.Equal(0, app.Ads.CountLive(AdFormat.Native));
    }

    [Fact]
    public void The_large_image_changes_every_few_seconds()
    {
        using var app = WithAds();
        VelnorAdmobNativeAd view = AddView();
        (view.showProductImage, view.bigImage) = (true, new Box().Add(new Image()));
        view.RequestNativeAd();
        app.RunUntil(() => view.bigImage.Sprite is not null);

        Sprite? first = view.bigImage.Sprite;
        Assert.InRange(app.RunUntil(() => view.bigImage.Sprite != first), 2, 6);
        Assert.InRange(app.RunUntil(() => view.bigImage.Sprite == first), 2, 6);
    }

    [Fact]
    public void A_bare_request_puts_the_icon_into_an_image()
    {
        using var app = WithAds();
        Image image = Scene.Add(new Box()).Add(new Image());
        VelnorSupport.RequestNativeAd(image);
        app.RunUntil(() => image.Sprite is not null, limit: 0.1);
    }

    [Fact]
    public void A_reward_popup_locks_the_ad_beneath_it_even_across_a_refill()
    {
        using var app = WithAds();
        VelnorAdmobNativeAd view = LoadedView(app);
        VelnorSupport.ShowPopUpFirstReward();
        Assert.True(IsLocked(view));

        view.RequestNativeAd();
        app.Run(0.1);
        Assert.True(IsLocked(view));

        app.Tap("Close offer");
        Assert.True(app.CanTap(view.adCTAText));
    }

    [Fact]
    public void The_topmost_overlay_decides_which_ads_can_be_clicked()
    {
        using var app = WithAds();
        (VelnorAdmobNativeAd x, VelnorAdmobNativeAd y) = (LoadedView(app), LoadedView(app));
        var lower = Scene.Add(new Node()).Add(new LockAllNativeAdsOnEnable());
        var upper = Scene.Add(new Node()).Add(new LockAllNativeAdsOnEnable { Excludes = [null, x] });
        // This exempts y under the lower overlay alone, so y stays locked until the upper one is
        // disabled.
        lower.AddRuntimeNativeAds(y);
        Assert.Equal((false, true), (IsLocked(x), IsLocked(y)));

        upper.Enabled = false;
        Assert.Equal((true, false), (IsLocked(x), IsLocked(y)));

        lower.Enabled = false;
        Assert.Equal((false, false), (IsLocked(x), IsLocked(y)));
    }

    [Fact]
    public void The_games_own_overlay_reaches_only_active_ads_and_has_its_own_stack()
    {
        using var app = WithAds();
        (VelnorAdmobNativeAd shown, VelnorAdmobNativeAd hidden) = (LoadedView(app), LoadedView(app).Inactive());
        Scene.Add(new Node()).Add(new Corvane.LockAllNativeAdsOnEnable());
        Assert.Equal((true, false), (IsLocked(shown), IsLocked(hidden)));

        var library = Scene.Add(new Node()).Add(new LockAllNativeAdsOnEnable());
        Assert.True(IsLocked(hidden));
        // The game's overlay is still enabled here, yet the ad is freed: the two stacks do not
        // consult each other.
        library.Enabled = false;
        Assert.False(IsLocked(shown));
    }

    [Fact]
    public void A_viewport_locks_an_ad_until_it_is_wholly_inside_even_when_it_was_refilled_outside()
    {
        using var app = WithAds();
        VelnorAdmobNativeAd view = LoadedView(app).At(0, 200);
        view.SetViewPort(Scene.Add(new Box().Sized(960, 400)));
        view.RequestNativeAd();
        app.Run(0.1);
        // The named view is spared by this call, so what still locks it is the viewport: at 200
        // the ad is not wholly inside, at 90 it is.
        NativeAdsUtils.LockClickOther(view);
        Assert.False(app.CanTap(view.adCTAText));

        view.At(0, 90);
        app.Step();
        Assert.True(app.CanTap(view.adCTAText));

        NativeAdsUtils.LockClickAllAds();
        app.Step();
        Assert.False(app.CanTap(view.adCTAText));
    }

    static VelnorAdmobNativeAd AddView() => Scene.Add(AdTemplates.NativeAd("menu").With(new Canvas()));

    /// <summary>
    /// Needs an app whose login is done, since an earlier request would only wait; 0.1 seconds then
    /// suffice for the ad to arrive.
    /// </summary>
    static VelnorAdmobNativeAd LoadedView(TestApp app)
    {
        VelnorAdmobNativeAd view = AddView();
        view.RequestNativeAd();
        app.Run(0.1);
        return view;
    }

    /// <summary>
    /// All is true for an empty set, so a view without colliders would count as locked. One enabled
    /// collider, even on an inactive node, makes the result false.
    /// </summary>
    static bool IsLocked(VelnorAdmobNativeAd view) =>
        view.Node.FindAll<Collider>(includeInactive: true).All(collider => !collider.Enabled);
}
