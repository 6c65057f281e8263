namespace Updrop.Sdk;

/// <summary>
/// What the record keeps in the local store besides the five synced values: the last balance, whether the first reward was
/// paid, and the account that this device saw last.
/// </summary>
static class LocalUserStore
{
    const string MoneyKey = "Money";
    const string FirstRewardKey = "FirstRewardAd";
    const string LastAccountKey = "AccountId";

    /// <summary>
    /// The account of a device whose store was lost and started again from another file: whichever account answers next is
    /// taken as the one that the device belonged to.
    /// </summary>
    public const string UnknownAccount = "?";

    /// <summary>False on a device that has stored nothing yet, or whose store was lost.</summary>
    public static bool HasAnything => DataSave.IsFileExists;

    public static int Money
    {
        get => DataSave.GetInt(MoneyKey, 0);
        set => DataSave.SetInt(MoneyKey, value);
    }

    public static bool HasGotFirstReward
    {
        get => DataSave.GetInt(FirstRewardKey, 0) == 1;
        set => DataSave.SetInt(FirstRewardKey, value ? 1 : 0);
    }

    public static string? LastAccount
    {
        get => DataSave.GetString(LastAccountKey, null);
        set => DataSave.SetString(LastAccountKey, value);
    }
}
