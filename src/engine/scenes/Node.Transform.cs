namespace Updrop.Engine;

// y grows upwards. In the world a unit is whatever the camera makes of it; under a canvas, "world" positions are screen units
// from the bottom left.
public partial class Node
{
    Vector3 localPosition;
    Vector3 localEuler;
    Vector3 localScale = Vector3.One;
    Matrix4x4 toWorld;
    bool moved = true;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => Place(ref localPosition, value);
    }

    public Vector3 LocalEuler
    {
        get => localEuler;
        set => Place(ref localEuler, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Place(ref localScale, value);
    }

    public Vector3 Position
    {
        get => ToWorld.Translation;
        set => LocalPosition = Parent?.WorldToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => ParentRotation * Euler.ToRotation(localEuler);
        set => LocalEuler = Euler.FromRotation(Quaternion.Inverse(ParentRotation) * value);
    }

    public Vector3 WorldEuler
    {
        get => Euler.FromRotation(Rotation);
        set => Rotation = Euler.ToRotation(value);
    }

    /// <summary>The product of the scales from here to the top; the skew of a rotated child is not part of it.</summary>
    public Vector3 WorldScale
    {
        get => localScale * ParentScale;
        set => LocalScale = Unscale(value, ParentScale);
    }

    /// <summary>The node's transformation as it is drawn: seen from the front, without depth.</summary>
    public Matrix3x2 ToWorld2D
    {
        get
        {
            ref readonly Matrix4x4 m = ref ToWorld;
            return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    /// <summary>Raised when the node, or one above it, first moves after its placement was last read.</summary>
    internal event Action? Moved;

    Quaternion ParentRotation => Parent?.Rotation ?? Quaternion.Identity;
    Vector3 ParentScale => Parent?.WorldScale ?? Vector3.One;

    ref readonly Matrix4x4 ToWorld
    {
        get
        {
            if (moved)
            {
                toWorld = Matrix4x4.CreateScale(localScale);
                if (localEuler != default)
                    toWorld *= Matrix4x4.CreateFromQuaternion(Euler.ToRotation(localEuler));

                toWorld.Translation = LocalPosition;
                if (Parent is { } above)
                    toWorld *= above.ToWorld;

                moved = false;
            }

            return ref toWorld;
        }
    }

    public Vector3 LocalToWorld(Vector3 point) => Vector3.Transform(point, ToWorld);

    public Vector3 WorldToLocal(Vector3 point)
    {
        Vector3 offset = (Parent?.WorldToLocal(point) ?? point) - LocalPosition;
        return Unscale(Vector3.Transform(offset, Quaternion.Inverse(Euler.ToRotation(localEuler))), localScale);
    }

    /// <summary>
    /// Whether a world point falls into a rectangle of this node's own space. Nothing falls into a flattened node.
    /// </summary>
    internal bool Covers(Rect localRect, Vector2 point) =>
        Matrix3x2.Invert(ToWorld2D, out Matrix3x2 toLocal) && localRect.Contains(Vector2.Transform(point, toLocal));

    private protected void Place<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;

        field = value;
        MarkMoved();
    }

    void MarkMoved()
    {
        // A stale node has only stale descendants, since reading one refreshes all above it.
        if (moved)
            return;

        moved = true;
        Moved?.Invoke();
        foreach (Node child in children)
            child.MarkMoved();
    }

    // Flat things are often given a z scale of 0; that axis has no inverse and comes out as 0.
    static Vector3 Unscale(Vector3 vector, Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.Zero, vector / scale);
}
