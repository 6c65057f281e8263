/*
 * Tests the helpers that relate world points, interface boxes and the pointer to the screen. The
 * camera looks along z from -10 and shows 10.8 by 19.2 world units on a screen of 1080 by 1920, so
 * a world point (x, y) lands at (540 + 100x, 960 + 100y). The canvas fills the same screen, which
 * lets both kinds of position be compared directly. The last test replaces the app to try the
 * Android bridge.
 */
using Updrop.Foundation;

namespace Updrop.Tests.Foundation;

public sealed class ScreenHelperTests : IDisposable
{
    readonly TestApp app = TestApp.Empty();

    // A world unit is 100 screen units.
    readonly Camera camera = Scene.Add(new Node { LocalPosition = new(0, 0, -10) }).Add(new Camera { HalfHeight = 9.6f });
    readonly Canvas canvas = Scene.Add(new Box().Filling()).Add(new Canvas());

    public void Dispose() => app.Dispose();

    [Fact]
    public void World_points_are_projected_through_the_main_camera()
    {
        Near.Equal(
            [new(-5.4f, -9.6f, 0), new(5.4f, 9.6f, 0)], [Utils.GetBottomLeftScreenPosition(), Utils.GetTopRightScreenPosition()]);
        // This point lies behind the camera, so the projection flips the signs: it gives (-640,
        // -960) instead of (640, 960).
        Near.Equal(new(-640, -960, 0), Utils.GetScreenPoint(new(1, 0, -11)).WithZ());
        // On the screen plane this point would be in the centre; only its place behind the camera
        // rules it out.
        Assert.False(Utils.CheckInScreen(new(0, 0, -11)));
        Assert.False(Utils.CheckInScreen(new(6, 0, 0)));
        // The offset is a share of the screen, not a distance. The point lands at 1140, beyond
        // 1080 but within the 1188 that a tenth more allows.
        Assert.True(Utils.CheckInScreen(new(6, 0, 0), horOffset: 0.1f));
    }

    [Fact]
    public void A_marker_in_the_interface_lands_over_its_world_point()
    {
        Box marker = new(), panel = Square(200, 300).Holding(marker);
        // The panel's position and scale must be undone when the local position is worked out, or
        // the marker would miss (640, 1160).
        panel.LocalScale = new(2);

        Utils.ConvertFromWorldToScreenSpaceGUI(marker, panel, new(1, 2, 0));

        Near.Equal(new(640, 1160, 0), marker.Position);
    }

    /// <summary>
    /// The box reaches 50 to either side of x. At 1030 its right edge lies exactly on 1080, which
    /// the camera does not count as visible but the canvas check accepts; at 50 the left edge on 0
    /// counts for both.
    /// </summary>
    [Theory]
    [InlineData(50, 4, true)]
    [InlineData(1030, 2, true)]
    [InlineData(1031, 2, false)]
    [InlineData(-51, 0, false)]
    public void A_box_is_judged_by_its_corners(float x, int corners, bool withinCanvas)
    {
        Box box = Square(x, 500);

        Assert.Equal(corners, box.CountCornersVisibleFrom(camera));
        Assert.Equal(corners == 4, box.IsFullyVisibleOnScreen());
        Assert.Equal(withinCanvas, Utils.CheckRecTransformIntoScreen(box, canvas));
    }

    /// <summary>
    /// The view ends at 5.4, so the sprite centred on 5.8 is visible only because its edge reaches
    /// back inside. The last case lies behind the camera.
    /// </summary>
    [Theory]
    [InlineData(5.8f, 0, true)]
    [InlineData(6, 0, false)]
    [InlineData(-6, 0, false)]
    [InlineData(0, -11, false)]
    public void A_sprite_is_visible_while_any_of_it_is_in_view(float x, float z, bool visible) =>
        Assert.Equal(
            visible, Scene.Add(new Node { Position = new(x, 0, z) }).Add(new SpriteRenderer()).IsVisibleFromCamera(camera));

    [Fact]
    public void Boxes_that_share_only_an_edge_do_not_overlap()
    {
        // The boxes are centred on their points, so these two meet at x = 50; the pair below
        // shares a strip one unit wide.
        Assert.False(Square(0, 0).WorldSpaceOverlaps(Square(100, 0)));
        Assert.True(Square(0, 0).WorldSpaceOverlaps(Square(99, 99)));
    }

    [Fact]
    public void A_hovering_pointer_is_over_an_image_but_is_no_touch()
    {
        Square(500, 500).Add(new Image { BlocksPointer = true });

        // Moving without a press only hovers, which is why the touch check stays false until
        // Press. The image ends at 550, so at 700 both checks fail although the pointer is still
        // down.
        app.DragTo(new(500, 500));
        Assert.Equal((false, true), (Utils.GetIsTouchOnGUI(), Utils.GetIsTouchOnRaycastTargetGUI()));
        app.Press(new(500, 500));
        Assert.Equal((true, true), (Utils.GetIsTouchOnGUI(), Utils.GetIsTouchOnRaycastTargetGUI()));
        app.DragTo(new(700, 500));
        Assert.Equal((false, false), (Utils.GetIsTouchOnGUI(), Utils.GetIsTouchOnRaycastTargetGUI()));
    }

    [Fact]
    public void The_Android_version_comes_from_the_bridge_which_a_desktop_lacks()
    {
        // The running app is ended first, so that the desktop app starts alone, with no bridge
        // registered.
        app.Kill();
        using var desktop = TestApp.Wired(new() { FakeServer = true });
        Assert.Contains("not supported", Assert.Throws<PlatformNotSupportedException>(() => Utils.GetAndroidSdkVersion()).Message);

        var phone = new Phone();
        Services.Add<IAndroidBridge>(phone);
        Assert.Equal(34, Utils.GetAndroidSdkVersion());
        // The final entry shows that the opened class is disposed after the field has been read.
        Assert.Equal(["android.os.Build$VERSION", "SDK_INT", "released"], phone.Calls);
    }

    Box Square(float x, float y)
    {
        Box box = new Box().At(Anchor.BottomLeft, x, y).Sized(100, 100);
        canvas.Holding(box);
        return box;
    }

    sealed class Phone : IAndroidBridge, IAndroidClass
    {
        public List<string> Calls { get; } = [];

        public IAndroidClass OpenClass(string name)
        {
            Calls.Add(name);
            return this;
        }

        public T GetStatic<T>(string field)
        {
            Calls.Add(field);
            // The boxed int can be unboxed only as int, so asking for any other number type would
            // throw.
            return (T)(object)34;
        }

        public void Dispose() => Calls.Add("released");
    }
}
