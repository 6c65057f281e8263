using System.Text.Json;
using System.Text.Json.Nodes;

namespace Updrop.Sdk;

/// <summary>
/// A rewarded ad from its announcement until its reward is in the hands of whoever pays it. It is written down before the
/// announcement, since from then on the ad network may report the reward at any moment, and a quit or a kill under the ad must
/// not forget it: the next login asks the back end, which confirms a reported reward once.
/// </summary>
/// <param name="Position">The <c>typeAds</c> that was announced.</param>
/// <param name="Diamonds">What the back end credited; 0 for a reward that the game grants itself.</param>
public sealed record UnfinishedReward(RewardAdsPosition Position, int Diamonds)
{
    const string Key = "UnfinishedRewardAd";

    public static bool IsStored => DataSave.Has(Key);

    internal static void Begin(JsonObject ad)
    {
        DataSave.SetString(Key, new JsonObject { ["ad"] = ad.DeepClone() }.ToJsonString());
        Prefs.Flush();
    }

    /// <summary>The back end has confirmed it: from here on only this record remembers it.</summary>
    internal static void Confirm(BackendAnswer confirmation)
    {
        if (Read() is not { } stored)
            return;

        stored["amount"] = confirmation.Data?["amount"] is JsonValue amount && amount.TryGetValue(out int diamonds) ? diamonds : 0;
        DataSave.SetString(Key, stored.ToJsonString());
        Prefs.Flush();
    }

    /// <summary>Whoever pays the reward calls this in the same frame as the payment, so that one write holds both.</summary>
    public static void End() => DataSave.Remove(Key);

    /// <summary>
    /// Asks the back end about the reward of an ad whose flow an earlier run did not finish, and forgets it once answered. Null
    /// when there is none, when the back end has nothing to confirm, and when it cannot be asked now (it is then kept).
    /// </summary>
    internal static async Task<UnfinishedReward?> CollectAsync(Action<BackendAnswer> storeCooldowns)
    {
        if (Read() is not { } stored)
            return null;

        var position = (RewardAdsPosition)(stored["ad"]?["typeAds"]?.GetValue<int>() ?? 0);
        if (stored["amount"] is JsonValue confirmed)
            return new(position, confirmed.GetValue<int>());

        // A refusal means that the network never reported the reward, or that it was paid already.
        var answer = await BackendApi.AskAsync("GET", VelnorConstants.Http.Reward);
        if (answer.Request.IsAnswered && !answer.IsSuccess)
            End();
        if (!answer.IsSuccess)
            return null;

        Confirm(answer);
        storeCooldowns(answer);
        return new(position, (int)(Read()?["amount"] ?? 0));
    }

    static JsonObject? Read()
    {
        try
        {
            return JsonNode.Parse(DataSave.GetString(Key, null) ?? "null") as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
