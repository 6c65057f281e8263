using System.Runtime.InteropServices;

namespace Updrop.Desktop;

/// <summary>The parts of the output that have to be drawn again, as rectangles that do not overlap.</summary>
sealed class Damage
{
    // How many quads may vanish in a row before the comparison loses its place. That only makes it draw more.
    const int LookAhead = 64;

    readonly List<PixelRect> areas = new(256);

    // Comparing whole quads is slow enough to matter when a burst moves a hundred of them, so their hashes are compared first.
    int[] hashes = new int[1024];
    PixelRect limit;

    public ReadOnlySpan<PixelRect> Areas => CollectionsMarshal.AsSpan(areas);

    public void Everything(PixelRect screen)
    {
        areas.Clear();
        areas.Add(screen);
    }

    /// <summary>Pairs up the quads that both frames hold in the same order. Only under the others can a pixel differ.</summary>
    public void Between(ReadOnlySpan<Quad> before, ReadOnlySpan<Quad> after, PixelRect screen)
    {
        areas.Clear();
        limit = screen;
        if (hashes.Length < before.Length)
            hashes = new int[Math.Max(before.Length, hashes.Length * 2)];
        for (int i = 0; i < before.Length; i++)
            hashes[i] = before[i].GetHashCode();

        int start = 0;
        foreach (ref readonly var quad in after)
        {
            int match = Find(quad, before, start, Math.Min(before.Length - start, LookAhead));
            if (match < 0)
            {
                Add(quad.Bounds);
                continue;
            }

            Add(before[start..match]);
            start = match + 1;
        }

        Add(before[start..]);
    }

    /// <summary>The first of the quads in the window that equals the quad, or -1.</summary>
    int Find(in Quad quad, ReadOnlySpan<Quad> before, int start, int length)
    {
        int hash = quad.GetHashCode();
        var window = hashes.AsSpan(start, length);
        for (int offset = 0; window.IndexOf(hash) is var found and >= 0; offset += found + 1, window = window[(found + 1)..])
        {
            if (before[start + offset + found].Equals(quad))
                return start + offset + found;
        }

        return -1;
    }

    void Add(ReadOnlySpan<Quad> quads)
    {
        foreach (ref readonly var quad in quads)
            Add(quad.Bounds);
    }

    void Add(PixelRect area)
    {
        area = area.Intersect(limit);
        for (int i = areas.Count - 1; i >= 0; i--)
        {
            if (!areas[i].Overlaps(area))
                continue;

            // The union may reach rectangles that were passed already, so the search starts over.
            area = area.Union(areas[i]);
            areas.RemoveAt(i);
            i = areas.Count;
        }

        areas.Add(area);
    }
}
