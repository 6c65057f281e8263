/*
 * Defines how the board's pieces are put together and files them in the catalog by name, where
 * Board.Create finds them. Register loads the tile faces and the spark style once, and the tiles
 * share them, while nodes and components are built anew on each call of a template's function. The
 * rim is no template: the scene asks for it directly, since it follows one particular board.
 */
namespace Updrop.TileGame;

/// <summary>What the rules build a board from.</summary>
static class BoardTemplates
{
    const int BorderOrder = -2, RimOrder = -1, ExplosionOrder = 1, PopupOrder = 2;
    const float PopupSize = 84;

    public static void Register()
    {
        // The position in this array is the colour index that TileFace looks up, so the art must
        // be numbered like TileColor.Table, from 0.
        Sprite[] faces = [.. Enumerable.Range(0, TileColor.Table.Count).Select(Face)];
        ParticleStyle shards = Shards();
        Catalog.AddResource(Names.Tile, new Template(() => Tile(faces, shards)));
        Catalog.AddResource(Names.Border, new Template(Border));
        Catalog.AddResource(Names.BottomCollider, new Template(() => new Node().With(new Collider())));
        Catalog.AddResource(Names.ScorePopup, new Template(ScorePopup));
    }

    public static Sprite Face(int colorIndex) => Widgets.Art($"faces/{colorIndex}");

    public static Node Rim(CreateTiles board)
    {
        var rim = new SpriteRenderer { Sprite = Widgets.Art("plate"), Color = Palette.Well, Order = RimOrder };
        // The renderer goes to the node and to BoardRim, which resizes it each frame. KeepInFrame
        // finds this node by its name.
        return new Node(Names.BoardRim).With(rim, new BoardRim(board, rim));
    }

    static Node Tile(Sprite[] faces, ParticleStyle shards)
    {
        // The renderer sits on the child "face", not on the tile, so TileFace can scale and shift
        // the picture while the collider stays in its cell.
        var color = new TileColor { sprite = new SpriteRenderer() };

        // A hair under a cell, so that the overlap grid files each tile in one cell only.
        var collider = new Collider { Size = new(0.999f) };
        // The explosion child starts inactive because its emitter plays on enable; otherwise a new
        // tile would burst at once.
        return new Node(Names.Tile) { Tag = Names.Tile }
            .With(collider, color, new NearbyTilesWithSameColor { radius = 0.1f })
            .Holding(
                new Node("face").With(color.sprite, new TileFace(color, faces)),
                new Node(Names.Explosion) { Tag = Names.ExplosionTag }.Inactive().With(
                    new ParticleEmitter(shards) { PlayOnEnable = true, Order = ExplosionOrder }, new DestroyParticle(), new KeepInFrame()));
    }

    static ParticleStyle Shards() => new()
    {
        Sprite = Widgets.Art("shard"),
        Burst = 6,
        Radius = 0.35f,
        Size = 0.42f,
        Scale = (0.6f, 1),
        Lifetime = (0.3f, 0.55f),
        Speed = (1.5f, 5),
        Spin = (-300, 300),
        Gravity = new(0, -9),
        Drag = 3,
        ScaleOverLife = age => 1 - age * age,
        AlphaOverLife = _ => 1,
    };

    static Node Border() => new Node().With(new SpriteRenderer { IsFlat = true, Color = Palette.Page, Order = BorderOrder });

    static Node ScorePopup() =>
        new Node(Names.ScorePopup).With(new Label(PopupStyle(null)) { Order = PopupOrder }, new FloatAway(PopupStyle));

    // The same size on screen, however far the camera has pulled back. A style that still fits is kept, so that a popup taken
    // out again makes none.
    static TextStyle PopupStyle(TextStyle? now)
    {
        // A UnitScale of 42 gives 84 / 42 = 2, and one of 84 gives 1. A main camera must exist by
        // the time a popup is made.
        float size = PopupSize / Camera.Main!.UnitScale;
        // Exact comparison is enough, since an unchanged UnitScale gives the same quotient. The
        // null from ScorePopup never matches and so gets a new style.
        return now?.Size == size ? now : new(size) { OutlineColor = Palette.Well, OutlineWidth = 0.12f };
    }
}
