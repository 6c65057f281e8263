namespace Updrop.TileGame;

/// <summary>The best score of each mode, kept in the preferences.</summary>
public static class BestScores
{
    public static int Of(int mode) => Key(mode) is { } key ? Prefs.GetInt(key) : 0;

    public static void Offer(int mode, int score)
    {
        if (Key(mode) is { } key && score > Of(mode))
            Prefs.SetInt(key, score);
    }

    static string? Key(int mode) => mode switch
    {
        Vars.StandardMode => "bestScoreStandard",
        Vars.TimeMode => "bestScoreTime",
        _ => null,
    };
}
