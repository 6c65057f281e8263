using Updrop.Sdk;

namespace Updrop.Game;

/// <summary>
/// Gold that was earned or spent while logged out, until the account has it.
/// <list type="bullet">
/// <item>It is kept as a difference, since the account may hold another amount than this device last saw.</item>
/// <item>It belongs to the account that was seen last, whose gold the player was looking at. Before any login it belongs to the
/// first account that comes.</item>
/// <item>It lives in the preferences, as do the client library's unsent values, so one write moves it from here to there: at
/// whatever moment the process dies, it is in exactly one of the two places.</item>
/// </list>
/// </summary>
static class OfflineGold
{
    const string LastAccountKey = "OFFLINE_GOLD_ACCOUNT";
    const string NoAccount = "";

    public static void Add(int difference)
    {
        string key = KeyFor(Prefs.GetString(LastAccountKey, NoAccount));
        Prefs.SetInt(key, Prefs.GetInt(key) + difference);
    }

    /// <summary>Gives a logged-in account what it is owed. Calling it again changes nothing.</summary>
    /// <param name="localGold">The balance in the local save record.</param>
    public static void HandOver(VelnorUser account, int localGold)
    {
        string id = account.Id ?? NoAccount;
        bool isFirstAccount = !Prefs.Has(LastAccountKey);
        if (!isFirstAccount && Prefs.GetString(LastAccountKey) == id && !Prefs.Has(KeyFor(id)))
            return;

        long gold = (long)account.Coin + Take(id);

        // If the preferences were lost, the save file is the only trace of gold that the back end has not heard of.
        if (isFirstAccount)
            gold = Math.Max(gold + Take(NoAccount), localGold);

        if (gold != account.Coin)
            account.Coin = (int)Math.Clamp(gold, 0, int.MaxValue);
        Prefs.SetString(LastAccountKey, id);

        // The back end must not learn the sum while the disk still says that the difference is owed.
        Prefs.Flush();
    }

    static int Take(string accountId)
    {
        int difference = Prefs.GetInt(KeyFor(accountId));
        Prefs.Delete(KeyFor(accountId));
        return difference;
    }

    static string KeyFor(string accountId) => $"OFFLINE_GOLD:{accountId}";
}
