using System.Globalization;

namespace Updrop.Sdk;

/// <summary>
/// One of the five values that the device owns and pushes to the back end: coin, experience, level position, high record and
/// game data. This class is the <b>unsent-values rule</b>:
/// <list type="number">
/// <item>A change is <i>unsent</i> until the back end has accepted a save that carried exactly the current value.</item>
/// <item>An unsent value is a whole value, not a difference. It is kept in the local store under its account's id, so it survives
/// a restart, and it means nothing to any other account.</item>
/// <item>When a user object arrives, an unsent value stays, and so does one that was accepted only after that object was asked
/// for. Otherwise the back end's value holds. (For the high record, the larger of the two stays.)</item>
/// <item>A local-only record continues the account that this device saw last: it starts from that account's last known values,
/// and its changes are unsent values of that account.</item>
/// <item>On a device that has seen no account yet it starts from zero, and the first account to log in takes over what was
/// gained, once: amounts are added, the larger high record holds, and game data counts only if the account has none.</item>
/// <item>When the account that answers is not the one that this device saw last, or the store lost which one that was, the
/// device's last values become unsent values of the account that answers, as by rule 3. They are not added: an account that
/// answers again after another one must not be paid twice.</item>
/// </list>
/// So whatever is given to a setter of the record, online or not, reaches the account exactly once. Code that also keeps its own
/// tally of offline gains must hand each gain over one way only: at once through the setter, or from its tally after the login.
/// </summary>
/// <param name="key">The key of the value's mirror in the local store.</param>
/// <param name="keep">What holds when our value is newer than the back end's: (ours, theirs).</param>
/// <param name="adopt">What holds when an account takes over a value from before any login: (ours, theirs).</param>
sealed class SyncedValue<T>(string key, T initial, Func<T, T, T> keep, Func<T, T, T> adopt)
    where T : IParsable<T>, IEquatable<T>
{
    string? account;

    // The number of the write that last ended the unsent state.
    int acceptedWithWrite;

    public T Value { get; private set; } = initial;

    public bool IsUnsent => DataSave.Has(UnsentKey(account));

    public void Set(T value)
    {
        if (IsUnsent || !value.Equals(Value))
            Store(UnsentKey(account), value);

        Value = value;
        Mirror();
    }

    public void Mirror() => Store(key, Value);

    public void LoadLocal(string? lastAccount)
    {
        account = lastAccount;
        Value = TryRead(key, out var stored) ? stored : Value;
    }

    /// <summary>
    /// Takes the value of a user object that was asked for when the record counted <paramref name="writesBefore"/> writes.
    /// </summary>
    /// <returns>
    /// False when it took over a value from before any login and the store could not be written: until it is, the back end must
    /// not be told the sum, or a restart would add the same gain again.
    /// </returns>
    public bool Load(string accountId, T theirs, int writesBefore)
    {
        bool answerIsOlder = accountId == account && acceptedWithWrite > writesBefore;
        account = accountId;
        if (TryRead(UnsentKey(LocalUserStore.UnknownAccount), out var handedOver))
        {
            DataSave.Remove(UnsentKey(LocalUserStore.UnknownAccount));
            Store(UnsentKey(account), handedOver);
        }

        Value = TryRead(UnsentKey(account), out var unsent) ? keep(unsent, theirs) : answerIsOlder ? keep(Value, theirs) : theirs;

        if (TryRead(UnsentKey(null), out var ownerless))
        {
            DataSave.Remove(UnsentKey(null));
            Set(adopt(ownerless, Value));

            // The sum is about to be saved. Were the application killed before the store is written, it would be added again.
            return Prefs.Flush();
        }

        Set(Value);
        return true;
    }

    /// <summary>
    /// Makes the device's last value an unsent value of whichever account answers next, and takes it from the account that it
    /// belonged to. Nothing when the device never stored one.
    /// </summary>
    public void HandOver(string? fromAccount)
    {
        if (!TryRead(key, out var last))
            return;

        if (fromAccount is not null)
            DataSave.Remove(UnsentKey(fromAccount));
        Store(UnsentKey(LocalUserStore.UnknownAccount), last);
    }

    /// <summary>Starts the value again, after the store was lost, from what another file still holds.</summary>
    public void Restore(T last)
    {
        Store(key, last);
        HandOver(null);
    }

    public void Accept(T sent, int writeNumber)
    {
        if (!IsUnsent || !sent.Equals(Value))
            return;

        DataSave.Remove(UnsentKey(account));
        acceptedWithWrite = writeNumber;
    }

    string UnsentKey(string? accountId) => accountId is null ? $"Unsent{key}" : $"Unsent{key}_{accountId}";

    static void Store(string storeKey, T value) =>
        DataSave.SetString(storeKey, Convert.ToString(value, CultureInfo.InvariantCulture));

    static bool TryRead(string storeKey, out T value) =>
        T.TryParse(DataSave.GetString(storeKey, null), CultureInfo.InvariantCulture, out value!);
}
