namespace Updrop.Foundation;

/// <summary>The game's fixed numbers and keys.</summary>
public static class GameConstants
{
    /// <summary>The ordinary block types count from 0 up to this, which is excluded.</summary>
    public const int TotalType = 9;

    public const string SpriteDiamondPack = "DIAMOND_PACK";
    public const string SpriteGoldPack = "GOLD_PACK";

    /// <summary>Games in one day after which the player is asked for a rating.</summary>
    public const int Rating_Play_Time = 5;

    public const string RESOURCE_TYPE = "RESOURCE";
    public const string SKIN_TYPE = "SKIN";

    /// <summary>The block type of the bomb.</summary>
    public const int BLOCK_SPECIAL = 10;

    public const int TOTAL_SKIN = 5;
    public const int TOTAL_BG = 4;

    public static readonly IReadOnlyList<int> SKIN_LIST = [0, 1, 2, 3, 4];
}
