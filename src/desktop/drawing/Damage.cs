using System.Runtime.InteropServices;

namespace Updrop.Desktop;

/// <summary>The parts of the output that have to be drawn again, as rectangles that do not overlap.</summary>
sealed class Damage
{
    // How many quads may vanish in a row before the comparison loses its place. That only makes it draw more.
    const int LookAhead = 64;

    readonly List<PixelRect> areas = new(256);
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
        foreach (ref readonly var quad in after)
        {
            int match = before[..Math.Min(before.Length, LookAhead)].IndexOf(quad);
            if (match < 0)
            {
                Add(quad.Bounds);
                continue;
            }

            Add(before[..match]);
            before = before[(match + 1)..];
        }

        Add(before);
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
