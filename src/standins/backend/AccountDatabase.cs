using Microsoft.Data.Sqlite;

namespace Updrop.StandIns;

/// <summary>
/// The built-in back end's accounts, opened at the first use. Every use holds one lock and one transaction, which makes each
/// request one indivisible step whichever thread it comes from.
/// </summary>
/// <param name="report">Is told of a damaged or missing file, and of the first failure of the disk.</param>
sealed class AccountDatabase(string path, Action<string>? report)
{
    readonly Lock gate = new();
    AccountStore? store;
    bool stopped;
    bool hasFailed;

    public T Use<T>(Func<AccountStore, T> use)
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
    public T? TryUse<T>(Func<AccountStore, T> use)
    {
        try
        {
            return Use(use);
        }
        catch (Exception error) when (IsDiskFailure(error) || error is ObjectDisposedException)
        {
            return default;
        }
    }

    /// <summary>Closes the database for good; false when it was closed already.</summary>
    public bool Stop()
    {
        lock (gate)
        {
            if (stopped)
                return false;

            stopped = true;
            store?.Dispose();
            return true;
        }
    }

    static bool IsDiskFailure(Exception error) => error is SqliteException || AtomicFile.IsFileError(error);
}
