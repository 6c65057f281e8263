using System.Text.Json;
using System.Text.Json.Nodes;

namespace Updrop.Sdk;

// Filling the record from the back end's user object or from the local store.
public sealed partial class VelnorUser
{
    /// <summary>Reloads the record. A user object that cannot be read whole is logged, changes nothing and gives false.</summary>
    public bool LoadUser(JsonObject data)
    {
        UserObject user;
        try
        {
            user = new(data);
        }
        catch (JsonException error)
        {
            Log.Error(error.Message);
            return false;
        }

        Load(user, Writes);
        return true;
    }

    /// <summary>False on a device that has stored nothing yet, and on one whose store was lost.</summary>
    public static bool HasLocalStore => LocalUserStore.HasAnything;

    /// <summary>
    /// Starts the local store again, after it was lost, from the balances that another file of the device still holds: the
    /// coin as a value not yet sent to whichever account answers next, so that a spend it shows is not undone, and the money
    /// as the last balance known until the back end tells.
    /// </summary>
    public static void RestoreLocalStore(int coin, int money)
    {
        Amount(CoinKey).Restore(coin);
        LocalUserStore.Money = money;
        LocalUserStore.LastAccount = LocalUserStore.UnknownAccount;
    }

    public void LoadDataLocal()
    {
        if (!LocalUserStore.HasAnything)
        {
            gameData.Mirror();
            highRecord.Mirror();
            levelMapCurrent.Mirror();
            exp.Mirror();
            coin.Mirror();
            LocalUserStore.Money = money.Value;
            LocalUserStore.HasGotFirstReward = false;
            return;
        }

        string? lastAccount = LocalUserStore.LastAccount;
        gameData.LoadLocal(lastAccount);
        highRecord.LoadLocal(lastAccount);
        levelMapCurrent.LoadLocal(lastAccount);
        exp.LoadLocal(lastAccount);
        coin.LoadLocal(lastAccount);
        money.LoadLocal(LocalUserStore.Money);
        _hasGotFirstRewardAd = LocalUserStore.HasGotFirstReward;
    }

    /// <param name="writesBefore"><see cref="Writes"/> as it was when the user object was asked for.</param>
    internal void Load(UserObject user, int writesBefore)
    {
        Id = user.Id;
        gamePackageId = user.GamePackageId;
        gameId = user.GameId;
        deviceId = user.DeviceId;
        adsId = user.AdsId;
        platform = user.Platform;
        gameConfig = user.GameConfig;
        locked = user.Locked;
        money.Load(user.Money, writesBefore);
        Win = user.Win;
        Lose = user.Lose;
        _hasGotFirstRewardAd = user.FirstRewardAd;
        ironSource = user.IronSource ?? ironSource;
        tapJoy = user.TapJoy ?? tapJoy;
        fyber = user.Fyber ?? fyber;
        adMob = user.AdMob ?? adMob;

        if (user.AdsCountdown is { } cooldowns)
            adCooldownHelper.AssignData(cooldowns);
        else
            Log.Error("adsCountdown not found");

        LoadSyncedValues(user, writesBefore);
        LocalUserStore.HasGotFirstReward = _hasGotFirstRewardAd;
        LocalUserStore.Money = money.Value;
        Guard.Run(() => onReLoadUser?.Invoke());
    }

    // The values are mirrored too: an offline start that began from older ones would later save those over the account.
    void LoadSyncedValues(UserObject user, int writesBefore)
    {
        string account = user.Id ?? "";
        string? before = LocalUserStore.LastAccount;
        int deviceCoin = DataSave.GetInt(CoinKey, 0);
        bool isAnother = before is not null && before != LocalUserStore.UnknownAccount && before != account;
        if (isAnother)
        {
            gameData.HandOver(before);
            highRecord.HandOver(before);
            levelMapCurrent.HandOver(before);
            exp.HandOver(before);
            coin.HandOver(before);
        }

        LocalUserStore.LastAccount = account;
        bool isStored = coin.Load(account, user.Coin, writesBefore);
        isStored &= exp.Load(account, user.Exp, writesBefore);
        isStored &= levelMapCurrent.Load(account, user.LevelMapCurrent, writesBefore);
        isStored &= highRecord.Load(account, user.HighRecord, writesBefore);
        isStored &= gameData.Load(account, user.GameData, writesBefore);
        adoptionIsUnstored |= !isStored;

        cacheInDoubt |= CacheDataSyncServer != new CacheVelnorUserSyncServer(
            user.Coin, user.Exp, user.HighRecord, user.LevelMapCurrent, ConvertToBase64(user.GameData));
        if (isAnother)
            Guard.Run(() => accountReplaced.Value?.Invoke(new(before!, account, deviceCoin)));
    }
}
