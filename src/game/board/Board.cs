using Updrop.Foundation;

namespace Updrop.Game;

/// <summary>
/// The playing field. Blocks come from the strip below it and pile up from the top row down. It reports clears and the end of
/// the game, and knows nothing of score or combo. This file builds and clears it; the rules are in <c>Board.Rules.cs</c>.
/// </summary>
public sealed partial class Board : Component, IDisposable
{
    const float BottomLayerGap = 0.4f;
    const float StripBelowLayer = 0.75f;
    const float FrameMargin = 0.65f;
    const float CutLineHeight = 0.32f;

    public int Collumn;
    public int Row;
    public float ItemWidth;
    public float ItemHeight;

    /// <summary>Its y is the distance from the bottom layer down to the slice layer: how far a held block can be lifted.</summary>
    public Vector2 OffsetBottom;

    public Node CenterTranform = null!;
    public Node BlockTranform = null!;
    public Node BGTranform = null!;
    public Node BottomLayer = null!;
    public Node SliceLayer = null!;
    public SpawnLineController SpawnController = null!;

    /// <summary>Which block has which cell. A block enters it when it is dropped, before it has arrived.</summary>
    public Dictionary<Cell, Block> InBoardBlocks = [];

    public Template ItemTemplate = null!;
    public Template<Block> BlockTemplate = null!;
    public SpriteRenderer BGBoardRenderer = null!;
    public SpriteRenderer CutLineRenderer = null!;
    public SpriteRenderer CurrentSelectCollumnSprite = null!;
    public Camera Camera = null!;

    readonly List<Block> allBlockList = [];
    PoolManager poolManager = null!;
    Vector2 limitX;
    Vector2 limitY;
    Action onGameOverAction = null!;
    Action<int, Vector3> onAddScoreAction = null!;
    int curSkinID;

    // Every block that is dealt hears the same four; made once, not for each block.
    (Func<Cell, Vector3>, Action<Block>, Action<float>, Action<Block>)? blockEvents;

    /// <summary>The board has been laid out anew, so that whatever decorates it can follow its size.</summary>
    public event Action? Rebuilt;

    /// <summary>Every block in play: on the board, in flight or on the strip, oldest first.</summary>
    public IReadOnlyList<Block> Blocks => allBlockList;

    /// <summary>Comes before <see cref="Init"/>, since preset rows may hold a group.</summary>
    public void AssignEvent(Action<int, Vector3> onAddScore, Action onGameOver)
    {
        onAddScoreAction = onAddScore;
        onGameOverAction = onGameOver;
    }

    /// <summary>Builds the board for one game. The blocks of the last game must have been cleared away.</summary>
    public void Init(BoardConfigDataSO boardConfigSO, LevelConfigDataSO configDataSo, ScoreManager scoreManager, int skinID)
    {
        endGravityPasses();
        curSkinID = skinID;
        allBlockList.Clear();
        (Row, Collumn) = boardConfigSO.ConfigData;
        resetBoard();
        InBoardBlocks = [];
        CreateBoard(boardConfigSO.BoardData);

        SpawnController.onSpawnAction = CreateBlock;
        SpawnController.AssignLevelDesign(configDataSo, limitX.X, limitX.Y, Row, scoreManager);
        hideHighlight();
        Rebuilt?.Invoke();
    }

    public void StartSpawn() => SpawnController.StartSpawn();

    public void ClearBoard()
    {
        SpawnController.StopSpawn();
        endGravityPasses();
        removeAllBlock();

        // The player may have been holding one of those blocks.
        hideHighlight();
    }

    public Block CreateBlock(Cell cell, int type, BlockState state)
    {
        Block block = poolManager.Spawn(BlockTemplate, GetPosition(cell), Quaternion.Identity, BlockTranform);
        allBlockList.Add(block);
        block.SetData(getBlockParam(cell, type, state));
        blockEvents ??= (GetPosition, onBlockMoveComplete, onDragItem, onReleaseBlock);
        (Func<Cell, Vector3> position, Action<Block> moved, Action<float> dragged, Action<Block> released) = blockEvents.Value;
        block.AssignEvent(position, moved, dragged, released);
        if (state != BlockState.Outside)
            InBoardBlocks.TryAdd(cell, block);
        return block;
    }

    public Vector3 GetPosition(Cell cell) => cell.X < 0
        ? new(limitX.X, limitY.Y, 0)
        : new(GetPositionX(cell.X), CenterTranform.Position.Y + (ItemHeight * ((Row - 1) * 0.5f) - ItemHeight * cell.Y), 0);

    public float GetPositionX(int column) => CenterTranform.Position.X + (ItemWidth * column - ItemWidth * ((Collumn - 1) * 0.5f));

    public int GetColumn(float x) => Math.Clamp((int)MathF.Round((x - GetPositionX(0)) / ItemWidth), 0, Collumn - 1);

    /// <summary>For a full column this is <see cref="Row"/>, the overflow row.</summary>
    public int GetEmptyRowInColumn(int column)
    {
        int row = 0;
        while (row < Row && InBoardBlocks.ContainsKey(new(column, row)))
            row++;
        return row;
    }

    protected override void OnCreate() => poolManager = SingletonManager.Singleton<PoolManager>()!;

    protected override void OnDestroy() => Dispose();

    /// <summary>Ends the gravity passes for good.</summary>
    public void Dispose()
    {
        gravityPasses.Cancel();
        gravityPasses.Dispose();
    }

    void CreateBoard(List<RowData> defaultData)
    {
        for (int column = 0; column < Collumn; column++)
        {
            for (int row = 0; row < Row; row++)
                CreateBGItem(new(column, row));
        }

        foreach ((int row, RowData preset) in defaultData.Index())
        {
            foreach ((int column, int type) in preset.row.Index())
            {
                if (type >= 0)
                    CreateBlock(new(column, row), type, BlockState.Idle);
            }
        }

        Vector3 centre = CenterTranform.Position;
        var size = new Vector2(Collumn * ItemWidth, Row * ItemHeight);
        BottomLayer.Position = new(0, centre.Y - size.Y / 2 - BottomLayerGap, 0);
        SliceLayer.Position = BottomLayer.Position - Vector3.UnitY * OffsetBottom.Y;
        CurrentSelectCollumnSprite.Node.Position = centre;
        CurrentSelectCollumnSprite.Node.LocalScale = new(ItemWidth, size.Y, 0);
        limitX = new(GetPositionX(0), GetPositionX(Collumn - 1));
        limitY = new(BottomLayer.Position.Y - StripBelowLayer, SliceLayer.Position.Y - StripBelowLayer);
        BGBoardRenderer.Size = size + new Vector2(FrameMargin);
        CutLineRenderer.Size = new(size.X, CutLineHeight);

        checkBlockAll();
    }

    void CreateBGItem(Cell cell) => poolManager.Spawn(ItemTemplate, GetPosition(cell), Quaternion.Identity, BGTranform);

    BlockParam getBlockParam(Cell cell, int type, BlockState state) =>
        new(cell, QuickAccessResourceHolder.GetIcon($"ITEM_{curSkinID}_{type}"), type, state, Camera, limitX, limitY);

    void resetBoard()
    {
        for (int i = BGTranform.Children.Count - 1; i >= 0; i--)
            poolManager.Despawn(BGTranform.Children[i], 0);
    }

    void removeAllBlock()
    {
        foreach (Block block in allBlockList)
            block.Dispose();
        allBlockList.Clear();
    }

    void hideHighlight() => CurrentSelectCollumnSprite.Node.Active = false;
}
