/*
 * Checks where banners land, when their node is reused, and that a quick second tap does not hit
 * one. The tests go through the ShowBanner helper or the main menu, then inspect the node named
 * "Banner ad" in the scene.
 */
using Updrop.Screens;
using Updrop.Sdk;
using static Updrop.Tests.Sdk.AdFixtures;

namespace Updrop.Tests.Sdk;

public class BannerTests
{
    /// <summary>
    /// The expected pixels fit a screen of 1080 by 1920 with three pixels to a unit: 200 by 100
    /// becomes 600 by 300, and its left edge at TOP_RIGHT is 1080 - 600 = 480. A leaderboard of 728
    /// by 90 would be 2184 wide, so it shrinks to 1080 by about 134.
    /// </summary>
    [Theory]
    [InlineData(VelnorBannerPosition.TOP, AdBannerSize.Default, 60, 1770, 960, 150)]
    [InlineData(VelnorBannerPosition.BOTTOM, AdBannerSize.AnchoredAdaptive, 0, 0, 1080, 150)]
    [InlineData(VelnorBannerPosition.CENTER, AdBannerSize.MediumRectangle, 90, 585, 900, 750)]
    [InlineData(VelnorBannerPosition.TOP_LEFT, AdBannerSize.Leaderboard, 0, 1786, 1080, 134)]
    [InlineData(VelnorBannerPosition.BOTTOM_LEFT, AdBannerSize.IABBanner, 0, 0, 1080, 138)]
    [InlineData(VelnorBannerPosition.TOP_RIGHT, AdBannerSize.Custom, 480, 1620, 600, 300)]
    [InlineData(VelnorBannerPosition.BOTTOM_RIGHT, AdBannerSize.Default, 120, 0, 960, 150)]
    public void A_banner_takes_its_place_and_size_and_never_outgrows_the_screen(
        VelnorBannerPosition position, AdBannerSize size, float left, float bottom, float width, float height)
    {
        using var app = WithAds();
        Rect area = ((Box)ShowBanner(app, position, size, (200, 100))!).WorldRect;
        Assert.Equal((new(left, bottom), new(width, height)), (Vector2.Round(area.Min), Vector2.Round(area.Size)));
    }

    [Fact]
    public void A_banner_is_rebuilt_only_when_it_must_be()
    {
        using var app = WithAds(configure: app => app.Ads.HasFill = false);
        Assert.Null(ShowBanner(app));
        Assert.False(VelnorSupport.IsBannerDisplay);

        app.Ads.HasFill = true;
        Node? first = ShowBanner(app);
        VelnorSupport.HideBanner();
        Assert.Equal((false, false, true), (first!.IsActive, VelnorSupport.IsBannerDisplay, VelnorSupport.IsLoadBanner));
        // Hiding keeps the loaded banner, and a custom size is ignored unless the size is Custom,
        // so the same node returns.
        Assert.Same(first, ShowBanner(app, customSize: (1, 1)));
        Assert.True(VelnorSupport.IsBannerDisplay);

        Node?[] rebuilt =
        [
            first,
            ShowBanner(app, VelnorBannerPosition.BOTTOM),
            ShowBanner(app, VelnorBannerPosition.BOTTOM, AdBannerSize.Custom, (200, 100)),
            ShowBanner(app, VelnorBannerPosition.BOTTOM, AdBannerSize.Custom, (200, 101)),
        ];
        // A change of position, of size kind or of one custom unit each gives a new node, and the
        // replaced banners must not stay alive.
        Assert.Distinct(rebuilt);
        Assert.Equal(1, app.Ads.CountLive(AdFormat.Banner));
    }

    [Fact]
    public void A_double_click_on_play_does_not_click_the_banner_that_takes_its_place()
    {
        using var app = TestApp.AtMainMenu();
        Vector2 play = TestApp.ScreenPoint(Scene.Find<GUIMainMenu>()!._playButton);

        app.Tap(play);
        // A quarter of a second stands for the gap within a double click; by then the banner
        // already lies under the pointer.
        app.Run(0.25);
        Assert.Equal("Banner ad", Input.NodeAt(play)?.Name);
        app.Tap(play);

        Assert.False(app.App.IsCovered);
    }

    static Node? ShowBanner(
        TestApp app,
        VelnorBannerPosition position = VelnorBannerPosition.TOP,
        AdBannerSize size = AdBannerSize.Default,
        (int, int) customSize = default)
    {
        VelnorSupport.ShowBanner(position, "", size, customSize);
        // Loading is not immediate, so the helper lets a moment pass before it looks; without fill
        // it returns null.
        app.Run(0.1);
        return Scene.FindNamed("Banner ad");
    }
}
