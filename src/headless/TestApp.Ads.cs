using Updrop.Sdk;
using Updrop.StandIns;

namespace Updrop.Headless;

// The demo ads and offer walls. Each action first waits for its page to appear.
public sealed partial class TestApp
{
    /// <summary>Like the walls, it can be told to fail as early as the `configure` step of a launch.</summary>
    public DemoAdNetwork Ads => (DemoAdNetwork)Services.Get<IAdNetwork>();

    /// <summary>The wall behind <see cref="VelnorSupport.ShowTapJoyAsync"/>.</summary>
    public DemoPlacementWall PlacementWall => (DemoPlacementWall)Services.Get<IPlacementWallClient>();

    /// <summary>The wall behind <see cref="VelnorSupport.fyberOfferWall"/>.</summary>
    public DemoDirectWall DirectWall => (DemoDirectWall)Services.Get<IDirectWallClient>();

    /// <summary>Waits for a full-screen ad, and answers which kind it is.</summary>
    public AdFormat WaitForAd(double limit = 30)
    {
        RunUntil(() => Ads.Showing is not null, limit, "a full-screen ad");
        return Ads.Showing!.Value;
    }

    /// <summary>Watches an ad until its reward is earned, and closes it. The back end confirms about 2 s later.</summary>
    public void WatchAd()
    {
        WaitForAd();
        Run(DemoAdNetwork.RewardSeconds + 0.1);
        CloseAd();
    }

    /// <summary>Closes a full-screen ad at once, which forfeits a reward that is not yet earned.</summary>
    public void CloseAd() => Tap("Close ad");

    /// <summary>Completes an offer wall's offer, and closes the wall.</summary>
    public void CompleteOffer()
    {
        Tap("Complete offer");
        CloseWall();
    }

    public void CloseWall() => Tap("Close wall");
}
