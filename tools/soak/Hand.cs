namespace Updrop.Tools;

/// <summary>The pointer. What it does takes effect in the next frame.</summary>
static class Hand
{
    public static void Press(Vector2 point) => Input.QueuePointer(PointerPhase.Down, point);

    public static void Move(Vector2 point) => Input.QueuePointer(PointerPhase.Move, point);

    public static void Release(Vector2 point) => Input.QueuePointer(PointerPhase.Up, point);

    public static void Tap(Vector2 point) => Drag(point, point);

    public static void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        Move(to);
        Release(to);
    }
}
