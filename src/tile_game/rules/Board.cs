using System.Collections.Immutable;

namespace Updrop.TileGame;

/// <summary>Questions about the board in the scene. Orders come from positions, never from how the objects are stored.</summary>
public static class Board
{
    const int TileLayerMask = 1;

    /// <summary>Left, right, up, down.</summary>
    internal static readonly ImmutableArray<Vector2> Sides = [-Vector2.UnitX, Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    public static Node[] Tiles() => Scene.FindTagged(Names.Tile);

    /// <summary>From left to right.</summary>
    public static Node[] Columns()
    {
        List<Node> columns = [];
        Columns(columns);
        return [.. columns];
    }

    /// <summary>From the bottom up.</summary>
    public static Node[] TilesOf(Node column)
    {
        List<Node> tiles = [];
        TilesOf(column, tiles);
        return [.. tiles];
    }

    // The rules ask these after every tap; they fill a list of their own, so that a tap allocates nothing.
    internal static void Tiles(List<Node> into) => Scene.FindTagged(Names.Tile, into);

    internal static void Columns(List<Node> into)
    {
        Scene.FindTagged(Names.Column, into);
        SortBy(into, static column => column.Position.X);
    }

    internal static void TilesOf(Node column, List<Node> into)
    {
        into.Clear();
        into.AddRange(column.Children);
        SortBy(into, static tile => tile.Position.Y);
    }

    /// <summary>Whether a tile has a neighbour of its own colour, which a tap could clear with it.</summary>
    internal static bool HasPartner(Node tile)
    {
        TileColor own = tile.Get<TileColor>()!;
        foreach (Vector2 side in Sides)
        {
            if (own.Matches(Beside(tile, side, radius: 0)))
                return true;
        }

        return false;
    }

    /// <summary>The tile, or the floor, on one side of a tile.</summary>
    internal static Collider? Beside(Node tile, Vector2 side, float radius) =>
        Physics.OverlapCircle(tile.Position.XY() + side, radius, TileLayerMask);

    internal static Node Create(string template, Vector3 position, Node? parent = null)
    {
        Node node = Assets.Resource<Template>(template).Create(parent);
        node.Position = position;
        return node;
    }

    internal static void DestroyTagged(string tag)
    {
        foreach (Node node in Scene.FindTagged(tag))
            node.Destroy();
    }

    internal static void DestroyBordersAndFloor()
    {
        DestroyTagged(Names.Border);
        Scene.FindNamed(Names.BottomCollider)?.Destroy();
    }

    // Stable, like ordering by position, for the few dozen nodes of a board; a destroyed column may share its place for a frame.
    static void SortBy(List<Node> nodes, Func<Node, float> key)
    {
        for (int i = 1; i < nodes.Count; i++)
        {
            Node node = nodes[i];
            float value = key(node);
            int j = i - 1;
            for (; j >= 0 && key(nodes[j]) > value; j--)
                nodes[j + 1] = nodes[j];

            nodes[j + 1] = node;
        }
    }
}
