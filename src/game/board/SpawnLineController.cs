/*
 * Deals blocks onto the strip in an endless routine whose pace and mix follow the score. The board
 * sets onSpawnAction and calls AssignLevelDesign before StartSpawn, since the routine needs both.
 * Each turn creates a block, sends it sliding, looks up the band for the current score and waits.
 */
using Updrop.Foundation;

namespace Updrop.Game;

/// <summary>The strip below the board: it makes blocks at its left end and slides them to its right end.</summary>
public sealed class SpawnLineController : Component
{
    /// <summary>Its height is the one that blocks slide to.</summary>
    public Node CenterTranform = null!;

    public Func<Cell, int, BlockState, Block> onSpawnAction = null!;

    LevelConfigDataSO designSO = null!;
    DesignData? curentDesign;
    Routine? spawnHandle;
    /// <summary>
    /// The x of the strip's left end in X and of its right end in Y, not a point.
    /// </summary>
    Vector2 spawnPosData;
    int maxRow;
    ScoreManager scoreManager = null!;

    DesignData CurrentBand => curentDesign ?? throw new InvalidOperationException("The level design has no band for this score.");

    public void AssignLevelDesign(LevelConfigDataSO designSO, float posSpawn_x, float posSpawn_y, int maxRow, ScoreManager sManager)
    {
        this.designSO = designSO;
        this.maxRow = maxRow;
        scoreManager = sManager;
        spawnPosData = new(posSpawn_x, posSpawn_y);
        curentDesign = GetDesignData(scoreManager.Score);
    }

    public void AssignEvent(Func<Cell, int, BlockState, Block> onSpawn) => onSpawnAction = onSpawn;

    public void StartSpawn()
    {
        // Stopping first keeps two routines from dealing at once.
        StopSpawn();
        spawnHandle = StartRoutine(Spawn());
    }

    public void StopSpawn() => spawnHandle?.Stop();

    public DesignData? GetDesignData(int score) => designSO.DesignData.BandFor(score);

    IEnumerable<Wait> Spawn()
    {
        while (true)
        {
            int type = CurrentBand.TypeRate.Length > 0
                ? Utils.GetRandomIndexInRateArray(CurrentBand.TypeRate)
                : Rng.Range(0, GameConstants.TotalType);
            // Column -1 places the block on the strip; row maxRow is what the length of its later
            // drop is measured from.
            Block block = onSpawnAction(new Cell(-1, maxRow), type, BlockState.Outside);
            block.MoveTo(new Vector3(spawnPosData.Y, CenterTranform.Position.Y, 0), CurrentBand.MoveDuration);
            block.HasPick = false;

            // Looked up after the slide has begun, so a new band sets this wait but only the next
            // block's type and speed.
            curentDesign = GetDesignData(scoreManager.Score);
            yield return Wait.Seconds(CurrentBand.NextSpawnDuration);
        }
    }
}
