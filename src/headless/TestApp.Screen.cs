using Updrop.Desktop;

namespace Updrop.Headless;

// What a person at the window could see and do. Pointer events go through the real input path.
public sealed partial class TestApp
{
    /// <summary>The texts of the labels that are switched on, whether or not something covers them.</summary>
    public IEnumerable<string> Texts => Scene.FindAll<Label>().Where(label => label.IsRunning).Select(label => label.Text ?? "");

    /// <summary>Where the middle of something is, in screen units from the bottom left.</summary>
    public static Vector2 ScreenPoint(ISceneItem item) =>
        item.Node is Box box ? box.WorldRect.Centre : Camera.Main!.WorldToScreen(item.Node.Position).XY();

    /// <summary>Whether a press in its middle would reach it, and it is not a button that is switched off.</summary>
    public bool CanTap(ISceneItem item) => IsInReach(item);

    /// <inheritdoc cref="CanTap(ISceneItem)"/>
    public static bool IsInReach(ISceneItem item) =>
        item.Node.IsActive && item.Node.Get<Button>() is not { Interactable: false }
        && Input.NodeAt(ScreenPoint(item))?.IsWithin(item.Node) == true;

    /// <summary>Whether a switched-on <typeparamref name="TScreen"/> holds in <paramref name="pick"/> what a press would reach.</summary>
    public bool CanTap<TScreen>(Func<TScreen, ISceneItem?> pick) where TScreen : class => Held(pick).Any(CanTap);

    /// <summary>
    /// Waits until what a switched-on <typeparamref name="TScreen"/> holds in <paramref name="pick"/> can be tapped, and taps it.
    /// The compiler checks the pick, so that a control that is renamed or taken away breaks the build, not a run.
    /// </summary>
    /// <example><c>app.Tap&lt;GUIPause&gt;(pause =&gt; pause.resumeButton)</c></example>
    public void Tap<TScreen>(Func<TScreen, ISceneItem?> pick, double limit = 30) where TScreen : class
    {
        RunUntil(() => CanTap(pick), limit, $"a chance to tap a control of {typeof(TScreen).Name}");
        Tap(ScreenPoint(Held(pick).First(CanTap)));
    }

    /// <inheritdoc cref="Tap(string, double)"/>
    public bool CanTap(string name) => Named(name).Any(CanTap);

    /// <summary>Waits until it can be tapped, as a person would, and taps it.</summary>
    /// <param name="name">
    /// The name of its node: a button of the theme is named after its caption, and the other controls are named where they are
    /// built, after what they do, such as <c>Close ad</c>.
    /// </param>
    public void Tap(string name, double limit = 30)
    {
        RunUntil(() => CanTap(name), limit, $"a chance to tap '{name}'");
        Tap(ScreenPoint(Named(name).First(CanTap)));
    }

    public void Tap(ISceneItem item, double limit = 30)
    {
        RunUntil(() => CanTap(item), limit, $"a chance to tap '{item}'");
        Tap(ScreenPoint(item));
    }

    /// <summary>A press and a release within one frame, on whatever is there.</summary>
    public void Tap(Vector2 point)
    {
        Input.QueuePointer(PointerPhase.Down, point);
        Release(point);
    }

    public void Press(Vector2 point) => Point(PointerPhase.Down, point);

    public void DragTo(Vector2 point) => Point(PointerPhase.Move, point);

    public void Release(Vector2 point) => Point(PointerPhase.Up, point);

    public void Type(string text)
    {
        Input.QueueText(text);
        Step();
    }

    /// <summary>Draws the current frame to a PNG file, with the window's drawing code.</summary>
    public void Snapshot(string path, int width = 540, int height = 960)
    {
        using var painter = new OffscreenPainter(width, height);
        painter.Paint(App.Draw());
        painter.SavePng(path);
    }

    static IEnumerable<ISceneItem> Held<TScreen>(Func<TScreen, ISceneItem?> pick) where TScreen : class =>
        Scene.FindAll<TScreen>().Select(pick).OfType<ISceneItem>();

    static IEnumerable<Node> Named(string name) => Scene.Nodes().Where(node => node.Name == name);

    void Point(PointerPhase phase, Vector2 point)
    {
        Input.QueuePointer(phase, point);
        Step();
    }
}
