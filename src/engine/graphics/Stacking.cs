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
        IReadOnlyList<Component> components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas { IsRunning: false })
                return;

            if (components[i] is Canvas own)
                canvas = own;
            else if (components[i] is CanvasGroup { IsRunning: true } group)
                alpha *= Math.Clamp(group.Alpha, 0, 1);
        }

        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (component.IsRunning && (component is Visual || (component is Collider && canvas is not null)))
                entries.Add(new Entry(component, canvas, alpha, canvas?.SortingOrder ?? ((Visual)component).Order, entries.Count));
        }

        IReadOnlyList<Node> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].IsActive)
                Visit(children[i], canvas, alpha);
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
