/*
 * Checks the in-game log console: that it exists once and only in debug mode, and that its view
 * wraps, scrolls and drops old lines. The local functions Shown and Drag read the visible rows and
 * move them by a simulated pointer.
 */
using Updrop.Sdk;

namespace Updrop.Tests.Sdk;

public sealed class LogConsoleTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Only_debug_mode_has_a_console_and_only_one_however_often_it_is_asked_for(bool debug, int consoles)
    {
        using var app = TestApp.Wired(new() { Debug = debug });
        LogConsole.CreateInDebugMode();
        // Loading the scene again must neither lose the console nor add another.
        app.Await(Scene.Load(Scene.Name));
        Assert.Equal(consoles, Scene.FindAll<LogConsole>().Length);
    }

    [Fact]
    public void The_console_opens_on_the_newest_lines_and_dragging_brings_older_ones_up_to_a_bound()
    {
        using var app = TestApp.Wired(new() { Debug = true });
        app.Step();
        for (int line = 0; line < 2 * LogView.MaxRows; line++)
            Log.Info($"dòng {line}");
        // Without a space to break at, these 180 characters must be split across rows with none
        // lost.
        string longLine = string.Concat(Enumerable.Repeat("Không-đủ-money/", 12));
        Log.Error(longLine);

        LogView view = Scene.Find<LogView>()!;
        Assert.False(app.CanTap(view));
        app.Tap<LogConsole>(console => console.toggleButton);
        Assert.EndsWith(longLine, string.Concat(Shown()));
        Assert.All(view.Node.FindAll<Label>(), row => Assert.InRange(row.TextSize.X, 0, view.Box.Size.X));

        Drag(400);
        string[] reading = Shown();
        Assert.StartsWith("dòng 19", reading[^1]);
        Log.Info("a new line");
        app.Step();
        // While older lines are being read, a new one must not shift them.
        Assert.Equal(reading, Shown());

        Drag(100_000);
        Assert.StartsWith("dòng 100", Shown()[0]);
        Drag(-100_000);
        Assert.Equal("a new line", Shown()[^1]);

        string[] Shown() => [.. view.Node.FindAll<Label>().Select(row => row.Text!.Trim())];

        void Drag(float down)
        {
            // The y axis points up, so dragging down means a smaller y.
            Vector2 start = TestApp.ScreenPoint(view), end = start - new Vector2(0, down);
            app.Press(start);
            app.DragTo(end);
            app.Release(end);
        }
    }
}
