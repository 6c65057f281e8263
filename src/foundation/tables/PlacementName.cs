namespace Updrop.Foundation;

/// <summary>Where in the game an ad was asked for.</summary>
public static class PlacementName
{
    public const string Earn_Coins = "Earn_Coins";
    public const string Earn_Gems = "Earn_Gems";
    public const string Double_Rewards = "Double_Rewards";
    public const string GameOver = "Game_Over";
    public const string Startup = "Startup";
}
