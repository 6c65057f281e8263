namespace Updrop.Sdk;

// The balance, which changes only when the back end has accepted a change or reports it.
public sealed partial class VelnorUser
{
    const string NegativeMoney = "money không thể truyền số âm";

    int moneyChangesInFlight;

    // The number of the write with which the last change of money ended.
    int lastMoneyChange;

    public Task<VelnorResultRequest> UseMoneyAsync(int money) =>
        this.money < money ? Refuse("Không đủ money") : money < 0 ? Refuse(NegativeMoney) : ChangeMoneyAsync(-money);

    public Task<VelnorResultRequest> AddMoneyAsync(int money) => money < 0 ? Refuse(NegativeMoney) : ChangeMoneyAsync(money);

    /// <summary>
    /// Reads the balance. An answer that is no envelope, or whose balance is no integer or is negative, fails the task.
    /// </summary>
    public async Task<VelnorResultRequest> GetMoneyAsync()
    {
        int writesBefore = Writes;
        var answer = await BackendApi.AskAsync("GET", VelnorConstants.Http.Money);
        if (!answer.IsSuccess)
            return answer.Result;

        if (answer.Envelope["data"] is null)
            return VelnorResultRequest.CreateResultFail("The answer holds no balance.");

        if (CrossedMoneyChange(writesBefore))
            return await ReadMoneyAfterChanges();

        SetMoney(answer.Envelope.Count("data"));
        return answer.Result;
    }

    void LoadMoney(int balance, int writesBefore)
    {
        if (!CrossedMoneyChange(writesBefore))
            money = balance;
        else if (balance != money)
            ReadMoneyAfterChanges().InBackground();
    }

    /// <summary>Such a balance may or may not include the change: taking it could undo a spend, or count it twice.</summary>
    bool CrossedMoneyChange(int writesBefore) => moneyChangesInFlight > 0 || lastMoneyChange > writesBefore;

    async Task<VelnorResultRequest> ReadMoneyAfterChanges()
    {
        await Async.Until(() => moneyChangesInFlight == 0);
        return await GetMoneyAsync();
    }

    async Task<VelnorResultRequest> ChangeMoneyAsync(int amount)
    {
        moneyChangesInFlight++;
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
        finally
        {
            moneyChangesInFlight--;
            lastMoneyChange = ++Writes;
        }
    }

    void SetMoney(int balance)
    {
        money = balance;
        DataSave.SetInt(MoneyKey, balance);
        onChangeMoney?.Invoke(balance);
    }

    static Task<VelnorResultRequest> Refuse(string reason)
    {
        Log.Error(reason);
        return Task.FromResult(new VelnorResultRequest());
    }
}
