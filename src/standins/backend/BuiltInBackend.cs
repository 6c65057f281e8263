using System.Security.Cryptography;

namespace Updrop.StandIns;

/// <summary>
/// The back end that the game uses when it is given no other: real HTTP on a loopback port, accounts in <c>backend.db</c>.
/// Its public members are the side door for the other stand-ins and for tests, and may be called from any thread.
/// </summary>
public sealed class BuiltInBackend : IDisposable
{
    public const string FileName = "backend.db";

    /// <summary>The request header that must carry <see cref="Secret"/>.</summary>
    public const string SecretHeader = "X-Updrop-Secret";

    readonly AccountDatabase database;
    readonly BackendEndpoints endpoints;
    readonly BackendRewards rewards;
    readonly BackendPipeline pipeline;

    /// <summary>
    /// Returns at once with a working <see cref="Address"/>; the server and the database come up in the background.
    /// </summary>
    /// <param name="report">Is told of a damaged or missing file, and of the first failure of the disk.</param>
    public BuiltInBackend(string dataDirectory, TimeProvider calendar, BackendOptions? options = null, Action<string>? report = null)
    {
        Options = options ?? new();
        database = new(Path.Combine(dataDirectory, FileName), report);
        endpoints = new(database, Options, calendar);
        rewards = new(database, Options, calendar);
        Secret = RandomNumberGenerator.GetHexString(64, lowercase: true);
        pipeline = new(database, endpoints, Secret);

        // Only a head start: if this fails, the first request tries again and answers with the failure.
        HeadStart = Task.Run(() => database.TryUse(_ => true));
    }

    /// <summary>
    /// The database's opening in the background, which may restore or make its files. A host on a virtual clock waits for it, so
    /// that a launch ended within its first frames leaves the same files in every run.
    /// </summary>
    public Task HeadStart { get; }

    public string Address => pipeline.Address;

    /// <summary>
    /// Any process of this machine can reach a loopback port, so every request must carry this, made anew for each launch,
    /// in <see cref="SecretHeader"/>. It is held in memory only: never log it, show it or write it to a file.
    /// </summary>
    public string Secret { get; }

    public BackendOptions Options { get; }

    /// <summary>Off, a reported reward is credited but no poll confirms it.</summary>
    public bool ConfirmsRewards { get => endpoints.ConfirmsRewards; set => endpoints.ConfirmsRewards = value; }

    /// <summary>On, the answer to a click report orders the application to quit.</summary>
    public bool QuitsOnAdClick { get => endpoints.QuitsOnAdClick; set => endpoints.QuitsOnAdClick = value; }

    /// <summary>On, changes to the player's values are acknowledged but not kept.</summary>
    public bool DropsWrites { get => endpoints.DropsWrites; set => endpoints.DropsWrites = value; }

    public Account? FindAccount(string deviceId) => database.Use(accounts => accounts.ByDevice(deviceId));

    /// <summary>Changes a device's account, which is made first if the device has never logged in.</summary>
    public Account ChangeAccount(string deviceId, Func<Account, Account> change) => endpoints.ChangeAccount(deviceId, change);

    /// <summary>
    /// The player has earned the reward of the ad that the client announced: credits its diamonds, starts its cooldown and lets
    /// one poll confirm it. False, with no change, for an unknown advertising id or when no ad is announced.
    /// </summary>
    public bool ReportReward(string adsId) => rewards.ReportReward(adsId);

    /// <summary>Whether the wall of this name would still pay today.</summary>
    public bool IsOfferOpen(string adsId, string wall) => rewards.IsOfferOpen(adsId, wall);

    /// <summary>The player has completed a wall's offer. False, with no change, when that wall has already paid today.</summary>
    public bool ReportOffer(string adsId, string wall) => rewards.ReportOffer(adsId, wall);

    public void Dispose()
    {
        if (database.Stop())
            pipeline.Dispose();
    }
}
