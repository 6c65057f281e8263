namespace Updrop.TileGame;

/// <summary>Questions about the board in the scene. Orders come from positions, never from how the objects are stored.</summary>
public static class Board
{
    const int TileLayerMask = 1;

    /// <summary>Left, right, up, down.</summary>
    internal static readonly IReadOnlyList<Vector2> Sides = [-Vector2.UnitX, Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    public static Node[] Tiles() => Scene.FindTagged(Names.Tile);

    /// <summary>From left to right.</summary>
    public static Node[] Columns() => [.. Scene.FindTagged(Names.Column).OrderBy(column => column.Position.X)];

    /// <summary>From the bottom up.</summary>
    public static Node[] TilesOf(Node column) => [.. column.Children.OrderBy(tile => tile.Position.Y)];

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
}
