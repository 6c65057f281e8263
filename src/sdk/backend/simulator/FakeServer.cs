using System.Text.Json;
using System.Text.Json.Nodes;
using static Updrop.Sdk.VelnorConstants;

namespace Updrop.Sdk;

/// <summary>Answers the back end's paths on the device, from a small account in the local store. For development only.</summary>
public sealed class FakeServer
{
    const string CoinKey = "__coin";
    const string MoneyKey = "__money";
    const string ExpKey = "__exp";
    const string LevelKey = "__levelMapCurrent";
    const string GameDataKey = "__gameData";
    const string WinKey = "__win";
    const string LoseKey = "__lose";

    const string AccountId = "00000000000000000000fa4e";
    const string RewardId = "00000000000000000000fa4f";

    static readonly DateTime TokenExpiry = new(2999, 4, 28, 9, 31, 1, 3, DateTimeKind.Utc);

    public static FakeServer Instance { get; } = new();

    // Nobody checks this token's signature, so its key is no secret.
    static string Token => JwtUtility.EncodeJwt(
        new JsonObject { ["sub"] = AccountId, ["exp"] = new DateTimeOffset(TokenExpiry).ToUnixTimeSeconds() }, nameof(FakeServer));

    /// <summary>The answer's text, chosen by the path alone; null for a path that the simulator does not know.</summary>
    public string? GetFakeUrl(string url, string json)
    {
        try
        {
            return url switch
            {
                Http.Login => Login(json),
                Http.Info => UserInfo(),
                Http.User => SetAll(json),
                Http.Coin => AddCoin(json),
                Http.Exp => AddExp(json),
                Http.LevelMapCurrent => SetLevelCurMap(json),
                Http.Money => AddMoney(json),
                Http.WinLose => SetWinLose(json),
                Http.SaveData => SetData(json),
                Http.Reward => GetRewar(),
                Http.Received => Received(),
                _ => null,
            };
        }
        catch (JsonException error)
        {
            return Envelope(null, 400, "BAD_REQUEST", error.Message);
        }
    }

    static string Login(string json)
    {
        var body = WireJson.ParseObject(json);
        string? gameConfig = VelnorConfig.Instance.gameConfig;
        var user = new Data
        {
            accessToken = Token,
            timeExpired = TokenExpiry,
            gamePackageId = body.Member<string>("gamePackageId"),
            deviceId = body.Member<string>("deviceId"),
            adsId = body.Member<string>("adsId"),
            platform = body.Member<int>("platform"),
            gameConfig = string.IsNullOrEmpty(gameConfig) ? [] : WireJson.ParseObject(gameConfig),
            coin = Stored(CoinKey),
            money = Stored(MoneyKey),
            exp = Stored(ExpKey),
            levelMapCurrent = Stored(LevelKey),
            gameData = DataSave.GetString(GameDataKey, null),
            win = Stored(WinKey),
            lose = Stored(LoseKey),
            _id = AccountId,
            createdAt = new(2024, 8, 1, 9, 31, 0, 922, DateTimeKind.Utc),
            lastLogin = new(2024, 8, 1, 9, 31, 1, 3, DateTimeKind.Utc),
            id = AccountId,
        };
        var success = new Success { code = "LOGIN_SUCCESS", message = "Login success " };
        return JsonSerializer.Serialize(
            new JsonResponse { data = user, isSuccess = true, statusCode = 200, success = success }, WireJson.Type<JsonResponse>());
    }

    static string UserInfo() => Login(BackendApi.Write(new JsonObject
    {
        ["adsId"] = "3lvmqm",
        ["gamePackageId"] = App.Current.Host.ApplicationId,
        ["deviceId"] = Services.Get<IDeviceIdentity>().DeviceId,
        ["platform"] = 0,
    }));

    static string SetAll(string json)
    {
        var body = WireJson.ParseObject(json);
        var (level, coin, exp) = (body.Member<int>("levelMapCurrent"), body.Member<int>("coin"), body.Member<int>("exp"));
        string? gameData = body.Member<string>("gameData");
        DataSave.SetInt(CoinKey, coin);
        DataSave.SetInt(ExpKey, exp);
        DataSave.SetInt(LevelKey, level);
        DataSave.SetString(GameDataKey, gameData);
        return Updated(new JsonObject());
    }

    static string AddCoin(string json) => AddMember(json, "coin", CoinKey);

    static string AddExp(string json) => AddMember(json, "exp", ExpKey);

    static string SetLevelCurMap(string json) => AddMember(json, "levelMapCurrent", LevelKey);

    // The balance read shares this path. It is the request without a body, and needs a plain number.
    static string AddMoney(string json) => Updated(json == "" ? Stored(MoneyKey) : new JsonObject { ["money"] = Stored(MoneyKey) });

    static string SetWinLose(string json)
    {
        Add(WireJson.ParseObject(json).Member<bool>("result") ? WinKey : LoseKey, 1);
        return Updated(new JsonObject { ["win"] = Stored(WinKey), ["lose"] = Stored(LoseKey) });
    }

    static string SetData(string json)
    {
        DataSave.SetString(GameDataKey, WireJson.ParseObject(json).Member<string>("gameData"));
        return Updated(new JsonObject());
    }

    static string GetRewar() => Envelope(
        new JsonObject { ["amount"] = 1, ["isSuccess"] = true, ["user"] = AccountId, ["id"] = RewardId },
        200, "GET_SUCCESS", "Get data success.");

    static string Received() => Updated(new JsonObject { ["coin"] = 1, ["money"] = 701 });

    static string AddMember(string json, string member, string key) =>
        Updated(new JsonObject { [member] = Add(key, WireJson.ParseObject(json).Member<int>(member)) });

    static int Add(string key, int amount)
    {
        DataSave.SetInt(key, Stored(key) + amount);
        return Stored(key);
    }

    static int Stored(string key) => DataSave.GetInt(key, 0);

    static string Updated(JsonNode data) => Envelope(data, 200, "UPDATE_SUCCESS", "Update success.");

    static string Envelope(JsonNode? data, int statusCode, string code, string message) => BackendApi.Write(new JsonObject
    {
        ["data"] = data,
        ["isSuccess"] = statusCode == 200,
        ["statusCode"] = statusCode,
        ["success"] = new JsonObject { ["code"] = code, ["message"] = message },
    });
}
