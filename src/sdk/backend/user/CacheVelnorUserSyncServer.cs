namespace Updrop.Sdk;

/// <summary>The five values of a full-record save. A user record keeps those of the last save that the back end accepted.</summary>
public sealed record CacheVelnorUserSyncServer(
    int Coin = 0, int Exp = 0, int HighRecord = 0, int LevelMapCurrent = 0, string GameData = "")
{
    /// <summary>In its Base64 wire form.</summary>
    public string GameData { get; init; } = GameData;
}
