namespace Updrop.StandIns;

// What the servers of an ad network and of the offer walls would report to a real back end.
public sealed partial class BuiltInBackend
{
    DateOnly Today => DateOnly.FromDateTime(calendar.GetLocalNow().DateTime);

    /// <summary>
    /// The player has earned the reward of the ad that the client announced: credits its diamonds, starts its cooldown and lets
    /// one poll confirm it. False, with no change, for an unknown advertising id or when no ad is announced.
    /// </summary>
    public bool ReportReward(string adsId) => TryWithStore(accounts =>
    {
        if (accounts.ByAdsId(adsId) is not { Announced: { } ad } account)
            return false;

        int diamonds = ad.Type switch
        {
            RewardedAdType.Shop => Options.VideoDiamonds,
            RewardedAdType.IdleOffer => Options.IdleOfferDiamonds,
            RewardedAdType.FirstReward when !account.GotFirstReward => Options.FirstRewardDiamonds,
            _ => 0,
        };
        accounts.Save(Credit(account, diamonds) with
        {
            Announced = null,
            Reward = new(AccountStore.NewId(), diamonds),
            GotFirstReward = account.GotFirstReward || ad.Type == RewardedAdType.FirstReward,
            Cooldowns = ad.CooldownKey is { } key
                ? account.Cooldowns.SetItem(key, calendar.GetUtcNow().AddSeconds(Options.CooldownSeconds))
                : account.Cooldowns,
        });
        return true;
    });

    /// <summary>Whether the wall of this name would still pay today.</summary>
    public bool IsOfferOpen(string adsId, string wall) =>
        TryWithStore(accounts => accounts.ByAdsId(adsId) is { } account && IsOfferOpen(account, wall));

    /// <summary>The player has completed a wall's offer. False, with no change, when that wall has already paid today.</summary>
    public bool ReportOffer(string adsId, string wall) => TryWithStore(accounts =>
    {
        if (accounts.ByAdsId(adsId) is not { } account || !IsOfferOpen(account, wall))
            return false;

        accounts.Save(Credit(account, Options.WallOfferDiamonds) with { OfferDays = account.OfferDays.SetItem(wall, Today) });
        return true;
    });

    bool IsOfferOpen(Account account, string wall) => !account.OfferDays.TryGetValue(wall, out var paidOn) || paidOn < Today;

    static Account Credit(Account account, int diamonds) =>
        account with { Money = int.CreateSaturating((long)account.Money + diamonds) };
}
