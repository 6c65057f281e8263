namespace Updrop.Engine;

/// <summary>
/// A node of the interface: a rectangle anchored in its parent's, or in the screen when its parent is no box. It starts as a
/// point in the centre.
/// </summary>
public sealed class Box(string name = "") : Node(name)
{
    Vector2 anchorMin = Anchor.Centre;
    Vector2 anchorMax = Anchor.Centre;
    Vector2 pivot = Anchor.Centre;
    Vector2 anchoredPosition;
    Vector2 extraSize;

    /// <summary>
    /// With <see cref="AnchorMax"/>, the part of the parent that the box stretches with; equal anchors fix its size.
    /// </summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Place(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Place(ref anchorMax, value);
    }

    /// <summary>The point of the box that is positioned, and that it scales and turns about.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Place(ref pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Place(ref anchoredPosition, value);
    }

    /// <summary>How much larger the box is than the space between its anchors.</summary>
    public Vector2 ExtraSize
    {
        get => extraSize;
        set => Place(ref extraSize, value);
    }

    public Vector2 Size
    {
        get => AnchoredSize + extraSize;
        set => ExtraSize = value - AnchoredSize;
    }

    /// <summary>In the box's own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            Vector2 size = Size;
            return new(-size * pivot, size - size * pivot);
        }
    }

    /// <summary>The upright rectangle around the box, in screen units.</summary>
    public Rect WorldRect => Rect.Transformed(ToWorld2D);

    public override Vector3 LocalPosition
    {
        get => (AnchorPoint + anchoredPosition).WithZ(base.LocalPosition.Z);
        set
        {
            AnchoredPosition = value.XY() - AnchorPoint;
            base.LocalPosition = Vector3.UnitZ * value.Z;
        }
    }

    Rect ParentRect => Parent is Box box ? box.Rect : new(Vector2.Zero, Screen.Size);
    Vector2 AnchoredSize => anchorMin == anchorMax ? Vector2.Zero : (anchorMax - anchorMin) * ParentRect.Size;
    Vector2 AnchorPoint => ParentRect.PointAt(anchorMin + (anchorMax - anchorMin) * pivot);

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public Vector3[] WorldCorners() => Array.ConvertAll(
        [Anchor.BottomLeft, Anchor.TopLeft, Anchor.TopRight, Anchor.BottomRight],
        corner => LocalToWorld(Rect.PointAt(corner).WithZ()));
}
