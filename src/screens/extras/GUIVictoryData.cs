namespace Updrop.Screens;

/// <summary>What a result popup shows, after a defeat as well.</summary>
public sealed class GUIVictoryData : IData
{
    public int Point;
    public int Gold;
    public int Rank;
    public bool hasWatchAd;

    public void Dispose()
    {
    }
}
