namespace Updrop.Engine;

/// <summary>
/// Overlap queries on the world's colliders. They are filed in a grid, so a query costs the same however many there are.
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;

    static readonly PerRun<Dictionary<(int X, int Y), List<Collider>>> cells = new(() => []);
    static readonly PerRun<Dictionary<Collider, Rect>> filed = new(() => []);
    static readonly PerRun<HashSet<Collider>> stale = new(() => []);

    // An emptied cell leaves the grid, and its list serves the next one, so that moving allocates nothing. The stack has room
    // for the cells of a large board from the start, since a board that empties gives back more of them than ever before.
    const int ExpectedSpareCells = 1024;

    static readonly PerRun<Stack<List<Collider>>> spareLists = new(() => new(ExpectedSpareCells));

    /// <summary>Of the colliders that a circle touches, the one whose centre is nearest. Radius 0 asks about a point.</summary>
    public static Collider? OverlapCircle(Vector2 centre, float radius, int layerMask = AllLayers)
    {
        FileStale();
        Collider? nearest = null;
        float nearestDistance = float.PositiveInfinity;
        foreach ((int, int) cell in new CellRange(Rect.Around(centre, new Vector2(2 * radius))))
        {
            if (!cells.Value.TryGetValue(cell, out List<Collider>? colliders))
                continue;

            foreach (Collider collider in colliders)
            {
                Rect bounds = filed.Value[collider];
                float distance = Vector2.DistanceSquared(centre, bounds.Centre);
                bool touches = Vector2.Distance(centre, Vector2.Clamp(centre, bounds.Min, bounds.Max)) <= radius;
                if (touches && distance < nearestDistance && (layerMask >> collider.Node.Layer & 1) != 0)
                    (nearest, nearestDistance) = (collider, distance);
            }
        }

        return nearest;
    }

    internal static void MarkStale(Collider collider) => stale.Value.Add(collider);

    internal static void Remove(Collider collider)
    {
        stale.Value.Remove(collider);
        Unfile(collider);
    }

    static void FileStale()
    {
        if (stale.Value.Count == 0)
            return;

        foreach (Collider collider in stale.Value)
        {
            Unfile(collider);
            Rect bounds = filed.Value[collider] = collider.WorldBounds;
            foreach ((int, int) cell in new CellRange(bounds))
            {
                if (!cells.Value.TryGetValue(cell, out List<Collider>? colliders))
                    cells.Value[cell] = colliders = spareLists.Value.TryPop(out List<Collider>? spare) ? spare : [];

                colliders.Add(collider);
            }
        }

        stale.Value.Clear();
    }

    static void Unfile(Collider collider)
    {
        if (!filed.Value.Remove(collider, out Rect bounds))
            return;

        foreach ((int, int) cell in new CellRange(bounds))
        {
            List<Collider> colliders = cells.Value[cell];
            colliders.Remove(collider);
            if (colliders.Count == 0 && cells.Value.Remove(cell))
                spareLists.Value.Push(colliders);
        }
    }

    /// <summary>The cells that a rectangle touches. A cell is one world unit wide and centred on whole coordinates.</summary>
    struct CellRange(Rect area)
    {
        readonly int left = Cell(area.Min.X), right = Cell(area.Max.X), top = Cell(area.Max.Y);
        int x = Cell(area.Min.X) - 1, y = Cell(area.Min.Y);

        public readonly (int X, int Y) Current => (x, y);

        public readonly CellRange GetEnumerator() => this;

        public bool MoveNext()
        {
            if (++x > right)
                (x, y) = (left, y + 1);

            return y <= top;
        }

        static int Cell(float coordinate) => (int)MathF.Floor(coordinate + 0.5f);
    }
}
