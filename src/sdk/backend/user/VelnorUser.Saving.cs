using System.Text.Json.Nodes;

namespace Updrop.Sdk;

// The full-record save: what it sends, and what the back end's acceptance settles.
public sealed partial class VelnorUser
{
    // The back end may hold other values than the cache: a save failed, perhaps after arriving, or a user object said so.
    bool cacheInDoubt;

    // A login has asked for a save, and no request has been built since.
    bool saveIsDue;

    // What was gained before the first login has been added to the account's values, but the store does not say so yet.
    bool adoptionIsUnstored;

    /// <inheritdoc cref="SaveQueue.IsTimerRunning"/>
    public bool isRunAutoSave => saves.IsTimerRunning;

    public CacheVelnorUserSyncServer CacheDataSyncServer { get; private set; } = new();

    /// <summary>Some change has not been accepted by the back end yet.</summary>
    public bool HasUnsentChanges =>
        coin.IsUnsent || exp.IsUnsent || levelMapCurrent.IsUnsent || highRecord.IsUnsent || gameData.IsUnsent;

    CacheVelnorUserSyncServer CurrentValues => new(Coin, Exp, HighRecord, LevelMapCurrent, ConvertToBase64(GameData));

    /// <summary>Sends the five values, unless the back end is known to hold them. Never fails.</summary>
    public Task<VelnorResultRequest> SaveAllAsync() => saves.Enqueue(SaveNowAsync);

    /// <summary>Schedules one save for a burst of changes, and another each period for as long as anything is unsent.</summary>
    public void AutoSave() => saves.StartTimer();

    /// <summary>Stores the values in the cache; false when it held them already.</summary>
    public bool CheckAndUpdateCache(int newCoin, int newExp, int newHighRecord, int newLevelMapCurrent, string newGameData)
    {
        var before = CacheDataSyncServer;
        CacheDataSyncServer = new(newCoin, newExp, newHighRecord, newLevelMapCurrent, newGameData);
        return CacheDataSyncServer != before;
    }

    /// <summary>The save that follows a login.</summary>
    internal void SaveSoon()
    {
        // A login that a save itself set off is served by that save's resend. Another save would only meet the same 401 for ever.
        saveIsDue = true;
        saves.Enqueue(async () =>
        {
            var result = saveIsDue ? await SaveNowAsync() : VelnorResultRequest.CreateResultSuccess();
            if (HasUnsentChanges)
                AutoSave();
            return result;
        }).Forget();
    }

    async Task<VelnorResultRequest> SaveNowAsync()
    {
        if (adoptionIsUnstored)
        {
            adoptionIsUnstored = !Prefs.Flush();
            if (adoptionIsUnstored)
                return VelnorResultRequest.CreateResultFail("The local store cannot be written, so the values wait.");
        }

        var (sent, sentFor) = (CurrentValues, Id);
        if (sent == CacheDataSyncServer && !cacheInDoubt)
        {
            Accept(sent);
            return new() { isSuccess = true, code = "UPDATE_DUPLICATE", coin = Coin, exp = Exp };
        }

        cacheInDoubt = true;
        try
        {
            // The body is built anew for each attempt: a login on the way may have brought the account's real values.
            var request = await VelnorHttpSupport.SendRequest(VelnorConstants.Http.User, "PUT", () =>
            {
                (sent, sentFor, saveIsDue) = (CurrentValues, Id, false);
                return BackendApi.Write(Body(sent));
            }, BackendApi.TimeoutSeconds);

            // A record given up on the way would clear unsent values that are no longer its own.
            var result = BackendAnswer.Read(request).Result;
            if (result.isSuccess && sentFor == Id && !saves.IsStopped)
                Accept(sent);
            return result;
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
            return VelnorResultRequest.CreateResultFail(error.Message);
        }
    }

    static JsonObject Body(CacheVelnorUserSyncServer values) => new()
    {
        ["coin"] = values.Coin,
        ["exp"] = values.Exp,
        ["levelMapCurrent"] = values.LevelMapCurrent,
        ["highRecord"] = values.HighRecord,
        ["gameData"] = values.GameData,
    };

    void Accept(CacheVelnorUserSyncServer sent)
    {
        CheckAndUpdateCache(sent.Coin, sent.Exp, sent.HighRecord, sent.LevelMapCurrent, sent.GameData);
        cacheInDoubt = false;
        int number = writes.Next();
        coin.Accept(sent.Coin, number);
        exp.Accept(sent.Exp, number);
        levelMapCurrent.Accept(sent.LevelMapCurrent, number);
        highRecord.Accept(sent.HighRecord, number);
        gameData.Accept(ConvertFromBase64(sent.GameData), number);
    }
}
