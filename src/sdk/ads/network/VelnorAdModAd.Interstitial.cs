/*
 * Shows and loads the interstitial and passes its events on to the game's callbacks. A show ends
 * in InterstitialOnAdSuccess when the ad closes, or in InterstitialOnAdFailed when none was ready
 * or it could not open.
 */
namespace Updrop.Sdk;

public sealed partial class VelnorAdModAd
{
    public Action? InterstitialOnAdImpressionRecorded;
    public Action? InterstitialOnAdClicked;
    public Action? InterstitialOnAdFullScreenContentOpened;
    public Action? InterstitialOnAdFullScreenContentClosed;

    protected override void ShowInterstitialAd(string? placement)
    {
        if (fullScreen.TryShow(interstitialAd))
        {
            idleCountdown.Reset();
            return;
        }

        Log.Info("Intersititial ad not ready!!");
        InterstitialOnAdFailed?.Invoke();
    }

    void LoadInterstitialAd()
    {
        // The slot must be empty before the load, because it destroys an arriving ad while it
        // still holds one.
        interstitialAd.Empty();
        interstitialAd.Load(
            interId,
            new(SampleKeyword),
            loaded: ad =>
            {
                Log.Info($"Interstitial ad loaded !!{ad.ResponseInfo}");
                InterstitialEvent(ad);
            },
            failed: error => Log.Info($"Interstitial ad failed to load{error}"));
    }

    void InterstitialEvent(IFullScreenAd ad)
    {
        const string name = "Interstitial ad";
        // Attached first, so the time scale is restored and the slot marked as used up before the
        // game hears of the end.
        fullScreen.Track(interstitialAd, ad, name);
        ad.Paid += value => LogPaid(name, value);
        ad.ImpressionRecorded += () => InterstitialOnAdImpressionRecorded?.Invoke();
        ad.Opened += () => InterstitialOnAdFullScreenContentOpened?.Invoke();
        ad.FailedToShow += _ => InterstitialOnAdFailed?.Invoke();
        ad.Clicked += () =>
        {
            InterstitialOnAdClicked?.Invoke();
            RequestTrackingAdTypeClick(AdName.InterstitialAd);
        };
        ad.Closed += () =>
        {
            InterstitialOnAdFullScreenContentClosed?.Invoke();
            // Closing counts as success, as this format has no reward to wait for.
            InterstitialOnAdSuccess?.Invoke();
        };
    }
}
