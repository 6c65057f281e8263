using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.Data.Sqlite;

namespace Updrop.StandIns;

/// <summary>
/// The back end's SQLite file: the accounts and the key that signs tokens. Each use is one transaction, and each change is copied
/// to a second file, from which a damaged or missing database comes back. For one thread at a time.
/// </summary>
sealed partial class AccountStore : IDisposable
{
    const int SigningKeyBytes = 32;

    readonly SqliteConnection connection;
    readonly string path;
    readonly Action<string>? report;
    SqliteTransaction? transaction;
    bool hasChanged;
    bool copyHasFailed;

    // A pooled connection would keep the file open after disposal.
    AccountStore(string path, Action<string>? report, bool readOnly = false)
    {
        (this.path, this.report) = (path, report);
        connection = new(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            Mode = readOnly ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWriteCreate,
        }.ToString());
    }

    public byte[] SigningKey { get; private set; } = [];

    string CopyPath => MirroredFile.CopyOf(path);

    /// <summary>Opens or makes the file. A damaged or missing one comes back from the copy, or else is replaced.</summary>
    public static AccountStore Open(string path, Action<string>? report)
    {
        // SQLite opens these itself, and copes with anything in a side file but for what is not a file: a folder fails it, and
        // it would wait for ever on a FIFO, before the game could even quit.
        string copy = MirroredFile.CopyOf(path);
        foreach (string side in SideFiles(copy).Where(RegularFile.IsOther))
            AtomicFile.KeepAside(side, report);
        bool hasCopy = IsUsable(copy);
        Action<string>? restoring = hasCopy ? line => report?.Invoke($"{line.TrimEnd('.')}; it was restored from its copy.") : report;

        bool wasOther = RegularFile.IsOther(path);
        foreach (string other in SideFiles(path).Prepend(path).Where(RegularFile.IsOther))
            AtomicFile.KeepAside(other, other == path ? restoring : report);

        bool existed = Path.Exists(path);
        AccountStore store;
        try
        {
            if (!existed && hasCopy)
                Restore(path, copy, wasOther ? null : $"'{path}' was missing, and was restored from its copy.", report);
            store = OpenChecked(path, report, mayCreate: !existed);
        }
        catch (Exception error) when (MeansDamage(error))
        {
            AtomicFile.KeepAside(path, restoring);
            Restore(path, hasCopy ? copy : null, null, report);
            store = OpenChecked(path, report, mayCreate: true);
        }

        if (Path.Exists(copy) && !hasCopy)
        {
            AtomicFile.KeepAside(copy, line => report?.Invoke($"{line.TrimEnd('.')}; it was made again from the database."));
        }
        else if (!hasCopy && (existed || wasOther))
        {
            report?.Invoke($"'{copy}' was missing, and was made again from the database.");
        }

        store.CopyOut();
        return store;
    }

    /// <summary>Runs one use of the store as one transaction, and copies what it changed.</summary>
    public T InTransaction<T>(Func<AccountStore, T> use)
    {
        T result;
        hasChanged = false;
        transaction = connection.BeginTransaction();
        try
        {
            result = use(this);
            transaction.Commit();
        }
        finally
        {
            // Rolls back whatever an exception left half done.
            transaction.Dispose();
            transaction = null;
        }

        if (hasChanged)
            CopyOut();
        return result;
    }

    public static string NewId() => RandomNumberGenerator.GetHexString(24, lowercase: true);

    public Account? ById(string id) => Find("SELECT record FROM accounts WHERE id = $1", id);

    public Account? ByDevice(string deviceId) => Find("SELECT record FROM accounts WHERE device_id = $1", deviceId);

    /// <summary>The oldest account wins, so that a new device cannot claim the rewards of another.</summary>
    public Account? ByAdsId(string adsId) => Find("SELECT record FROM accounts WHERE ads_id = $1 ORDER BY rowid", adsId);

    public void Save(Account account) => hasChanged |= Execute(
        """
        INSERT INTO accounts VALUES ($1, $2, $3, $4)
        ON CONFLICT (id) DO UPDATE SET ads_id = $3, record = $4 WHERE record <> $4
        """,
        account.Id, account.DeviceId, account.AdsId, JsonSerializer.Serialize(account, RecordJson.Default.Account)) > 0;

    public void Dispose() => connection.Dispose();

    static AccountStore OpenChecked(string path, Action<string>? report, bool mayCreate, bool readOnly = false)
    {
        if (HeaderForbidsWriting(path))
            throw new InvalidDataException("The database's header names an unknown format.");

        // SQLite would make the file readable to all, and gives its journal the file's mode. An empty file is an empty database.
        if (!readOnly)
            OwnerOnly.Open(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite).Dispose();
        var store = new AccountStore(path, report, readOnly);
        try
        {
            store.Prepare(mayCreate && !readOnly);
            return store;
        }
        catch
        {
            store.Dispose();
            throw;
        }
    }

    static bool IsUsable(string copy)
    {
        if (!File.Exists(copy) || RegularFile.IsOther(copy))
            return false;

        try
        {
            OpenChecked(copy, report: null, mayCreate: false, readOnly: true).Dispose();
            return true;
        }
        catch (Exception error) when (MeansDamage(error) || error is SqliteException)
        {
            return false;
        }
    }

    // Whatever journal lay beside the old file belongs to that one, and would damage the new one.
    static void Restore(string path, string? copy, string? line, Action<string>? report)
    {
        foreach (string side in SideFiles(path))
            File.Delete(side);
        if (copy is null)
            return;

        AtomicFile.Write(path, RegularFile.ReadAllBytes(copy));
        if (line is not null)
            report?.Invoke(line);
    }

    // A whole new file each time, put in place in one step: a kill leaves the old copy or the new one, never a part.
    void CopyOut()
    {
        hasChanged = false;
        string temporary = CopyPath + ".tmp";
        try
        {
            // SQLite writes into an empty file that is already there, which keeps the mode of the copy the owner's.
            OwnerOnly.Open(temporary, FileMode.Create, FileAccess.Write).Dispose();
            Run("VACUUM INTO $1", temporary);
            File.Move(temporary, CopyPath, overwrite: true);
            copyHasFailed = false;
        }
        catch (Exception error) when (error is SqliteException || AtomicFile.IsFileError(error))
        {
            // The change itself is in; the copy catches up with the next one.
            if (!copyHasFailed)
                report?.Invoke($"The built-in back end cannot copy '{path}': {error.Message}");
            copyHasFailed = true;
        }
    }

    // SQLite opens a file of a later write version read-only, and then reports the same error as for a read-only disk.
    static bool HeaderForbidsWriting(string path)
    {
        const int WriteVersionOffset = 18, LatestWriteVersion = 2;
        if (!File.Exists(path))
            return false;

        using var file = OwnerOnly.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        file.Position = WriteVersionOffset;
        return file.ReadByte() > LatestWriteVersion;
    }

    static string[] SideFiles(string database) => [database + "-journal", database + "-wal", database + "-shm"];

    void Prepare(bool mayCreate)
    {
        connection.Open();
        if (Run("PRAGMA integrity_check") is not "ok")
            throw new InvalidDataException("The database fails its integrity check.");

        if (Run("SELECT count(*) FROM sqlite_schema") is 0L)
        {
            if (!mayCreate)
                throw new InvalidDataException("The database is empty, or is not ours.");
            Run("""
                BEGIN;
                CREATE TABLE accounts (id TEXT PRIMARY KEY, device_id TEXT NOT NULL UNIQUE, ads_id TEXT, record TEXT NOT NULL);
                CREATE TABLE installation (signing_key BLOB NOT NULL);
                INSERT INTO installation VALUES ($1);
                COMMIT;
                """, RandomNumberGenerator.GetBytes(SigningKeyBytes));
        }

        SigningKey = Run("SELECT signing_key FROM installation") is byte[] { Length: SigningKeyBytes } key
            ? key
            : throw new InvalidDataException("The signing key is missing.");

        // SQLite checks its own structure only, not the texts in it.
        using var all = Command("SELECT record, id, device_id, ads_id FROM accounts");
        using var rows = all.ExecuteReader();
        while (rows.Read())
        {
            var account = Read(rows.GetString(0));
            if ((account.Id, account.DeviceId, account.AdsId) != (rows[1] as string, rows[2] as string, rows[3] as string))
                throw new InvalidDataException("An account does not match its keys.");
        }
    }

    // SQLITE_ERROR (the tables are not ours), SQLITE_CORRUPT and SQLITE_NOTADB. A full or read-only disk is no damage.
    static bool MeansDamage(Exception error) =>
        error is InvalidDataException or JsonException or SqliteException { SqliteErrorCode: 1 or 11 or 26 };

    Account? Find(string sql, params object?[] keys) => Run(sql, keys) is string record ? Read(record) : null;

    static Account Read(string record) =>
        JsonSerializer.Deserialize(record, RecordJson.Default.Account) ?? throw new InvalidDataException("An account is empty.");

    object? Run(string sql, params object?[] arguments)
    {
        using var command = Command(sql, arguments);
        return command.ExecuteScalar();
    }

    int Execute(string sql, params object?[] arguments)
    {
        using var command = Command(sql, arguments);
        return command.ExecuteNonQuery();
    }

    SqliteCommand Command(string sql, params object?[] arguments)
    {
        var command = new SqliteCommand(sql, connection, transaction);
        for (int index = 0; index < arguments.Length; index++)
            command.Parameters.AddWithValue($"${index + 1}", arguments[index] ?? DBNull.Value);
        return command;
    }

    [JsonSourceGenerationOptions(RespectNullableAnnotations = true, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
    [JsonSerializable(typeof(Account))]
    sealed partial class RecordJson : JsonSerializerContext;
}
