namespace Updrop.Game;

/// <summary>How the strip's pace and mix of blocks change with the score.</summary>
public sealed class LevelConfigDataSO
{
    public LevelDesignData DesignData = [];
}
