namespace Updrop.Sdk;

/// <summary>
/// The balance of a record, which changes only when the back end has accepted a change or reports it. A balance that an answer
/// brings is taken only when no change of money crossed it on the way.
/// </summary>
/// <param name="writes">The record's count of writes, which dates the answers.</param>
/// <param name="send">Asks the back end to change the balance by a signed amount.</param>
/// <param name="changed">Hears each new balance.</param>
sealed class MoneyBalance(WriteCount writes, Func<int, Task<VelnorResultRequest>> send, Action<int> changed)
{
    const string NegativeMoney = "money không thể truyền số âm";

    int changesInFlight;

    // The number of the write with which the last change of money ended.
    int lastChange;

    public int Value { get; private set; }

    public Task<VelnorResultRequest> UseAsync(int money) =>
        Value < money ? Refuse("Không đủ money") : money < 0 ? Refuse(NegativeMoney) : ChangeAsync(-money);

    public Task<VelnorResultRequest> AddAsync(int money) => money < 0 ? Refuse(NegativeMoney) : ChangeAsync(money);

    /// <summary>
    /// Reads the balance. An answer that is no envelope, or whose balance is no integer or is negative, fails the task.
    /// </summary>
    public async Task<VelnorResultRequest> ReadAsync()
    {
        int writesBefore = writes.Value;
        var answer = await BackendApi.AskAsync("GET", VelnorConstants.Http.Money);
        if (!answer.IsSuccess)
            return answer.Result;

        if (answer.Envelope["data"] is null)
            return VelnorResultRequest.CreateResultFail("The answer holds no balance.");

        if (CrossedChange(writesBefore))
            return await ReadAfterChanges();

        Set(answer.Envelope.Count("data"));
        return answer.Result;
    }

    /// <summary>Takes the balance of a user object, which raises no change event.</summary>
    public void Load(int balance, int writesBefore)
    {
        if (!CrossedChange(writesBefore))
            Value = balance;
        else if (balance != Value)
            ReadAfterChanges().InBackground();
    }

    /// <summary>The balance of the local store, for a start without the back end.</summary>
    public void LoadLocal(int balance) => Value = balance;

    /// <summary>Such a balance may or may not include the change: taking it could undo a spend, or count it twice.</summary>
    bool CrossedChange(int writesBefore) => changesInFlight > 0 || lastChange > writesBefore;

    async Task<VelnorResultRequest> ReadAfterChanges()
    {
        await Async.Until(() => changesInFlight == 0);
        return await ReadAsync();
    }

    async Task<VelnorResultRequest> ChangeAsync(int amount)
    {
        changesInFlight++;
        try
        {
            var result = await send(amount);
            if (result.isSuccess)
                Set(VelnorUser.Sum(Value, amount));
            return result;
        }
        catch (Exception error)
        {
            return await Refuse(error.Message);
        }
        finally
        {
            changesInFlight--;
            lastChange = writes.Next();
        }
    }

    void Set(int balance)
    {
        Value = balance;
        LocalUserStore.Money = balance;
        changed(balance);
    }

    static Task<VelnorResultRequest> Refuse(string reason)
    {
        Log.Error(reason);
        return Task.FromResult(new VelnorResultRequest());
    }
}
