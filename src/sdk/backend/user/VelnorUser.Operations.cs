using System.Text.Json.Nodes;
using static Updrop.Sdk.VelnorConstants;

namespace Updrop.Sdk;

// The awaitable changes: local ones that wait for the next save, and those that go through the back end first.
public sealed partial class VelnorUser
{
    const string NegativeMoney = "money không thể truyền số âm";

    public Task<VelnorResultRequest> AddCoinAsync(int coin) => ChangeLocally(() => Coin += coin, explainsFailure: true);

    public Task<VelnorResultRequest> AddExpAsync(int exp) => ChangeLocally(() => Exp += exp, explainsFailure: true);

    public Task<VelnorResultRequest> SetHighRecordAsync(int highRecord) => ChangeLocally(() => HighRecord = highRecord);

    /// <summary>Despite its name, this adds to the position.</summary>
    public Task<VelnorResultRequest> SetLevelMapCurrentAsync(int levelMapCurrent) =>
        ChangeLocally(() => LevelMapCurrent += levelMapCurrent);

    public async Task<VelnorResultRequest> SaveDataAsync(string data)
    {
        GameData = data;
        return VelnorResultRequest.CreateResultSuccess();
    }

    public Task<VelnorResultRequest> UseMoneyAsync(int money) =>
        this.money < money ? Refuse("Không đủ money") : money < 0 ? Refuse(NegativeMoney) : ChangeMoneyAsync(-money);

    public Task<VelnorResultRequest> AddMoneyAsync(int money) => money < 0 ? Refuse(NegativeMoney) : ChangeMoneyAsync(money);

    /// <summary>Reads the balance. An answer that is no envelope, or whose balance is no integer, fails the task.</summary>
    public async Task<VelnorResultRequest> GetMoneyAsync()
    {
        var answer = await BackendApi.AskAsync("GET", Http.Money);
        if (!answer.IsSuccess)
            return answer.Result;

        if (answer.Envelope["data"] is null)
            return VelnorResultRequest.CreateResultFail("The answer holds no balance.");

        SetMoney(answer.Envelope.Member<int>("data"));
        return answer.Result;
    }

    /// <summary>Asks the back end to change one field by a signed amount. The record itself is left alone.</summary>
    public async Task<VelnorResultRequest> AddCurrency(string currency, int amount)
    {
        string path = currency switch
        {
            "coin" => Http.Coin,
            "money" => Http.Money,
            "exp" => Http.Exp,
            "levelMapCurrent" => Http.LevelMapCurrent,
            "highRecord" => Http.HighRecord,
            _ => throw new ArgumentException($"There is no currency \"{currency}\".", nameof(currency)),
        };
        return (await BackendApi.AskAsync("PUT", path, new JsonObject { [currency] = amount })).Result;
    }

    /// <summary>The counters of the record follow with the next user object.</summary>
    public async Task<VelnorResultRequest> SetWinLoseAsync(bool isWin) =>
        (await BackendApi.AskAsync("PUT", Http.WinLose, new JsonObject { ["result"] = isWin })).Result;

    /// <summary>Spends all money and clears everything else but the high record.</summary>
    public async Task ResetData()
    {
        await UseMoneyAsync(Money);
        Coin = 0;
        Exp = 0;
        LevelMapCurrent = 0;
        GameData = "";
        await SaveAllAsync();
    }

    async Task<VelnorResultRequest> ChangeMoneyAsync(int amount)
    {
        try
        {
            var result = await AddCurrency("money", amount);
            if (result.isSuccess)
                SetMoney(money + amount);
            return result;
        }
        catch (Exception error)
        {
            return await Refuse(error.Message);
        }
    }

    void SetMoney(int balance)
    {
        money = balance;
        DataSave.SetInt(MoneyKey, balance);
        onChangeMoney?.Invoke(balance);
    }

    static Task<VelnorResultRequest> ChangeLocally(Action change, bool explainsFailure = false)
    {
        try
        {
            change();
            return Task.FromResult(VelnorResultRequest.CreateResultSuccess());
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
            return Task.FromResult(VelnorResultRequest.CreateResultFail(explainsFailure ? error.Message : null));
        }
    }

    static Task<VelnorResultRequest> Refuse(string reason)
    {
        Log.Error(reason);
        return Task.FromResult(new VelnorResultRequest());
    }
}
