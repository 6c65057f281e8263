/*
 * A full-screen ad that is good for one showing. Show only schedules the attempt, which ends in
 * FailedToShow or an open page. If the format is rewarded, the page carries a meter, and the
 * reward is given when that fills, not when the page closes.
 */
namespace Updrop.StandIns;

sealed class DemoFullScreenAd(DemoAdNetwork network, AdFormat format, DemoProduct product)
    : DemoAd(network, format), IFullScreenAd
{
    bool isUsed;
    DemoPage? page;

    public event Action<string>? FailedToShow;

    public bool CanShow => !isUsed && !IsDestroyed;
    public RewardVerification? Verification { get; set; }

    public void Show(Action<EarnedReward>? rewarded = null)
    {
        // Marked as used at once, not when the page opens, so a second Show fails even while the
        // first is still waiting.
        bool wasUsed = isUsed;
        isUsed = true;
        Later.Run(() =>
        {
            if (IsDestroyed)
                return;

            if (wasUsed)
                FailedToShow?.Invoke("The ad has already been shown.");
            else if (App.Current.IsCovered)
                FailedToShow?.Invoke("Something else covers the screen.");
            else if (AdNetwork.FailsToShow)
                FailedToShow?.Invoke("The ad could not be played.");
            else
                Open(rewarded);
        });
    }

    public override void Destroy()
    {
        // The events are cleared first, so closing the page here does not raise Closed to
        // listeners.
        base.Destroy();
        page?.Close();
    }

    void Open(Action<EarnedReward>? rewarded)
    {
        RewardMeter? meter = Format is AdFormat.Rewarded or AdFormat.RewardedInterstitial ? AdPages.Meter(product) : null;
        meter?.Filled += () =>
        {
            // Verification is read only now, so it may be set even after Show.
            AdNetwork.ReportReward(Verification);
            rewarded?.Invoke(new("Reward", 1));
        };

        page = AdPages.FullScreen(product, Format, meter, clicked: () => FollowClick(product));
        page.Closing += () => AdNetwork.Showing = null;
        page.Closed += RaiseClosed;
        page.Open();
        AdNetwork.Showing = Format;
        RaiseOpened();
        RecordImpression();
    }
}
