/*
 * Turns a request body and an account into an answer, paired with the account as it should become.
 * Except for LogIn, which goes through ChangeAccount, the handlers store nothing themselves: they
 * return a changed copy, or the same account when they refuse. An ad reward passes through several
 * calls in order: AnnounceAd notes the ad and clears the old reward, a report from the ad network
 * fills in a new one, ConfirmReward hands it out once and ReceiveReward acknowledges it once.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Updrop.StandIns;

// What each endpoint does to an account, and what it answers.
public sealed partial class BuiltInBackend
{
    /// <summary>
    /// The body is read inside the change, so a platform other than 0 or 1, such as 2, throws
    /// before there is a changed account to store.
    /// </summary>
    Answer LogIn(RequestBody body)
    {
        var account = ChangeAccount(body.Name("deviceId"), known => known with
        {
            AdsId = body.OptionalName("adsId"),
            GamePackageId = body.Name("gamePackageId"),
            Platform = body.Int("platform") is var platform and (0 or 1) ? platform : throw RequestBody.Bad("platform"),
        });
        var user = UserObject(account);
        // UserObject leaves the token out, so it is added here, as the first property, for the id
        // of the account that ChangeAccount returned.
        user.Insert(0, "accessToken", Tokens.Issue(account.Id));
        return new(200, true, "LOGIN_SUCCESS", "Login success.", user);
    }

    (Answer, Account) SaveRecord(Account account, RequestBody body) => Written(account, account with
    {
        Coin = body.Int("coin"),
        Exp = body.Int("exp"),
        LevelMapCurrent = body.Int("levelMapCurrent"),
        HighRecord = Math.Max(account.HighRecord, body.Int("highRecord")),
        GameData = body.Base64Text("gameData"),
    });

    (Answer, Account) ChangeMoney(Account account, RequestBody body) => Add(account.Money, body, "money") is var money and >= 0
        ? Written(account, account with { Money = money })
        : (Answer.Refused("NOT_ENOUGH_MONEY", "The account does not hold that much."), account);

    static (Answer, Account) AnnounceAd(Account account, RequestBody body)
    {
        var type = (RewardedAdType)body.Int("typeAds");
        // The cast accepts any int, so this test is what turns away a number that names no ad
        // type.
        if (!Enum.IsDefined(type))
            throw RequestBody.Bad("typeAds");

        // An earlier reward that no poll fetched must not pass for this ad's. Its diamonds stay.
        return (Answer.Updated(), account with { Announced = new(type, body.OptionalName("typeAdsCountdown")), Reward = null });
    }

    (Answer, Account) ConfirmReward(Account account, RequestBody body)
    {
        // The pattern matches only a reward that exists and is still unconfirmed, so polling again
        // after a success is refused until another ad has been announced and reported.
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
        // Returned directly and not through Written, so DropsWrites does not hold back the
        // confirmation. Received stays as it was, which lets ReceiveReward follow.
        return (Answer.Found(data), account with { Reward = reward with { Confirmed = true } });
    }

    // Only a receipt: the diamonds were credited when the ad network reported them.
    static (Answer, Account) ReceiveReward(Account account, RequestBody body)
    {
        string id = body.Name("rewardId");
        // The id must be that of the current reward. Once AnnounceAd has cleared it for a newer
        // ad, a late receipt for the earlier one is refused.
        if (account.Reward is not { Received: false } reward || reward.Id != id)
            return (Answer.Refused("NO_REWARD", "There is no such reward to receive."), account);

        var data = new JsonObject { ["coin"] = account.Coin, ["exp"] = account.Exp, ["money"] = account.Money };
        return (Answer.Updated(data), account with { Reward = reward with { Received = true } });
    }

    (Answer, Account) ReportClick(Account account, RequestBody body)
    {
        // The ad type has no influence on the answer; it is read only so that a body that Name
        // rejects fails here as well.
        _ = body.Name("adsType");
        return (Answer.Updated(new JsonObject { ["close"] = QuitsOnAdClick ? 1 : 0 }), account);
    }

    /// <summary>
    /// Adapts a plain account change to an endpoint. Going through Written makes it obey
    /// DropsWrites, under which the client is told of success while the old account is kept.
    /// </summary>
    Endpoint Write(Func<Account, RequestBody, Account> change) => (account, body) => Written(account, change(account, body));

    (Answer, Account) Written(Account before, Account after) => (Answer.Updated(), DropsWrites ? before : after);

    /// <summary>
    /// The long sum keeps an overflow visible: 2147483647 + 1 is out of range and throws instead of
    /// wrapping. Negative sums pass, and ChangeMoney relies on that: 10 diamonds and a change of
    /// -15 give -5, which it answers with a refusal.
    /// </summary>
    static int Add(int value, RequestBody body, string name) =>
        (long)value + body.Int(name) is var sum and >= int.MinValue and <= int.MaxValue ? (int)sum : throw RequestBody.Bad(name);

    JsonObject UserObject(Account account)
    {
        // The configuration is parsed anew for each answer because a JsonNode can have only one
        // parent. The game data goes out as Base64 of its UTF-8 bytes, the counterpart of the
        // Base64Text that SaveRecord reads.
        var user = new JsonObject
        {
            ["id"] = account.Id,
            ["gamePackageId"] = account.GamePackageId,
            ["gameId"] = 1,
            ["deviceId"] = account.DeviceId,
            ["adsId"] = account.AdsId,
            ["platform"] = account.Platform,
            ["gameConfig"] = JsonNode.Parse(Options.GameConfig),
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
        if (Options.HasOfferWalls)
        {
            user["tapJoy"] = new JsonObject { ["key"] = "demo-wall-1" };
            user["fyber"] = new JsonObject { ["appId"] = "demo-wall-2" };
        }

        if (Options.HasAds)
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
        ["minimumAdCountdown"] = Options.AppOpenAfterSecondsAway,
        ["rewardedInterstitialKey"] = "demo-rewarded-interstitial",
        ["rewardedInterstitialWaiting"] = Options.IdleOfferSeconds,
        ["rewardedInterstitialCountdown"] = Options.IdleCountdownSeconds,
        ["firstRewardAdStatus"] = Options.OffersFirstReward,
    };

    // A cooldown that has ended is still listed, as 0, because the client keeps every key it was ever told.
    // The upper bound holds when the machine's clock has been set back.
    JsonObject SecondsLeft(Account account)
    {
        // Read once, so that all cooldowns are measured from the same instant. Rounding up keeps a
        // running cooldown from showing as 0: 0.2 seconds left gives 1, while one that ended 3
        // seconds ago gives -3, clamped to 0.
        var now = calendar.GetUtcNow();
        var left = new JsonObject();

        // The dictionary's own order differs from one process to the next, and a run must be repeatable.
        foreach (var (key, end) in account.Cooldowns.OrderBy(cooldown => cooldown.Key, StringComparer.Ordinal))
            left[key] = (int)Math.Clamp(Math.Ceiling((end - now).TotalSeconds), 0, Options.CooldownSeconds);
        return left;
    }
}
