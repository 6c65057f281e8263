namespace Updrop.Engine;

/// <summary>
/// Something that is drawn. Under a canvas it is part of the interface and drawn in tree order; anywhere else it is part of the
/// world, seen through the camera and drawn by <see cref="Order"/>, below the whole interface.
/// </summary>
public abstract class Visual : Component
{
    MaterialValues? material;

    public Color Color { get; set; } = Color.White;

    /// <summary>In the world, higher orders are drawn in front; equal ones go by tree order.</summary>
    public int Order
    {
        get;
        set => Stacking.Change(ref field, value);
    }

    /// <summary>In the interface, the pointer hits this and nothing behind it, however transparent it is.</summary>
    public bool BlocksPointer { get; set; }

    public MaterialValues Material => material ??= new();

    /// <summary>The area it takes up in its node's own space.</summary>
    public virtual Rect LocalBounds => Node is Box box ? box.Rect : default;

    public Rect WorldBounds => LocalBounds.Transformed(Node.ToWorld2D);

    internal Color MaterialTint => material?.Tint ?? Color.White;

    internal abstract void Draw(in Pen pen);
}
