using System.Collections.Immutable;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Updrop.Sdk;

/// <summary>
/// A rewarded ad is announced to the back end, shown, and counts only once the back end has heard of it from the network. This
/// is that conversation, and the payment of a reward that an earlier run left unfinished.
/// </summary>
sealed class RewardedAdFlow
{
    static readonly ImmutableArray<int> pollWaitSeconds = [2, 5, 5, 5, 5];

    /// <summary>
    /// From a rewarded ad's announcement to its result. The back end keeps one reward at a time, so another ad in this span would
    /// drop the first one's, and its own confirmation could go to the wrong poll.
    /// </summary>
    public bool IsPending { get; private set; }

    /// <param name="show">Completes with whether the reward was earned.</param>
    public async Task<VelnorResutlAds> Run(JsonObject ad, bool storesCooldowns, bool readsMoney, Func<Task<bool>> show)
    {
        IsPending = true;
        var result = VelnorResutlAds.CreateResultFail();
        try
        {
            UnfinishedReward.Begin(ad);
            if (await Announce(ad) && await show())
                result = await PollReward(storesCooldowns, readsMoney);
            return result;
        }
        finally
        {
            // A reward that the back end credits is paid once its balance is read; the game pays its own and then ends it.
            if (!result.isSuccess || readsMoney)
                UnfinishedReward.End();
            IsPending = false;
        }
    }

    /// <summary>
    /// Pays, through the back end's confirmation, the reward of an ad that an earlier run announced but never finished: it was
    /// quit or killed under the ad, or before the poll. Other rewarded ads wait meanwhile, since a new announcement would drop
    /// the reward.
    /// </summary>
    public async Task<UnfinishedReward?> CollectUnfinishedAsync()
    {
        await VelnorSupport.WaitForRewardTurn();
        IsPending = true;
        try
        {
            var reward = await UnfinishedReward.CollectAsync(StoreCooldowns);
            if (reward is { Diamonds: > 0 })
                await (VelnorLoginSupport.User ?? throw new InvalidOperationException("No user record.")).GetMoneyAsync();
            return reward;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            // A garbled answer, say. What is stored stays for the next login.
            Log.Error(error);
            return null;
        }
        finally
        {
            IsPending = false;
        }
    }

    static async Task<bool> Announce(JsonObject ad) =>
        (await BackendApi.SendAsync("PUT", VelnorConstants.Http.typeAds, ad)).IsAnswered;

    static async Task<VelnorResutlAds> PollReward(bool storesCooldowns, bool readsMoney)
    {
        var result = new VelnorResutlAds();
        try
        {
            if (await AwaitConfirmation() is not { } confirmation)
                return result;

            UnfinishedReward.Confirm(confirmation);
            result.isSuccess = true;
            if (storesCooldowns)
                StoreCooldowns(confirmation);
            if (readsMoney)
                await (VelnorLoginSupport.User ?? throw new InvalidOperationException("No user record.")).GetMoneyAsync();
        }
        catch (Exception error)
        {
            // The caller blocks its screen until it has a result, so it gets the one reached so far.
            Log.Error(error);
        }

        return result;
    }

    static async Task<BackendAnswer?> AwaitConfirmation()
    {
        foreach (int seconds in pollWaitSeconds)
        {
            await Async.Delay(seconds * 1000);
            var answer = await BackendApi.AskAsync("GET", VelnorConstants.Http.Reward);
            if (answer.IsSuccess)
                return answer;

            Log.Info("không có phần thưởng, đang thử lại");
        }

        return null;
    }

    static void StoreCooldowns(BackendAnswer confirmation)
    {
        if (confirmation.Data is not { } data)
            Log.Error("Data field is missing in response.");
        else if (data["adsCountdown"] is JsonObject cooldowns)
            VelnorLoginSupport.User?.adCooldownHelper.AssignData(cooldowns);
        else
            Log.Error("adsCountdown data is missing.");
    }
}
