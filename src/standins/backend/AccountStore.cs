using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.Data.Sqlite;

namespace Updrop.StandIns;

/// <summary>The back end's SQLite file: the accounts and the key that signs tokens. For one thread at a time.</summary>
sealed partial class AccountStore : IDisposable
{
    const int SigningKeyBytes = 32;

    readonly SqliteConnection connection;

    // A pooled connection would keep the file open after disposal.
    AccountStore(string path) =>
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());

    public byte[] SigningKey { get; private set; } = [];

    /// <summary>There was a file, but nothing in it could be used: whatever accounts it held are gone.</summary>
    public bool HasLostAccounts { get; private set; }

    /// <summary>Opens or makes the file. A damaged one is kept aside and replaced.</summary>
    public static AccountStore Open(string path, Action<string>? report)
    {
        bool existed = Path.Exists(path);

        // SQLite copes with anything in its side files, but not with a folder in the place of one.
        foreach (string folder in new[] { path, path + "-journal", path + "-wal", path + "-shm" }.Where(Directory.Exists))
            AtomicFile.KeepAside(folder, report);

        try
        {
            return OpenChecked(path, existed);
        }
        catch (Exception error) when (MeansDamage(error))
        {
            AtomicFile.KeepAside(path, report);
            File.Delete(path + "-journal");
            return OpenChecked(path, existed);
        }
    }

    public static string NewId() => RandomNumberGenerator.GetHexString(24, lowercase: true);

    public Account? ById(string id) => Find("SELECT record FROM accounts WHERE id = $1", id);

    public Account? ByDevice(string deviceId) => Find("SELECT record FROM accounts WHERE device_id = $1", deviceId);

    /// <summary>The oldest account wins, so that a new device cannot claim the rewards of another.</summary>
    public Account? ByAdsId(string adsId) => Find("SELECT record FROM accounts WHERE ads_id = $1 ORDER BY rowid", adsId);

    public Account? Newest() => Find("SELECT record FROM accounts ORDER BY rowid DESC");

    public void Save(Account account) => Run(
        """
        INSERT INTO accounts VALUES ($1, $2, $3, $4)
        ON CONFLICT (id) DO UPDATE SET ads_id = $3, record = $4 WHERE record <> $4
        """,
        account.Id, account.DeviceId, account.AdsId, JsonSerializer.Serialize(account, RecordJson.Default.Account));

    public void Dispose() => connection.Dispose();

    static AccountStore OpenChecked(string path, bool existed)
    {
        if (HeaderForbidsWriting(path))
            throw new InvalidDataException("The database's header names an unknown format.");

        // SQLite would make the file readable to all, and gives its journal the file's mode. An empty file is an empty database.
        OwnerOnly.Open(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite).Dispose();
        var store = new AccountStore(path);
        try
        {
            store.Prepare(existed);
            return store;
        }
        catch
        {
            store.Dispose();
            throw;
        }
    }

    // SQLite opens a file of a later write version read-only, and then reports the same error as for a read-only disk.
    static bool HeaderForbidsWriting(string path)
    {
        const int WriteVersionOffset = 18, LatestWriteVersion = 2;
        if (!File.Exists(path))
            return false;

        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite) { Position = WriteVersionOffset };
        return file.ReadByte() > LatestWriteVersion;
    }

    void Prepare(bool existed)
    {
        connection.Open();
        if (Run("PRAGMA integrity_check") is not "ok")
            throw new InvalidDataException("The database fails its integrity check.");

        if (Run("SELECT count(*) FROM sqlite_schema") is 0L)
        {
            HasLostAccounts = existed;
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

    SqliteCommand Command(string sql, params object?[] arguments)
    {
        var command = new SqliteCommand(sql, connection);
        for (int index = 0; index < arguments.Length; index++)
            command.Parameters.AddWithValue($"${index + 1}", arguments[index] ?? DBNull.Value);
        return command;
    }

    [JsonSourceGenerationOptions(RespectNullableAnnotations = true, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
    [JsonSerializable(typeof(Account))]
    sealed partial class RecordJson : JsonSerializerContext;
}
