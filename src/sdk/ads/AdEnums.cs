namespace Updrop.Sdk;

/// <summary>Where a rewarded ad was asked for. The value is the back end's <c>typeAds</c>, which decides the reward.</summary>
public enum RewardAdsPosition
{
    /// <summary>The game grants the reward itself.</summary>
    Normal = 0,

    /// <summary>The back end credits diamonds.</summary>
    Shop = 1,

    /// <summary>The offer of the idle countdown.</summary>
    Intersitial = 2,

    /// <summary>The first-reward offer.</summary>
    FirstIntersitial = 3,
}

public enum VelnorBannerPosition
{
    TOP = 1,
    BOTTOM = 2,
    TOP_LEFT = 3,
    TOP_RIGHT = 4,
    BOTTOM_LEFT = 5,
    BOTTOM_RIGHT = 6,
    CENTER = 7,
}

public enum AdBannerSize
{
    Default = 0,
    Leaderboard = 1,
    MediumRectangle = 2,
    IABBanner = 3,

    /// <summary>The width and height that are passed along with it.</summary>
    Custom = 4,
    AnchoredAdaptive = 5,
}
