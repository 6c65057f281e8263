namespace Updrop.Foundation;

/// <summary>The game's keys in the preference store.</summary>
public static class PlayerPrefName
{
    public const string PLAY_TIME = "PLAY_TIME";
    public const string PLAY_TIME_IN_A_DAY = "PLAY_TIME_IN_A_DAY";
    public const string PREVIOUS_TIMESTAMP = "PREVIOUS_TIMESTAMP";
}
