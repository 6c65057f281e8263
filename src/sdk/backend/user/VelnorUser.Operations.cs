using System.Text.Json.Nodes;
using static Updrop.Sdk.VelnorConstants;

namespace Updrop.Sdk;

// The awaitable changes: local ones that wait for the next save, and those that go through the back end first.
public sealed partial class VelnorUser
{
    public Task<VelnorResultRequest> AddCoinAsync(int coin) => ChangeLocally(() => Coin = Sum(Coin, coin), explainsFailure: true);

    public Task<VelnorResultRequest> AddExpAsync(int exp) => ChangeLocally(() => Exp = Sum(Exp, exp), explainsFailure: true);

    public Task<VelnorResultRequest> SetHighRecordAsync(int highRecord) => ChangeLocally(() => HighRecord = highRecord);

    /// <summary>Despite its name, this adds to the position.</summary>
    public Task<VelnorResultRequest> SetLevelMapCurrentAsync(int levelMapCurrent) =>
        ChangeLocally(() => LevelMapCurrent = Sum(LevelMapCurrent, levelMapCurrent));

    /// <summary>
    /// A back end may report a value at the top of the range, and one that wrapped around would be shown and saved as a debt.
    /// </summary>
    internal static int Sum(int value, int change) => int.CreateSaturating((long)value + change);

    public Task<VelnorResultRequest> UseMoneyAsync(int money) => this.money.UseAsync(money);

    public Task<VelnorResultRequest> AddMoneyAsync(int money) => this.money.AddAsync(money);

    /// <inheritdoc cref="MoneyBalance.ReadAsync"/>
    public Task<VelnorResultRequest> GetMoneyAsync() => money.ReadAsync();

    public async Task<VelnorResultRequest> SaveDataAsync(string data)
    {
        GameData = data;
        return VelnorResultRequest.CreateResultSuccess();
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
}
