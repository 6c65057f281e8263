/*
 * Holds finished English sentences as constants, with no placeholders for a caller to fill in.
 */
namespace Updrop.Foundation;

/// <summary>The sentences of pop-ups and floating texts.</summary>
public static class TextInGame
{
    public const string MISSING_GOLD = "You are out of gold. Go to battle and get more gold";
    public const string MISSING_GEM = "You are out of gem . Go to the shop and get more gem";
    /// <summary>
    /// The amount is plain text tied to no constant, so a different reward means editing this
    /// sentence too.
    /// </summary>
    public const string MISSING_GOLD_AD = "You are out of gold. watch ADs to get 2000 gold";
    /// <summary>
    /// As with the gold text, the 10 is only wording and grants nothing itself.
    /// </summary>
    public const string MISSING_GEM_AD = "You are out of gem, watch ADs to get 10 gem";
    public const string AD_NOT_FOUND = "Ad not Available";
    public const string TAPJOY_NOT_FOUND = "Tapjoy is not available";
    public const string FYBER_NOT_FOUND = "Fyber is not available";
    public const string BACK_HOME = "Are you sure you want to return to the home screen?";
    public const string RESTART_GAME = "Are you sure you want to restart the game?";
    public const string NEW_PET = "NEW PET!";
    public const string REWARD = "REWARD";
}
