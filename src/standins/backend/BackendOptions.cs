namespace Updrop.StandIns;

/// <summary>The values that the operator of a real back end would set.</summary>
public sealed record BackendOptions
{
    /// <summary>The set-up that the client library's self-test scenes check against.</summary>
    public static BackendOptions SelfTest { get; } = new()
    {
        TokenLifetime = TimeSpan.FromSeconds(5),
        NewAccount = new() { Money = 10, HighRecord = 100 },
        // The idle offer would open in the middle of the sequence.
        IdleOfferSeconds = 0,
        GameConfig = """
            {
              "number1": 1, "number2": 2.2, "number3": 999999999999, "number4": -9999999999, "number5": -2.2,
              "str1": "abc", "str": "abc,abc,abc,abc,abc,abc,abc,abc,abc", "isBool1": true, "isBool2": false,
              "jsonArr": [{ "level": 1, "hp": 100 }, { "level": 2, "hp": 200 }, { "level": 3, "hp": 300 }],
              "numberArr": [1, 2], "strArr": ["a", "b", "c"], "jsonItem": { "number1": 1, "number2": 2.2 }
            }
            """,
    };

    public TimeSpan TokenLifetime { get; init; } = TimeSpan.FromDays(1);

    /// <summary>What a device finds in its account at its first login.</summary>
    public Account NewAccount { get; init; } = new();

    /// <summary>The remote game configuration, a JSON object.</summary>
    public string GameConfig { get; init; } = """{ "delayLoading": 3 }""";

    /// <summary>Without ads or offer walls, the user object lacks their key records.</summary>
    public bool HasAds { get; init; } = true;

    public bool HasOfferWalls { get; init; } = true;
    public bool OffersFirstReward { get; init; } = true;

    public int CooldownSeconds { get; init; } = 60;

    /// <summary>0 turns the idle offer off.</summary>
    public int IdleOfferSeconds { get; init; } = 90;

    public int IdleCountdownSeconds { get; init; } = 5;
    public int AppOpenAfterSecondsAway { get; init; } = 60;

    public int VideoDiamonds { get; init; } = 5;
    public int IdleOfferDiamonds { get; init; } = 3;
    public int FirstRewardDiamonds { get; init; } = 20;
    public int WallOfferDiamonds { get; init; } = 10;
}
