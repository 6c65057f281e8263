using System.Text;
using System.Text.Json.Nodes;

namespace Updrop.StandIns;

/// <summary>What each endpoint of the built-in back end does to an account, and what it answers.</summary>
sealed class BackendEndpoints(AccountDatabase database, BackendOptions options, TimeProvider calendar)
{
    /// <summary>Gives the answer and the account as it is to be stored.</summary>
    public delegate (Answer Answer, Account Account) Endpoint(Account account, RequestBody body);

    /// <inheritdoc cref="BuiltInBackend.ConfirmsRewards"/>
    public bool ConfirmsRewards { get; set; } = true;

    /// <inheritdoc cref="BuiltInBackend.QuitsOnAdClick"/>
    public bool QuitsOnAdClick { get; set; }

    /// <inheritdoc cref="BuiltInBackend.DropsWrites"/>
    public bool DropsWrites { get; set; }

    public AccessTokens Tokens => field ??= new(database.Use(accounts => accounts.SigningKey), calendar, options.TokenLifetime);

    /// <summary>The endpoints that need a signed-in account; null for a route that has none.</summary>
    public Endpoint? Route(string method, string route) => (method, route) switch
    {
        ("GET", "/api/v1/user/info") => (account, _) => (Answer.Found(UserObject(account)), account),
        ("PUT", "/api/v1/user") => SaveRecord,
        ("GET", "/api/v1/user/money") => (account, _) => (Answer.Found(account.Money), account),
        ("PUT", "/api/v1/user/money") => ChangeMoney,
        ("PUT", "/api/v1/user/coin") => Write((account, body) => account with { Coin = Add(account.Coin, body, "coin") }),
        ("PUT", "/api/v1/user/exp") => Write((account, body) => account with { Exp = Add(account.Exp, body, "exp") }),
        ("PUT", "/api/v1/user/level-map-current") => Write((account, body) =>
            account with { LevelMapCurrent = Add(account.LevelMapCurrent, body, "levelMapCurrent") }),
        ("PUT", "/api/v1/user/high-record") => Write((account, body) =>
            account with { HighRecord = Math.Max(account.HighRecord, Add(account.HighRecord, body, "highRecord")) }),
        ("PUT", "/api/v1/user/win-lose") => Write((account, body) =>
            body.Flag("result")
                ? account with { Win = Count(account.Win + 1L, "result") }
                : account with { Lose = Count(account.Lose + 1L, "result") }),
        ("PUT", "/api/v1/user/type-ads") => AnnounceAd,
        ("GET", "/api/v1/user/reward") => ConfirmReward,
        ("POST", "/api/v1/user/reward/received") => ReceiveReward,
        ("POST", "/api/v1/user/ads/cl-tr") => ReportClick,
        ("PUT", "/api/v1/user/tapjoy-click" or "/api/v1/user/fyber-click") => (account, _) => (Answer.Updated(), account),
        _ => null,
    };

    /// <inheritdoc cref="BuiltInBackend.ChangeAccount"/>
    public Account ChangeAccount(string deviceId, Func<Account, Account> change) => database.Use(accounts =>
    {
        var account = change(accounts.ByDevice(deviceId) ?? options.NewAccount with { Id = AccountStore.NewId(), DeviceId = deviceId });
        accounts.Save(account);
        return account;
    });

    public Answer LogIn(RequestBody body)
    {
        var account = ChangeAccount(body.Name("deviceId"), known => known with
        {
            AdsId = body.OptionalName("adsId"),
            GamePackageId = body.Name("gamePackageId"),
            Platform = body.Int("platform") is var platform and (0 or 1) ? platform : throw RequestBody.Bad("platform"),
        });
        var user = UserObject(account);
        user.Insert(0, "accessToken", Tokens.Issue(account.Id));
        return new(200, true, "LOGIN_SUCCESS", "Login success.", user);
    }

    (Answer, Account) SaveRecord(Account account, RequestBody body) => Written(account, account with
    {
        Coin = Count(body.Int("coin"), "coin"),
        Exp = Count(body.Int("exp"), "exp"),
        LevelMapCurrent = Count(body.Int("levelMapCurrent"), "levelMapCurrent"),
        HighRecord = Math.Max(account.HighRecord, Count(body.Int("highRecord"), "highRecord")),
        GameData = body.Base64Text("gameData"),
    });

    // Spending more diamonds than the account holds is the player's mistake, which the client is told of, not a bad request.
    (Answer, Account) ChangeMoney(Account account, RequestBody body) => ((long)account.Money + body.Int("money")) switch
    {
        < 0 => (Answer.Refused("NOT_ENOUGH_MONEY", "The account does not hold that much."), account),
        var money => Written(account, account with { Money = Count(money, "money") }),
    };

    static (Answer, Account) AnnounceAd(Account account, RequestBody body)
    {
        var type = (RewardedAdType)body.Int("typeAds");
        if (!Enum.IsDefined(type))
            throw RequestBody.Bad("typeAds");

        // An earlier reward that no poll fetched must not pass for this ad's. Its diamonds stay.
        return (Answer.Updated(), account with { Announced = new(type, body.OptionalName("typeAdsCountdown")), Reward = null });
    }

    (Answer, Account) ConfirmReward(Account account, RequestBody body)
    {
        if (!ConfirmsRewards || account.Reward is not { Confirmed: false } reward)
            return (Answer.Refused("NO_REWARD", "The ad network has reported no reward."), account);

        var data = new JsonObject
        {
            ["id"] = reward.Id,
            ["amount"] = reward.Diamonds,
            ["isReceived"] = false,
            ["user"] = account.Id,
            ["isSuccess"] = true,
            ["adsCountdown"] = SecondsLeft(account),
        };
        return (Answer.Found(data), account with { Reward = reward with { Confirmed = true } });
    }

    // Only a receipt: the diamonds were credited when the ad network reported them.
    static (Answer, Account) ReceiveReward(Account account, RequestBody body)
    {
        string id = body.Name("rewardId");
        if (account.Reward is not { Received: false } reward || reward.Id != id)
            return (Answer.Refused("NO_REWARD", "There is no such reward to receive."), account);

        var data = new JsonObject { ["coin"] = account.Coin, ["exp"] = account.Exp, ["money"] = account.Money };
        return (Answer.Updated(data), account with { Reward = reward with { Received = true } });
    }

    (Answer, Account) ReportClick(Account account, RequestBody body)
    {
        _ = body.Name("adsType");
        return (Answer.Updated(new JsonObject { ["close"] = QuitsOnAdClick ? 1 : 0 }), account);
    }

    Endpoint Write(Func<Account, RequestBody, Account> change) => (account, body) => Written(account, change(account, body));

    (Answer, Account) Written(Account before, Account after) => (Answer.Updated(), DropsWrites ? before : after);

    static int Add(int value, RequestBody body, string name) => Count((long)value + body.Int(name), name);

    /// <summary>
    /// No value of an account counts below zero: a request that would store one, or more than an int holds, is refused whole
    /// and changes nothing.
    /// </summary>
    static int Count(long value, string name) => value switch
    {
        < 0 => throw new FormatException($"\"{name}\" would be negative."),
        > int.MaxValue => throw RequestBody.Bad(name),
        _ => (int)value,
    };

    JsonObject UserObject(Account account)
    {
        var user = new JsonObject
        {
            ["id"] = account.Id,
            ["gamePackageId"] = account.GamePackageId,
            ["gameId"] = 1,
            ["deviceId"] = account.DeviceId,
            ["adsId"] = account.AdsId,
            ["platform"] = account.Platform,
            ["gameConfig"] = JsonNode.Parse(options.GameConfig),
            ["locked"] = false,
            ["coin"] = account.Coin,
            ["money"] = account.Money,
            ["exp"] = account.Exp,
            ["levelMapCurrent"] = account.LevelMapCurrent,
            ["win"] = account.Win,
            ["lose"] = account.Lose,
            ["highRecord"] = account.HighRecord,
            ["firstRewardAd"] = account.GotFirstReward,
            ["adsCountdown"] = SecondsLeft(account),
            ["gameData"] = Convert.ToBase64String(Encoding.UTF8.GetBytes(account.GameData)),
        };
        if (options.HasOfferWalls)
        {
            user["tapJoy"] = new JsonObject { ["key"] = "demo-wall-1" };
            user["fyber"] = new JsonObject { ["appId"] = "demo-wall-2" };
        }

        if (options.HasAds)
            user["adMob"] = AdKeys();
        return user;
    }

    JsonObject AdKeys() => new()
    {
        ["bannerId"] = "demo-banner",
        ["interId"] = "demo-interstitial",
        ["rewardedId"] = "demo-rewarded",
        ["nativeId"] = "demo-native",
        ["openId"] = "demo-app-open",
        ["minimumAdCountdown"] = options.AppOpenAfterSecondsAway,
        ["rewardedInterstitialKey"] = "demo-rewarded-interstitial",
        ["rewardedInterstitialWaiting"] = options.IdleOfferSeconds,
        ["rewardedInterstitialCountdown"] = options.IdleCountdownSeconds,
        ["firstRewardAdStatus"] = options.OffersFirstReward,
    };

    // A cooldown that has ended is still listed, as 0, because the client keeps every key it was ever told.
    // The upper bound holds when the machine's clock has been set back.
    JsonObject SecondsLeft(Account account)
    {
        var now = calendar.GetUtcNow();
        var left = new JsonObject();

        // The dictionary's own order differs from one process to the next, and a run must be repeatable.
        foreach (var (key, end) in account.Cooldowns.OrderBy(cooldown => cooldown.Key, StringComparer.Ordinal))
            left[key] = (int)Math.Clamp(Math.Ceiling((end - now).TotalSeconds), 0, options.CooldownSeconds);
        return left;
    }
}
