/*
 * Exercises the overlay that lies above all screens: loading screens, reward popup, floating
 * message, notification and touch blocker. Most tests start from Paused, which stops the game
 * clock, so the overlay's timing has to run without it. Banner tests look at what the player would
 * see or hit, with IsUnderAd finding the canvas at a point and Brightness painting a frame and
 * reading a pixel.
 */
using Updrop.Content;
using Updrop.Desktop;
using Updrop.Screens;

namespace Updrop.Tests.Screens;

public sealed class OverlayTests
{
    [Fact]
    public void The_last_call_decides_whether_touch_is_blocked()
    {
        using TestApp app = Paused();
        GUIOverlayController.ShowLoading();
        GUIOverlayController.BlockTouch(true);
        app.Run(0.5);
        Assert.False(app.CanTap<GUIMainMenu>(menu => menu._playButton));

        // HideLoading also lifts the block that BlockTouch asked for: the calls are not counted,
        // and the latest one wins.
        GUIOverlayController.HideLoading();
        Assert.True(app.CanTap<GUIMainMenu>(menu => menu._playButton));
        app.Run(0.5);
        Assert.False(app.IsBusy);
    }

    [Fact]
    public void The_timed_screen_calls_back_once_after_its_time_and_has_the_large_banner_meanwhile()
    {
        using TestApp app = Paused();
        // The first callback would add 100 and the second adds 1, so a final value of 1 proves
        // that the second call replaced the first and ran once.
        int calls = 0;
        GUIOverlayController.ShowFakeLoading(() => calls += 100);
        app.Run(0.5);
        GUIOverlayController.ShowFakeLoading(() => calls++);
        Assert.False(app.Overlay.guiFakeLoading.progressBar.Node.Active);

        app.Run(0.7);
        Assert.InRange(app.Overlay.guiFakeLoading.progressBar.Value, 0.5f, 0.9f);
        // Height 700 lies within the large banner and 1850 at the banner's usual place, so exactly
        // one of the two is covered at a time.
        Assert.Equal((true, false), (IsUnderAd(y: 700), IsUnderAd(y: 1850)));

        // 0.7 s have passed and 0.5 s remain, which makes 1.2 s counted from the second call, not
        // from the first.
        Assert.Equal(0.5, app.RunUntil(() => calls > 0), 2);
        app.Run(2);
        Assert.Equal((1, false, true), (calls, IsUnderAd(y: 700), IsUnderAd(y: 1850)));
    }

    [Fact]
    public void A_popup_over_the_timed_screen_dims_its_large_banner_too_and_only_while_it_is_there()
    {
        using var app = TestApp.InGame();
        app.PlayUntil(() => app.Score > 0);
        app.Network.IsReachable = false;
        app.Run(1);
        app.Tap(app.EndGameWith(score: 5)._x2Button);
        // Waits until popup and large banner are up together, the state in which the dimming
        // matters.
        app.RunUntil(() => app.Overlay.guiLostConnection.State == UiState.Show && app.ShowsLargeBanner);
        app.Run(0.5);

        // The banner's blank margin is dimmed like the loading screen beside it, and takes no press.
        Vector2 banner = new(120, 700), beside = new(40, 700);
        Assert.Equal(Brightness(app, beside), Brightness(app, banner), tolerance: 20);
        Assert.NotEqual("Banner ad", Input.NodeAt(banner)?.Name);

        // Once the banner has gone back to the top, nothing darker than the popup's veil is left where it was.
        app.RunUntil(() => !app.ShowsLargeBanner);
        app.Run(0.5);
        Assert.True(app.Overlay.guiLostConnection.Node.Active);
        Assert.Equal(Brightness(app, beside), Brightness(app, banner), tolerance: 20);
    }

    [Fact]
    public void A_callback_that_fails_still_takes_the_timed_screen_and_its_banner_away()
    {
        using TestApp app = Paused();
        // The exception is expected, so it is collected in Errors for the check below.
        app.ToleratesErrors = true;
        GUIOverlayController.ShowFakeLoading(() => throw new InvalidOperationException());
        app.Run(2);

        Assert.Single(app.Errors);
        Assert.True(app.CanTap<GUIMainMenu>(menu => menu._playButton));
    }

    [Fact]
    public void The_reward_popup_reveals_its_cells_before_it_can_be_closed_and_reuses_them()
    {
        using TestApp app = Paused();
        GUIReward popup = app.Overlay.guiReward;
        GUIRewardItemParam Item(int amount) => new() { Amount = amount, ItemSprite = Assets.Sprite("items/gem"), ScaleImg = 2 };

        // The item with amount 0 must leave no text, so the popup reads x25  x3.
        GUIOverlayController.ShowGUIReward(new() { RewardItems = [Item(25), Item(0), Item(3)] });
        GUIRewardItem[] cells = [.. popup.itemContainer.FindAll<GUIRewardItem>()];
        app.Run(0.4);
        // The cells appear one after another: at 0.4 s the first is opaque and the third still
        // invisible.
        Assert.Equal((1, 0), (cells[0].CanvasGroup.Alpha, cells[2].CanvasGroup.Alpha));
        // The close button follows 1.2 s and one frame later, about 1.6 s after the popup opened.
        Assert.Equal(1.2 + TestApp.FrameTime, app.RunUntil(() => popup.btnClose.Node.Active), 3);
        Assert.Equal("x25  x3", app.CollectReward());

        GUIOverlayController.ShowGUIReward(new() { RewardItems = [Item(7)] });
        Assert.Equal("x7", app.CollectReward());
        // Includes inactive cells, since one item now needs fewer of them; the same objects must
        // still be there, with none added.
        Assert.Equal(cells, popup.itemContainer.FindAll<GUIRewardItem>(includeInactive: true));
        Assert.Equal(new(240), cells[0].ImgItem.Box.Size);
    }

    [Fact]
    public void A_floating_message_drops_those_that_come_while_it_shows()
    {
        using TestApp app = Paused();
        string[] messages = ["first", "second", "third"];
        List<string> seen = [];
        foreach (string message in messages)
        {
            GUIOverlayController.ShowTextFly(message, GUIOverlayController.GetCenter(), Color.White);
            seen.AddRange(app.Texts.Intersect(messages));
            // The messages come at 0, 0.55 and 1.1 s. The second finds the first still showing and
            // is dropped, while the third finds the place free.
            app.Run(0.55);
        }

        Assert.Equal(["first", "first", "third"], seen);
    }

    [Fact]
    public void A_message_popup_runs_its_action_and_closes()
    {
        using TestApp app = Paused();
        int calls = 0;
        GUIOverlayController.ShowPopupNotification("Hello", () => calls++);
        Assert.Contains("Hello", app.Texts);

        app.Tap<GUINotification>(notice => notice.btnOk);
        app.Run(0.5);
        Assert.Equal(1, calls);
        Assert.DoesNotContain("Hello", app.Texts);
    }

    [Fact]
    public void A_second_overlay_removes_itself()
    {
        using TestApp app = Paused();
        GUIOverlayController first = app.Overlay;
        GUIOverlayController second = Scene.Add(ScreenTemplates.Overlay());
        // One step lets the second overlay notice the first and destroy itself, while the first
        // stays the one in use.
        app.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(first, app.Overlay);
    }

    /// <summary>The brightest channel of the pixel at a point of the screen, in units from its bottom left.</summary>
    static int Brightness(TestApp app, Vector2 point)
    {
        // A picture a tenth of the size is enough for one pixel and cheaper to paint; coordinates
        // shrink by the same factor.
        using var painter = new OffscreenPainter((int)Screen.Width / 10, (int)Screen.Height / 10);
        painter.Paint(app.App.Draw());
        // Points count upwards from the bottom and picture rows downwards from the top, hence the
        // flip.
        uint pixel = painter.PixelAt((int)point.X / 10, (int)(Screen.Height - point.Y) / 10);
        return (int)Math.Max(pixel >> 16, Math.Max(pixel >> 8 & 0xFF, pixel & 0xFF));
    }

    // The overlay has to work during a pause.
    static TestApp Paused()
    {
        var app = TestApp.AtMainMenu();
        // The clock stops after the menu has been reached, so the start itself runs at normal
        // speed.
        Clock.Scale = 0;
        return app;
    }

    /// <summary>
    /// An ad is recognised by a canvas sorted above twice the overlay's layer. If nothing is hit or
    /// no canvas lies above it, the comparison with null gives false.
    /// </summary>
    static bool IsUnderAd(float y) =>
        Input.NodeAt(new(Screen.Width / 2, y))?.FindAbove<Canvas>()?.SortingOrder > 2 * Layers.Overlay;
}
