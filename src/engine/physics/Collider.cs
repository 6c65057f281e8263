namespace Updrop.Engine;

/// <summary>An area that the pointer and overlap queries can hit: a rectangle around its node, or the whole of its box.</summary>
public sealed class Collider : Component
{
    Action? markStale;

    /// <summary>In the node's own units. Unused on a box.</summary>
    public Vector2 Size { get; init; } = Vector2.One;

    public Rect WorldBounds => LocalBounds.Transformed(Node.ToWorld2D);

    internal Rect LocalBounds => Node is Box box ? box.Rect : Rect.Around(Vector2.Zero, Size);

    protected internal override void OnEnable()
    {
        // The interface has its own hit test and is not part of the world.
        if (Node is Box)
            return;

        Node.Moved += markStale ??= () => Physics.MarkStale(this);
        markStale();
    }

    protected internal override void OnDisable()
    {
        Node.Moved -= markStale;
        Physics.Remove(this);
    }
}
