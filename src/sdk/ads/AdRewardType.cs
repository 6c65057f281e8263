/*
 * Each value equals its constant's own name, so renaming one changes the string.
 * AdCooldownHelper.KeyFor puts the application id behind it, as in "levelUpCD_" plus the id.
 */
namespace Updrop.Sdk;

/// <summary>The cooldown types of the rewarded videos.</summary>
public static class AdRewardType
{
    public const string shopGemRewardCD = nameof(shopGemRewardCD);
    public const string doubleRewardCD = nameof(doubleRewardCD);
    public const string levelUpCD = nameof(levelUpCD);
    public const string unlockSkinCD = nameof(unlockSkinCD);
    public const string shopCoinRewardCD = nameof(shopCoinRewardCD);
    public const string gameplayCD = nameof(gameplayCD);
    public const string adRewardPopUpCD = nameof(adRewardPopUpCD);
}
