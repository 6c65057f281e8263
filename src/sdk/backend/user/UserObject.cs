/*
 * Copies one JSON user object into typed, read-only properties, whose initializers run in
 * declaration order. VelnorUser.LoadUser builds it first and, on a JsonException, returns false
 * with the record untouched. VelnorUser.Load then copies the properties into the record.
 */
using System.Text.Json.Nodes;

namespace Updrop.Sdk;

/// <summary>
/// The back end's user object, read whole at construction, so that a bad member is found before anything has changed.
/// </summary>
sealed class UserObject(JsonObject data)
{
    public string? Id { get; } = data.Member<string>("id");
    public string? GamePackageId { get; } = data.Member<string>("gamePackageId");
    public int GameId { get; } = data.Member<int>("gameId");
    public string? DeviceId { get; } = data.Member<string>("deviceId");
    public string? AdsId { get; } = data.Member<string>("adsId");
    public Platform Platform { get; } = (Platform)data.Member<int>("platform");
    public JsonObject? GameConfig { get; } = data.Member<JsonObject>("gameConfig");
    public bool Locked { get; } = data.Member<bool>("locked");
    public int Coin { get; } = data.Count("coin");
    public int Money { get; } = data.Count("money");
    public int Exp { get; } = data.Count("exp");
    public int LevelMapCurrent { get; } = data.Count("levelMapCurrent");
    public int Win { get; } = data.Count("win");
    public int Lose { get; } = data.Count("lose");
    public int HighRecord { get; } = data.Count("highRecord");
    public bool FirstRewardAd { get; } = data.Member<bool>("firstRewardAd");
    /// <summary>
    /// Null here makes VelnorUser.Load keep the key it already has.
    /// </summary>
    public IronSourceKey? IronSource { get; } = data.Record<IronSourceKey>("ironSource");
    public TapJoyKey? TapJoy { get; } = data.Record<TapJoyKey>("tapJoy");
    public FyberKey? Fyber { get; } = data.Record<FyberKey>("fyber");
    public AdsMobKey? AdMob { get; } = data.Record<AdsMobKey>("adMob");
    public JsonObject? AdsCountdown { get; } = AllIntegers(data.Member<JsonObject>("adsCountdown"));
    /// <summary>
    /// Absent or invalid Base64 gives an empty string instead of failing the construction.
    /// </summary>
    public string GameData { get; } = VelnorUser.ConvertFromBase64(data.Member<string>("gameData"));

    static JsonObject? AllIntegers(JsonObject? json)
    {
        // The value read is dropped: the call is there to throw on a non-integer before Load
        // assigns any field. Null loops over an empty object, so json! is not reached.
        foreach (var (name, _) in json ?? [])
            json!.Member<int>(name);
        return json;
    }
}
