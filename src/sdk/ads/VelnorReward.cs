using System.Text.Json.Nodes;

namespace Updrop.Sdk;

/// <summary>The back end's record of one reward.</summary>
public sealed class VelnorReward(JsonObject data)
{
    public string id = data.Member<string>("id") ?? "";
    public int amount = data.Count("amount");
    public bool isReceived = data.Member<bool>("isReceived");
    public string user = data.Member<string>("user") ?? "";
    public bool isSuccess = data.Member<bool>("isSuccess");

    /// <summary>
    /// Tells the back end that the reward has arrived. The result carries the answer's coin or else its experience.
    /// </summary>
    public async Task<VelnorResultRequest> ReceivedAsync()
    {
        var answer = await BackendApi.AskAsync("POST", VelnorConstants.Http.Received, new JsonObject { ["rewardId"] = id });
        if (!answer.IsSuccess)
            return answer.Result;

        if (answer.Data?.OptionalCount("coin") is { } coin)
            answer.Result.coin = coin;
        else if (answer.Data?.OptionalCount("exp") is { } exp)
            answer.Result.exp = exp;

        isReceived = true;
        return answer.Result;
    }

    public override string ToString() => $"AdReward {{ id = {id}, amount = {amount}, isReceived = {isReceived}, user = {user} }}";
}
