using Updrop.Foundation;

namespace Updrop.Game;

/// <summary>Score bands, end to end from 0. Only their order matters, not their keys.</summary>
public sealed class LevelDesignData : SerializedDictionary<int, DesignData>
{
    internal DesignData? BandFor(int score)
    {
        DesignData? fallback = null;
        long end = 0;
        foreach ((_, DesignData band) in this)
        {
            if (band.Score <= 0)
                fallback = band;
            else if (score < (end += band.Score))
                return band;
        }

        return fallback;
    }
}
