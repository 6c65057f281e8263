using System.Runtime.InteropServices;

namespace Updrop.Engine;

/// <summary>
/// Lists the running visuals and colliders from back to front. Drawing and hit testing share it, so they always agree.
/// </summary>
sealed class Stacking
{
    readonly List<Entry> entries = [];

    /// <summary>Valid until the next call.</summary>
    public ReadOnlySpan<Entry> Collect()
    {
        entries.Clear();
        Visit(Scene.Root, canvas: null, alpha: 1);
        Span<Entry> sorted = CollectionsMarshal.AsSpan(entries);
        sorted.Sort();
        return sorted;
    }

    void Visit(Node node, Canvas? canvas, float alpha)
    {
        ReadOnlySpan<Component> components = node.ComponentSpan;
        foreach (Component component in components)
        {
            if (component is Canvas { IsRunning: false })
                return;

            if (component is Canvas own)
                canvas = own;
            else if (component is CanvasGroup { IsRunning: true } group)
                alpha *= Math.Clamp(group.Alpha, 0, 1);
        }

        foreach (Component component in components)
        {
            if (component.IsRunning && (component is Visual || (component is Collider && canvas is not null)))
                entries.Add(new Entry(component, canvas, alpha, canvas?.SortingOrder ?? ((Visual)component).Order, entries.Count));
        }

        foreach (Node child in node.ChildSpan)
        {
            if (child.IsActive)
                Visit(child, canvas, alpha);
        }
    }

    /// <param name="Canvas">Null for what is in the world.</param>
    public readonly record struct Entry(Component Item, Canvas? Canvas, float Alpha, int Order, int Sequence) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Canvas is null != other.Canvas is null ? (Canvas is null ? -1 : 1)
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Sequence.CompareTo(other.Sequence);
    }
}
