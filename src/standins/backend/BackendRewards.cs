/*
 * Credits diamonds for watched ads and finished wall offers, on accounts found by ads id instead
 * of by a login token. ReportReward needs an ad that was announced beforehand, and leaves a reward
 * record for the endpoints to confirm and receive; ReportOffer pays each wall once per local
 * calendar day. Each check and its save share one TryUse call.
 */
namespace Updrop.StandIns;

/// <summary>What the servers of an ad network and of the offer walls would report to a real back end.</summary>
sealed class BackendRewards(AccountDatabase database, BackendOptions options, TimeProvider calendar)
{
    DateOnly Today => DateOnly.FromDateTime(calendar.GetLocalNow().DateTime);

    /// <inheritdoc cref="BuiltInBackend.ReportReward"/>
    public bool ReportReward(string adsId) => database.TryUse(accounts =>
    {
        if (accounts.ByAdsId(adsId) is not { Announced: { } ad } account)
            return false;

        // A repeated FirstReward falls through to 0 diamonds, yet is still recorded as a reward
        // and reported as true.
        int diamonds = ad.Type switch
        {
            RewardedAdType.Shop => options.VideoDiamonds,
            RewardedAdType.IdleOffer => options.IdleOfferDiamonds,
            RewardedAdType.FirstReward when !account.GotFirstReward => options.FirstRewardDiamonds,
            _ => 0,
        };
        // Clearing Announced makes a second report for the same ad return false.
        accounts.Save(Credit(account, diamonds) with
        {
            Announced = null,
            Reward = new(AccountStore.NewId(), diamonds),
            GotFirstReward = account.GotFirstReward || ad.Type == RewardedAdType.FirstReward,
            Cooldowns = ad.CooldownKey is { } key
                ? account.Cooldowns.SetItem(key, calendar.GetUtcNow().AddSeconds(options.CooldownSeconds))
                : account.Cooldowns,
        });
        return true;
    });

    /// <inheritdoc cref="BuiltInBackend.IsOfferOpen"/>
    public bool IsOfferOpen(string adsId, string wall) =>
        database.TryUse(accounts => accounts.ByAdsId(adsId) is { } account && IsOfferOpen(account, wall));

    /// <inheritdoc cref="BuiltInBackend.ReportOffer"/>
    public bool ReportOffer(string adsId, string wall) => database.TryUse(accounts =>
    {
        if (accounts.ByAdsId(adsId) is not { } account || !IsOfferOpen(account, wall))
            return false;

        accounts.Save(Credit(account, options.WallOfferDiamonds) with { OfferDays = account.OfferDays.SetItem(wall, Today) });
        return true;
    });

    /// <summary>
    /// A payment dated later than today, after the clock was set back, keeps the wall closed too.
    /// </summary>
    bool IsOfferOpen(Account account, string wall) => !account.OfferDays.TryGetValue(wall, out var paidOn) || paidOn < Today;

    /// <summary>
    /// Summed as a long and capped: 2147483645 + 5 gives 2147483647 instead of wrapping below zero.
    /// </summary>
    static Account Credit(Account account, int diamonds) =>
        account with { Money = int.CreateSaturating((long)account.Money + diamonds) };
}
