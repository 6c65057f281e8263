using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Updrop.Sdk;

/// <summary>
/// The player's record. Money belongs to the back end. Coin, experience, level position, high record and game data belong to the
/// device and go out in a batched save; <see cref="SyncedValue{T}"/> says how they meet the back end's values.
/// </summary>
public sealed partial class VelnorUser : IDisposable
{
    public string? gamePackageId;
    public int gameId;
    public string? deviceId;
    public string? adsId;
    public Platform platform;
    public JsonObject? gameConfig;
    public bool locked;
    public TapJoyKey? tapJoy;
    public FyberKey? fyber;
    public IronSourceKey? ironSource;
    public AdsMobKey? adMob;
    public readonly AdCooldownHelper adCooldownHelper = new();

    /// <summary>The record was made from the local store. It stays true after a later login.</summary>
    public readonly bool isLocalData;

    public Action<int>? onChangeCoin;
    public Action<int>? onChangeMoney;
    public Action<int>? onChangeExp;
    public Action<int>? onChangeLevelMapCurrent;
    public Action<int>? onChangeHighRecord;
    public Action<string>? onChangeGameData;

    /// <summary>A login or refresh has reloaded the record. It raises none of the change events, not even for money.</summary>
    public Action? onReLoadUser;

    static readonly PerRun<Action<AccountChange>?> accountReplaced = new();

    const string CoinKey = "Coin";

    readonly SyncedValue<int> coin = Amount(CoinKey);
    readonly SyncedValue<int> exp = Amount("Exp");
    readonly SyncedValue<int> levelMapCurrent = Amount("LevelMapCurrent");
    readonly SyncedValue<int> highRecord = new("HighRecord", 0, Math.Max, Math.Max);
    readonly SyncedValue<string> gameData = new("GameData", "", (ours, _) => ours, (ours, theirs) => theirs == "" ? ours : theirs);
    readonly WriteCount writes = new();
    readonly MoneyBalance money;
    readonly SaveQueue saves;
    bool _hasGotFirstRewardAd;

    /// <summary>The record of a user object. One that cannot be read whole is a <see cref="JsonException"/>.</summary>
    public VelnorUser(JsonObject data) : this(new UserObject(data)) => SaveSoon();

    /// <summary>The local-only record, for a start without the back end.</summary>
    public VelnorUser()
    {
        (money, saves) = (NewBalance(), NewSaveQueue());
        isLocalData = true;
        cacheInDoubt = true;
        LoadDataLocal();
    }

    internal VelnorUser(UserObject user)
    {
        (money, saves) = (NewBalance(), NewSaveQueue());
        Load(user, Writes);
    }

    /// <summary>
    /// A login was answered by another account than the one that this device belonged to, which took over the device's values.
    /// </summary>
    public static event Action<AccountChange>? AccountReplaced
    {
        add => accountReplaced.Value += value;
        remove => accountReplaced.Value -= value;
    }

    public string? Id { get; private set; }
    public int Win { get; private set; }
    public int Lose { get; private set; }

    public int Coin { get => coin.Value; set => Change(coin, value, onChangeCoin); }
    public int Exp { get => exp.Value; set => Change(exp, value, onChangeExp); }
    public int LevelMapCurrent { get => levelMapCurrent.Value; set => Change(levelMapCurrent, value, onChangeLevelMapCurrent); }
    public int HighRecord { get => highRecord.Value; set => Change(highRecord, value, onChangeHighRecord); }
    public string GameData { get => gameData.Value; set => Change(gameData, value, onChangeGameData); }

    public int Money
    {
        get
        {
            if (!isLocalData)
                return money.Value;

            int stored = LocalUserStore.Money;
            Log.Info($"GET MONEY: {stored}");
            return stored;
        }
    }

    public bool HasGotFistRewardAd => isLocalData ? LocalUserStore.HasGotFirstReward : _hasGotFirstRewardAd;

    public bool FirstRewardAdStatus => adMob is { firstRewardAdStatus: true };

    /// <inheritdoc cref="WriteCount"/>
    internal int Writes => writes.Value;

    public string GetData() => GameData;

    /// <summary>
    /// Gives the record up: its cooldowns stop counting down and it saves nothing more. Its unsent values stay in the local
    /// store, for the record that reads them next.
    /// </summary>
    public void Dispose()
    {
        saves.Stop();
        adCooldownHelper.Dispose();
    }

    /// <summary>One value of the remote game configuration; the type's default when it is absent or cannot be converted.</summary>
    [RequiresUnreferencedCode("The type's members are found by reflection.")]
    [RequiresDynamicCode("The type's members are found by reflection.")]
    public T? GetConfig<T>(string key) => GetConfig(key, (JsonTypeInfo<T>)WireJson.ByReflection().GetTypeInfo(typeof(T)));

    /// <inheritdoc cref="GetConfig{T}(string)"/>
    public T? GetConfig<T>(string key, JsonTypeInfo<T> type) =>
        ReadConfig(config => config.TryGetPropertyValue(key, out var value) ? value.Deserialize(type) : default);

    [RequiresUnreferencedCode("The type's members are found by reflection.")]
    [RequiresDynamicCode("The type's members are found by reflection.")]
    public T? ParseGameConfigToObject<T>() =>
        ParseGameConfigToObject((JsonTypeInfo<T>)WireJson.ByReflection().GetTypeInfo(typeof(T)));

    public T? ParseGameConfigToObject<T>(JsonTypeInfo<T> type) => ReadConfig(config => config.Deserialize(type));

    public static string ConvertToBase64(string input) => Convert.ToBase64String(Encoding.UTF8.GetBytes(input));

    /// <summary>Empty when the text is absent or not Base64.</summary>
    public static string ConvertFromBase64(string? base64Input)
    {
        var bytes = new byte[base64Input?.Length ?? 0];
        return Convert.TryFromBase64String(base64Input ?? "", bytes, out int length)
            ? Encoding.UTF8.GetString(bytes, 0, length)
            : "";
    }

    public override string ToString() =>
        $"User {{ id = {Id}, gamePackageId = {gamePackageId}, gameId = {gameId}, deviceId = {deviceId}, adsId = {adsId}, "
        + $"platform = {platform}, gameConfig = {gameConfig?.ToJsonString(WireJson.Compact)}, locked = {locked}, "
        + $"coin = {Coin}, exp = {Exp}, levelMapCurrent = {LevelMapCurrent}, gameData = {GameData}, "
        + $"tapJoy = {tapJoy}, ironSource = {ironSource} }}";

    MoneyBalance NewBalance() => new(writes, amount => AddCurrency("money", amount), balance => onChangeMoney?.Invoke(balance));

    SaveQueue NewSaveQueue() => new(SaveAllAsync, () => HasUnsentChanges);

    static SyncedValue<int> Amount(string key) => new(key, 0, (ours, _) => ours, (ours, theirs) => ours + theirs);

    void Change<T>(SyncedValue<T> synced, T value, Action<T>? changed) where T : IParsable<T>, IEquatable<T>
    {
        synced.Set(value);
        AutoSave();
        changed?.Invoke(value);
    }

    T? ReadConfig<T>(Func<JsonObject, T?> read)
    {
        try
        {
            return read(gameConfig ?? throw new JsonException("The user record has no game configuration."));
        }
        catch (Exception error) when (error is JsonException or NotSupportedException)
        {
            Log.Error(error.Message);
            return default;
        }
    }
}
