namespace Updrop.Engine;

public enum PointerPhase
{
    Down,
    Move,
    Up,

    /// <summary>The press ends where it stands, without a click.</summary>
    Cancel,
}

/// <summary>
/// The one pointer, which is a finger as far as the game knows, and typed text. The host queues; a frame dispatches.
/// </summary>
public static class Input
{
    static readonly PerRun<Queue<(PointerPhase Phase, Vector2 Position)>> queued = new(() => []);
    static readonly PerRun<Queue<char>> queuedText = new(() => []);
    static readonly PerRun<Action<char>?> typed = new();
    static readonly PerRun<Stacking> stacking = new(() => new());
    static readonly PerRun<Press?> press = new();
    static readonly PerRun<Press?> sparePress = new();
    static readonly PerRun<Vector2> position = new();
    static readonly PerRun<bool> pressedThisFrame = new();

    /// <summary>In screen units from the bottom left. During a drag it may lie outside the screen.</summary>
    public static Vector2 PointerPosition => position.Value;

    /// <summary>The pointer is down, or was at some point in this frame.</summary>
    public static bool IsPointerHeld => press.Value is not null || pressedThisFrame.Value;

    /// <summary>A character was typed; backspace is <c>'\b'</c>.</summary>
    public static event Action<char>? Typed
    {
        add => typed.Value += value;
        remove => typed.Value -= value;
    }

    /// <summary>
    /// Somebody listens to <see cref="Typed"/>. Otherwise the host keeps input methods and on-screen keyboards away.
    /// </summary>
    public static bool WantsText => typed.Value is not null;

    public static void QueuePointer(PointerPhase phase, Vector2 screenPoint) => queued.Value.Enqueue((phase, screenPoint));

    public static void QueueText(string text)
    {
        foreach (char character in text)
            queuedText.Value.Enqueue(character);
    }

    /// <summary>The visuals and colliders of the interface that take the pointer at a screen point, frontmost first.</summary>
    public static List<Component> InterfaceAt(Vector2 point)
    {
        List<Component> hits = [];
        foreach (ref readonly Stacking.Entry entry in stacking.Value.Collect())
        {
            if (TakesPointer(entry, point))
                hits.Add(entry.Item);
        }

        hits.Reverse();
        return hits;
    }

    /// <summary>What a press at a screen point would hit: the interface first, then the world's colliders.</summary>
    public static Node? NodeAt(Vector2 point)
    {
        if (!new Rect(Vector2.Zero, Screen.Size).Contains(point))
            return null;

        // The frontmost is the last, and a press asks for no list of the others.
        Component? front = null;
        foreach (ref readonly Stacking.Entry entry in stacking.Value.Collect())
        {
            if (TakesPointer(entry, point))
                front = entry.Item;
        }

        if (front is not null)
            return front.Node;

        return Camera.Main is { } camera ? Physics.OverlapCircle(camera.ScreenToWorld(point.WithZ()).XY(), 0)?.Node : null;
    }

    internal static void Dispatch()
    {
        pressedThisFrame.Value = false;
        while (queued.Value.TryDequeue(out var next))
        {
            if (next.Phase != PointerPhase.Cancel)
                position.Value = next.Position;

            if (next.Phase == PointerPhase.Down)
                BeginPress();
            else if (next.Phase == PointerPhase.Move)
                press.Value?.Drag(next.Position);
            else
                EndPress(mayClick: next.Phase == PointerPhase.Up);
        }

        while (queuedText.Value.TryDequeue(out char character))
            Guard.Run(static character => typed.Value?.Invoke(character), character);
    }

    /// <summary>Ends a press in progress as if the finger had been lifted, but without a click.</summary>
    internal static void CancelPress() => EndPress(mayClick: false);

    static void BeginPress()
    {
        CancelPress();
        pressedThisFrame.Value = true;
        Press next = sparePress.Value ?? new Press();
        sparePress.Value = null;
        press.Value = next;
        next.Begin(NodeAt(PointerPosition), PointerPosition);
    }

    static void EndPress(bool mayClick)
    {
        Press? ended = press.Value;
        press.Value = null;
        if (ended is null)
            return;

        ended.End(PointerPosition, mayClick);
        sparePress.Value = ended;
    }

    static bool TakesPointer(in Stacking.Entry entry, Vector2 point)
    {
        Rect? area = entry.Item switch
        {
            Visual { BlocksPointer: true } visual => visual.LocalBounds,
            Collider collider => collider.LocalBounds,
            _ => null,
        };
        return entry.Canvas is { TakesPointer: true } && area is { } rect && entry.Item.Node.Covers(rect, point);
    }
}
