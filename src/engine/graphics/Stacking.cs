using System.Runtime.InteropServices;

namespace Updrop.Engine;

/// <summary>
/// Lists the running visuals and colliders from back to front. Drawing and hit testing share it, so they always agree. The list
/// is made again only after a change that can alter it, which most frames do not have: everything that it depends on says so.
/// </summary>
sealed class Stacking
{
    // A sequence number takes the low bits of a key, and the order the 32 above them.
    const int SequenceBits = 30;
    const long InterfaceBit = 1L << 62;

    readonly List<Entry> entries = [];
    readonly List<Entry> sorted = [];
    readonly List<long> keys = [];

    // Changes to the tree, to what is active or running, to orders and to fades, counted since the run began.
    static readonly PerRun<long> changes = new();
    long collectedAfter = -1;

    /// <summary>Says that the list may have changed.</summary>
    public static void Change() => changes.Value++;

    public static void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (!field.Equals(value))
            Change();
        field = value;
    }

    /// <summary>Valid until the next call.</summary>
    public ReadOnlySpan<Entry> Collect()
    {
        if (collectedAfter == changes.Value)
            return CollectionsMarshal.AsSpan(sorted);

        collectedAfter = changes.Value;
        entries.Clear();
        Visit(Scene.Root, canvas: null, alpha: 1);
        ReadOnlySpan<Entry> found = CollectionsMarshal.AsSpan(entries);

        // Sorting plain numbers compares them without a call; each key holds its entry's place in the list it came from.
        keys.Clear();
        foreach (ref readonly Entry entry in found)
            keys.Add(KeyOf(entry));

        Span<long> order = CollectionsMarshal.AsSpan(keys);
        order.Sort();
        sorted.Clear();
        foreach (long key in order)
            sorted.Add(found[(int)(key & ((1L << SequenceBits) - 1))]);
        return CollectionsMarshal.AsSpan(sorted);
    }

    /// <summary>Orders the world before the interface, then by order, then by tree order: one key for each entry.</summary>
    static long KeyOf(in Entry entry) =>
        (entry.Canvas is null ? 0 : InterfaceBit) | (long)(uint)(entry.Order ^ int.MinValue) << SequenceBits | (uint)entry.Sequence;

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
                entries.Add(new Entry(component, canvas, alpha, canvas?.SortingOrder ?? ((Visual)component).Order, entries.Count)
                {
                    Visual = component as Visual,
                });
        }

        foreach (Node child in node.ChildSpan)
        {
            if (child.IsActive)
                Visit(child, canvas, alpha);
        }
    }

    /// <param name="Canvas">Null for what is in the world.</param>
    public readonly record struct Entry(Component Item, Canvas? Canvas, float Alpha, int Order, int Sequence)
    {
        /// <summary>The item if it is drawn, found once when the list is made, since drawing asks in every frame.</summary>
        public Visual? Visual { get; init; }
    }
}
