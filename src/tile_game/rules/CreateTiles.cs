namespace Updrop.TileGame;

/// <summary>Builds a board around the origin, one world unit to a tile, and points the camera at it.</summary>
public sealed class CreateTiles : Component
{
    const float CameraDistance = 10;

    public Sprite tileSprite = null!;
    public Node tilesLeftIndicatiorSlider = null!;

    // Tiles stand on whole coordinates, so an even count reaches one further down or left than up or right.
    int startPosRows, startPosColumn;
    int oddNumber, oddNumberColumn;
    float borderAddXPosition, borderAddYPosition;

    /// <summary>What the board last built covers when it is full, in world units.</summary>
    public Rect Area { get; private set; }

    public void Init(int rows, int columns)
    {
        (startPosRows, oddNumber) = Math.DivRem(rows, 2);
        (startPosColumn, oddNumberColumn) = Math.DivRem(columns, 2);
        borderAddYPosition = oddNumber == 1 ? 0 : 0.5f;
        borderAddXPosition = oddNumberColumn == 1 ? 0 : 0.5f;
        Area = Rect.Around(new(-borderAddXPosition, -borderAddYPosition), new(columns, rows));

        Camera camera = Camera.Main!;
        camera.HalfHeight = Math.Max(rows / 2, columns) + 1;
        camera.Node.Position = new(-borderAddXPosition, 0, -CameraDistance);

        Node lastTile = BuildColumns();

        // A tap may set off every tile's explosion at once: the room for their particles is made with the board, not then.
        lastTile.Child(Names.Explosion)?.Get<ParticleEmitter>()?.ReserveRoom(Vars.numberOfTiles);
        Slider progress = tilesLeftIndicatiorSlider.Get<Slider>()!;
        (progress.Max, progress.Value) = (Vars.numberOfTiles, 0);

        // As wide as the board, whatever its size: a tile that missed the floor would fall for ever.
        Node floor = Board.Create(Names.BottomCollider, new(0, -startPosRows - 1, 0));
        (floor.Name, floor.LocalScale) = (Names.BottomCollider, new(columns, 1, 1));
        BuildBorders(rows, columns);
    }

    Node BuildColumns()
    {
        Node tile = null!;
        Vars.numberOfTiles = 0;
        for (int i = -startPosColumn; i < startPosColumn + oddNumberColumn; i++)
        {
            Node column = Scene.Add(new Node($"{Names.Column}{i + startPosColumn}") { Tag = Names.Column }.At(i, 0));
            for (int j = -startPosRows; j < startPosRows + oddNumber; j++)
            {
                tile = Board.Create(Names.Tile, new(i, j, 0), column);
                Vars.numberOfTiles++;
            }
        }

        return tile;
    }

    void BuildBorders(int rows, int columns)
    {
        Vector3 upright = new(columns, 10 * columns, 0), level = new(10 * rows, rows, 0);
        Build("borderRight", upright, columns - borderAddXPosition, 0);
        Build("borderLeft", upright, -columns - borderAddXPosition, 0);
        Build("borderTop", level, 0, rows - borderAddYPosition);
        Build("borderBottom", level, 0, -rows - borderAddYPosition);

        static void Build(string name, Vector3 scale, float x, float y)
        {
            Node border = Board.Create(Names.Border, new(x, y, 0));
            (border.Name, border.Tag, border.LocalScale) = (name, Names.Border, scale);
        }
    }
}
