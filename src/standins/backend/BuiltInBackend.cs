using Microsoft.Data.Sqlite;

namespace Updrop.StandIns;

/// <summary>
/// The back end that the game uses when it is given no other: real HTTP on a loopback port, accounts in <c>backend.db</c>.
/// Its public members are the side door for the other stand-ins and for tests, and may be called from any thread.
/// </summary>
public sealed partial class BuiltInBackend : IDisposable
{
    public const string FileName = "backend.db";

    readonly string path;
    readonly TimeProvider calendar;
    readonly Action<string>? report;
    readonly LoopbackServer server;

    // Host and port, as the client names this server in every request.
    readonly string authority;

    // Held for every use of the store, which makes each request one indivisible step.
    readonly Lock gate = new();
    AccountStore? store;
    bool stopped;
    bool hasFailed;

    /// <summary>
    /// Returns at once with a working <see cref="Address"/>; the server and the database come up in the background.
    /// </summary>
    /// <param name="report">Is told of a damaged or missing file, and of the first failure of the disk.</param>
    public BuiltInBackend(string dataDirectory, TimeProvider calendar, BackendOptions? options = null, Action<string>? report = null)
    {
        path = Path.Combine(dataDirectory, FileName);
        (this.calendar, this.report) = (calendar, report);
        Options = options ?? new();
        server = new(ServeAsync);
        authority = new Uri(server.Address).Authority;

        // Only a head start: if this fails, the first request tries again and answers with the failure.
        _ = Task.Run(() => TryWithStore(_ => true));
    }

    public string Address => server.Address;
    public BackendOptions Options { get; }

    /// <summary>Off, a reported reward is credited but no poll confirms it.</summary>
    public bool ConfirmsRewards { get; set; } = true;

    /// <summary>On, the answer to a click report orders the application to quit.</summary>
    public bool QuitsOnAdClick { get; set; }

    /// <summary>On, changes to the player's values are acknowledged but not kept.</summary>
    public bool DropsWrites { get; set; }

    public Account? FindAccount(string deviceId) => WithStore(accounts => accounts.ByDevice(deviceId));

    /// <summary>Changes a device's account, which is made first if the device has never logged in.</summary>
    public Account ChangeAccount(string deviceId, Func<Account, Account> change) => WithStore(accounts =>
    {
        var account = change(accounts.ByDevice(deviceId) ?? Options.NewAccount with { Id = AccountStore.NewId(), DeviceId = deviceId });
        accounts.Save(account);
        return account;
    });

    public void Dispose()
    {
        lock (gate)
        {
            if (stopped)
                return;

            stopped = true;
            store?.Dispose();
        }

        server.Dispose();
    }

    static bool IsDiskFailure(Exception error) => error is SqliteException || AtomicFile.IsFileError(error);

    T WithStore<T>(Func<AccountStore, T> use)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(stopped, this);
            try
            {
                return (store ??= AccountStore.Open(path, report)).InTransaction(use);
            }
            catch (Exception error) when (IsDiskFailure(error) && !hasFailed)
            {
                hasFailed = true;
                report?.Invoke($"The built-in back end cannot use '{path}': {error.Message}");
                throw;
            }
        }
    }

    /// <summary>Gives the default when the database cannot be used: to its callers, a back end that is down.</summary>
    T? TryWithStore<T>(Func<AccountStore, T> use)
    {
        try
        {
            return WithStore(use);
        }
        catch (Exception error) when (IsDiskFailure(error) || error is ObjectDisposedException)
        {
            return default;
        }
    }
}
