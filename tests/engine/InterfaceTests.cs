/*
 * Drives a small app without a window's real input and checks how its interface takes pointers,
 * lays out boxes and text, and spends memory. The pointer tests queue or tap events at the middle
 * of the screen, where AddButton puts its buttons, and look at the clicks or at the words of a
 * Probe. The text tests read the commands that Draw returns. The memory tests do the same work
 * once beforehand, so that only the steady cost is measured.
 */
using System.Globalization;

namespace Updrop.Tests.Engine;

public class InterfaceTests
{
    static readonly Vector2 middle = Screen.Size / 2;

    [Fact]
    public void A_press_and_release_in_one_frame_click_the_frontmost_button_only()
    {
        using var app = TestApp.Empty();
        List<string> clicks = [];
        Button front = AddButton(sortingOrder: 2, () => clicks.Add("front"));
        AddButton(sortingOrder: 1, () => clicks.Add("back"));

        app.Tap(middle);
        // The release has already come, yet a press in this frame still counts as held.
        Assert.True(Input.IsPointerHeld);
        // A button that is not interactable still stops the pointer, so the second tap clicks
        // nothing; only when its canvas takes no pointer does the third tap reach the button
        // behind.
        front.Interactable = false;
        app.Tap(middle);
        front.Node.Get<Canvas>()!.TakesPointer = false;
        app.Tap(middle);

        Assert.Equal(["front", "back"], clicks);
    }

    [Fact]
    public void A_drag_that_leaves_the_window_ends_without_a_click()
    {
        using var app = TestApp.Empty();
        List<string> calls = [];
        AddButton(0, () => calls.Add("click")).With(new Probe(calls.Add));

        app.Press(middle);
        app.DragTo(new(-500, 100));
        app.Release(new(-500, 100));

        // Intersect keeps the order of the calls and drops repeats, so the number of drags does
        // not matter; click is listed so that one would fail the test.
        Assert.Equal(["down", "drag", "exit", "up"], calls.Intersect(["down", "drag", "exit", "up", "click"]));
        Assert.False(Input.IsPointerHeld);
    }

    [Theory]
    [InlineData("down frame blur", "down up")]
    [InlineData("down blur", "down up")]
    [InlineData("down frame up blur", "down up click")]
    [InlineData("down frame cover up", "down up")]
    public void Losing_the_focus_ends_the_press_that_was_under_way_at_that_moment(string events, string expected)
    {
        using var app = TestApp.Empty();
        List<string> calls = [];
        AddButton(0, () => calls.Add("click")).With(new Probe(calls.Add));
        Dictionary<string, Action> happen = new()
        {
            ["down"] = () => Input.QueuePointer(PointerPhase.Down, middle),
            ["up"] = () => Input.QueuePointer(PointerPhase.Up, middle),
            ["blur"] = () => app.App.SetWindowFocus(false),
            ["cover"] = app.App.Cover,
            ["frame"] = () => app.Step(),
        };

        // The two frames at the end let the engine deal with whatever is still queued. In the
        // third case the release was queued before the focus went, so it still clicks.
        foreach (string name in $"{events} frame frame".Split(' '))
            happen[name]();

        Assert.Equal(expected.Split(' '), calls.Where(call => call is "down" or "up" or "click"));
        Assert.False(Input.IsPointerHeld);
    }

    [Fact]
    public void The_interface_shields_the_world_from_the_pointer()
    {
        using var app = TestApp.Empty();
        Scene.Add(new Node().With(new Camera()));
        Node inWorld = Scene.Add(new Node().With(new Collider()));
        Assert.True(app.CanTap(inWorld));

        // An alpha of zero hides the button but does not let the pointer through.
        AddButton(0, () => { }).With(new CanvasGroup { Alpha = 0 });
        Assert.False(app.CanTap(inWorld));
    }

    [Fact]
    public void Boxes_follow_their_anchors_and_layouts_skip_what_is_switched_off()
    {
        using var app = TestApp.Empty();
        Box left = new Box().Sized(100, 50), right = new Box().Sized(200, 50);
        Box row = new Box().At(Anchor.Top, 0, -25).With(new LineLayout { Spacing = 20 })
            .Holding(left, new Box().Sized(999, 9).Inactive(), right);
        Scene.Add(new Box().Filling(left: 80, top: 120).Holding(row));
        app.Step();

        // The row is 100 + 20 + 200 = 320 wide, since the inactive box adds neither width nor
        // spacing. Centred on x = 580 it runs from 420 to 740, and its middle lies 25 below the
        // top edge at 1800, so it spans 1750 to 1800.
        Assert.Equal(new Rect(new(420, 1750), new(520, 1800)), left.WorldRect);
        Assert.Equal(new Rect(new(540, 1750), new(740, 1800)), right.WorldRect);
    }

    /// <summary>
    /// The pieces are the drawn runs: a new one starts at a new line, a change of colour or a
    /// sprite. A tag that is unknown or malformed stays as text, neighbours of equal colour merge,
    /// a word too long for its line is cut, and a cut never splits a surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("one two three", 200, "one two|three")]
    [InlineData("a <color=#FF0000>red</color> <b>", 900, "a |red| <b>")]
    [InlineData("""x<sprite name="coin">y<sprite name="?">""", 900, """x|items/coin|y<sprite name="?">""")]
    [InlineData("Available in: \n 00:59", 900, "Available in: | 00:59")]
    [InlineData("<color=#00FF00>one <sprite name=\"coin\"> two</color>three", 900, "one |items/coin| two|three")]
    [InlineData("<color=#FF0000>a</color><color=#FF0000>b</color> c", 900, "ab| c")]
    [InlineData("</color>x <color=#GG0000>z</color>", 900, "</color>x <color=#GG0000>z</color>")]
    [InlineData("abcdefghijklmnop", 40, "abcde|fghijkl|mnop")]
    [InlineData("\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600", 20,
        "\U0001F600\U0001F600|\U0001F600\U0001F600|\U0001F600\U0001F600|\U0001F600\U0001F600")]
    public void Text_is_wrapped_and_its_markup_applied(string text, float width, string pieces)
    {
        using var app = TestApp.Empty();
        var label = new Label(new TextStyle(40) { Wraps = true }, text) { Sprites = [("coin", Assets.Sprite("items/coin"))] };
        Scene.Add(new Box().Sized(width, 500).With(new Canvas(), label));

        // The first command is not the label's.
        DrawCommand[] drawn = [.. app.App.Draw()[1..]];
        Assert.Equal(pieces, string.Join('|', drawn.Select(piece => piece.Text?.Text ?? piece.Sprite!.Name)));
    }

    [Fact]
    public void Text_shrinks_to_fit_its_box()
    {
        using var app = TestApp.Empty();
        Label label = new Box().Sized(200, 100).Add(new Label(new TextStyle(80), "9999999"));

        // The lower bound sees to it that the text shrinks no further than it must.
        Assert.InRange(label.TextSize.X, 180, 200);
    }

    [Fact]
    public void A_frame_in_which_things_only_move_allocates_nothing()
    {
        using var app = TestApp.Empty();
        Sprite coin = Assets.Sprite("items/coin");
        Scene.Add(new Node().With(new Camera()));
        Node block = Scene.Add(new Node().With(new SpriteRenderer { Sprite = coin }, new Collider()));
        Label label = Scene.Add(new Box().With(new Canvas(), new LineLayout())).Add(new Label(new TextStyle(40), "Hello"));
        label.Holding(new Box().With(new ParticleEmitter(new() { Sprite = coin, Rate = 30, Loops = true }) { PlayOnEnable = true }));
        block.TweenPosition(Vector3.One, 1).BackAndForth();
        label.TweenAlpha(0.5f, 1).BackAndForth();
        Routine.Start(Tick());
        // The first 200 frames get one-time allocations over with, and only the second 200 are
        // measured. The tweens, particles and routine repeat without end, so they are still at
        // work by then.
        Frames();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Frames()
        {
            for (int i = 0; i < 200; i++)
            {
                app.Step();
                app.App.Draw();
            }
        }

        static IEnumerable<Wait> Tick()
        {
            while (true)
                yield return Wait.Seconds(0.1);
        }
    }

    /// <summary>A score that changes in every frame costs its runs, which are the textures' keys, and nothing for the layout.</summary>
    [Theory]
    [InlineData("SCORE: {0}", false, 1)]
    [InlineData("<color=#FFCC00>+{0}</color> gold", true, 2)]
    public void A_new_text_allocates_only_its_runs(string format, bool wraps, int runs)
    {
        using var app = TestApp.Empty();
        Label label = Scene.Add(new Box().Sized(600, 200).With(new Canvas())).Add(new Label(new TextStyle(40) { Wraps = wraps }));
        // The strings are made beforehand, so that formatting them is not counted.
        string[] texts = [.. Enumerable.Range(1000, 100).Select(score => string.Format(CultureInfo.InvariantCulture, format, score))];
        label.Text = texts[0];
        app.App.Draw();

        // The median, since another test that lays out text at the same moment makes the shared pattern allocate a matcher.
        long[] costs = [.. texts[1..].Select(text =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            label.Text = text;
            app.App.Draw();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }).Order()];
        // There are 99 costs, so index 49 is the median. The lower bound of 1 fails if no new run
        // was made at all.
        Assert.InRange(costs[costs.Length / 2], 1, 120 * runs);
    }

    [Fact]
    public void A_tap_on_a_button_allocates_nothing_once_the_first_is_over()
    {
        using var app = TestApp.Empty();
        int clicks = 0;
        AddButton(0, () => clicks++);
        // This button lies in front, but its canvas takes no pointer; a click that went to it
        // would add 100 and spoil the count of 1 + 20 = 21.
        AddButton(1, () => clicks += 100).Node.Get<Canvas>()!.TakesPointer = false;
        Tap();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
            Tap();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(21, clicks);

        void Tap()
        {
            Input.QueuePointer(PointerPhase.Down, middle);
            app.Step();
            Input.QueuePointer(PointerPhase.Move, middle + Vector2.One);
            Input.QueuePointer(PointerPhase.Up, middle + Vector2.One);
            app.Step();
        }
    }

    static Button AddButton(int sortingOrder, Action onClick)
    {
        var canvas = new Canvas { SortingOrder = sortingOrder };
        // The buttons all lie at the same place, so the sorting order decides which is in front.
        Button button = Scene.Add(new Box().Sized(200, 200).With(canvas, new Image { BlocksPointer = true })).Add(new Button());
        button.Clicked += onClick;
        return button;
    }
}
