using System.Collections.Immutable;

namespace Updrop.StandIns;

/// <summary>Everything the built-in back end knows of one device.</summary>
public sealed record Account
{
    public string Id { get; init; } = "";
    public string DeviceId { get; init; } = "";
    public string? AdsId { get; init; }
    public string GamePackageId { get; init; } = "";
    public int Platform { get; init; }

    public int Coin { get; init; }

    /// <summary>The diamonds.</summary>
    public int Money { get; init; }

    public int Exp { get; init; }
    public int LevelMapCurrent { get; init; }
    public int HighRecord { get; init; }
    public int Win { get; init; }
    public int Lose { get; init; }

    /// <summary>The game's own record, as plain text.</summary>
    public string GameData { get; init; } = "";

    public bool GotFirstReward { get; init; }

    /// <summary>The rewarded ad that the client is about to show.</summary>
    public AnnouncedAd? Announced { get; init; }

    /// <summary>What the ad network reported for the last announced ad.</summary>
    public AdReward? Reward { get; init; }

    /// <summary>When each cooldown ends, by its key.</summary>
    public ImmutableDictionary<string, DateTimeOffset> Cooldowns { get; init; } = [];

    /// <summary>The day on which each offer wall last paid.</summary>
    public ImmutableDictionary<string, DateOnly> OfferDays { get; init; } = [];
}

/// <summary>The values of <c>typeAds</c>.</summary>
public enum RewardedAdType
{
    /// <summary>The game grants the reward itself.</summary>
    Normal,
    Shop,
    IdleOffer,
    FirstReward,
}

public sealed record AnnouncedAd(RewardedAdType Type, string? CooldownKey);

public sealed record AdReward(string Id, int Diamonds, bool Confirmed = false, bool Received = false);
