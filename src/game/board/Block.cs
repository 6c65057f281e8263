using Updrop.Foundation;

namespace Updrop.Game;

/// <summary>One pooled block. It moves and follows the pointer; the board decides what that means.</summary>
public class Block : Component, IPointerHandler
{
    const float SecondsPerRow = 0.05f;
    const float ExplosionSeconds = 1.5f;

    public SpriteRenderer SpriteRenderer = null!;
    public Collider Collider = null!;

    /// <summary>For a moving block, its destination.</summary>
    public Cell Pos;

    public int Type;

    /// <summary>The block has left the strip's control, by a touch or by the automatic drop.</summary>
    public bool HasPick;

    /// <summary>The next move to finish is an arrival from the strip, which the board must hear of.</summary>
    public bool MoveFromOutSize;

    /// <summary>From the pointer to the block, when it was picked up.</summary>
    public Vector3 Offset;

    public BlockState State;

    bool isDragging;
    Func<Cell, Vector3> getPositionFunc = null!;
    Action<Block> onMoveCompleteAction = null!;
    Action<Block> onPointUpAction = null!;
    Action<float> onDragAction = null!;

    // A pooled block moves many times in a game; one delegate serves every move.
    Action? moveCompleted;
    PoolManager poolManager = null!;
    Camera mainCamera = null!;
    Vector2 limitX;
    Vector2 limitY;

    public void AssignEvent(Func<Cell, Vector3> onFunc, Action<Block> onMoveComplete, Action<float> onDrag, Action<Block> onPointUp)
    {
        getPositionFunc = onFunc;
        onMoveCompleteAction = onMoveComplete;
        onDragAction = onDrag;
        onPointUpAction = onPointUp;
        poolManager = SingletonManager.Singleton<PoolManager>()!;
    }

    public void SetData(BlockParam param)
    {
        (Pos, SpriteRenderer.Sprite, Type, State, mainCamera, limitX, limitY) = param;

        bool isOnStrip = State == BlockState.Outside;
        MoveFromOutSize = isOnStrip;
        HasPick = !isOnStrip;
        Collider.Enabled = isOnStrip;
        isDragging = false;
    }

    /// <summary>Returns the seconds that the move will take.</summary>
    public float MoveTo(Cell cell)
    {
        float duration = (Pos.Y - cell.Y) * SecondsPerRow;
        Pos = cell;
        MoveTo(getPositionFunc(cell), duration);
        return duration;
    }

    /// <summary>Replaces a move that is still running; an arrival which that one owed is reported at the end of this one.</summary>
    public void MoveTo(Vector3 position, float duration)
    {
        stopMove();
        Node.TweenPosition(position, duration).Eased(Ease.Linear).OnComplete(moveCompleted ??= moveComplete);
        State = BlockState.Moving;
    }

    public void stopMove() => Tweens.Kill(Node);

    public void Explostion()
    {
        State = BlockState.Explosion;
        QuickAccessFxManager.SpawnFx(FxName.Explosion, getPositionFunc(Pos), ExplosionSeconds, null);
        Dispose();
    }

    public void Dispose()
    {
        stopMove();
        poolManager.Despawn(Node, 0);
    }

    public bool IsGamePaused() => PauseGameHandler.IsPausing;

    public Vector3 GetMouseWorldPosition(Vector2 pointer) =>
        mainCamera.ScreenToWorld(pointer.WithZ(mainCamera.WorldToScreen(Node.Position).Z));

    public void OnPointerDown(Vector2 position)
    {
        if (HasPick || IsGamePaused())
            return;

        stopMove();
        HasPick = true;
        isDragging = true;
        Offset = Node.Position - GetMouseWorldPosition(position);
        onDragAction(Node.Position.X);
    }

    public void OnPointerDrag(Vector2 position)
    {
        if (!isDragging || IsGamePaused())
            return;

        Vector3 wanted = GetMouseWorldPosition(position) + Offset;
        float x = Math.Clamp(wanted.X, limitX.X, limitX.Y);
        Node.Position = new(x, Math.Clamp(wanted.Y, limitY.Y, limitY.X), 0);
        onDragAction(x);
    }

    public void OnPointerUp(Vector2 position)
    {
        if (!isDragging)
            return;

        isDragging = false;
        onPointUpAction(this);
    }

    void moveComplete()
    {
        if (MoveFromOutSize)
        {
            MoveFromOutSize = false;
            onMoveCompleteAction(this);
        }

        State = BlockState.Idle;
        Collider.Enabled = false;
    }
}
