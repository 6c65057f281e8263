using Updrop.Game;

namespace Updrop.Content;

/// <summary>The board with its frame, cut line and conveyor strip. A cell is one world unit.</summary>
static class BoardLook
{
    /// <summary>Puts the tallest board just below the in-game buttons.</summary>
    const float CentreHeight = 0;

    /// <summary>Keeps the overflow row clear of the strip.</summary>
    const float LiftRoom = 0.5f;

    /// <summary>Blocks start this far below the slice layer. The strip hangs there too, so that they slide level.</summary>
    const float StripDrop = 0.75f;

    const float StripHeight = 1.3f;

    /// <summary>Room for the wheels at the two ends.</summary>
    const float StripOverhang = 1.3f;

    public static Board Build(Camera camera)
    {
        var root = new Node("Board");
        SpriteRenderer strip = Picture("board/strip", WorldOrder.Furniture).At(0, -StripDrop);
        var board = new Board
        {
            ItemWidth = 1,
            ItemHeight = 1,
            OffsetBottom = new(0, LiftRoom),
            Camera = camera,
            CenterTranform = new Node("Centre").At(0, CentreHeight),
            BGTranform = new Node("Cells"),
            BlockTranform = new Node("Blocks"),
            BottomLayer = new Node("BottomLayer"),
            SliceLayer = new Node("SliceLayer"),
            BGBoardRenderer = Picture("board/frame", WorldOrder.Furniture),
            CutLineRenderer = Picture("board/cut_line", WorldOrder.Furniture).At(0, -0.1f),
            CurrentSelectCollumnSprite = Picture("board/highlight", WorldOrder.Highlight).Inactive(),
            SpawnController = root.Add(new SpawnLineController { CenterTranform = strip.Node }),
            ItemTemplate = new(() => Picture("board/cell", WorldOrder.Cells)),
            BlockTemplate = new(Block),
        };

        // Until the first game gives them a size, these have nothing to show.
        Node furniture = new Node("Furniture").Inactive().Holding(
            board.CenterTranform.Holding(board.BGBoardRenderer),
            board.BottomLayer.Holding(board.CutLineRenderer),
            board.SliceLayer.Holding(strip));
        board.Rebuilt += () =>
        {
            strip.Size = new(board.Collumn + StripOverhang, StripHeight);
            furniture.Active = true;
        };

        root.Holding(furniture, board.BGTranform, board.CurrentSelectCollumnSprite, board.BlockTranform);
        return root.Add(board);
    }

    static Block Block()
    {
        var node = new Node("Block");
        SpriteRenderer pet = new Node("Pet").With(new PopIn()).Add(new SpriteRenderer { Order = WorldOrder.Blocks });

        // Much larger than the pet, since it is a moving target. Where two overlap, the nearer one is picked up.
        Collider grip = node.Add(new Collider { Size = new(1.8f, 1.8f) });
        return node.Holding(pet).With(new LiftWhileHeld(pet)).Add(new Block { SpriteRenderer = pet, Collider = grip });
    }

    static SpriteRenderer Picture(string art, int order) =>
        new Node(art).Add(new SpriteRenderer { Sprite = Assets.Sprite(art), Order = order });
}
