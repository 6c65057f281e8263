namespace Updrop.Sdk;

// The app-open ad, shown when the game asks for it and when the player comes back after some time away.
public sealed partial class VelnorAdModAd
{
    public bool IsAppOpenAdAvailable => appOpenAd.CanShow;
    public bool CanShowOpenAppAds => IsAppOpenAdAvailable;

    /// <summary>The game is in the foreground, under neither an ad nor an offer wall.</summary>
    internal bool IsGameInView => appOpenOnReturn.IsForeground && AllAdIsClosed() && !App.Current.IsCovered;

    public override void ShowOpenAppAD()
    {
        if (fullScreen.TryShow(appOpenAd))
        {
            Log.Info("Showing app open ad.");
            idleCountdown.Reset();
        }
        else
        {
            Log.Error("App open ad is not ready yet.");
        }
    }

    void LoadAppOpenAd()
    {
        Log.Info("Loading the app open ad.");
        appOpenAd.Empty();
        if (string.IsNullOrEmpty(openAppId))
            return;

        appOpenAd.Load(
            openAppId,
            new(),
            loaded: ad =>
            {
                Log.Info($"App open ad loaded with response : {ad.ResponseInfo}");
                RegisterEventHandlers(ad);
            },
            failed: error => Log.Error($"app open ad failed to load an ad with error : {error}"));
    }

    void RegisterEventHandlers(IFullScreenAd ad)
    {
        const string name = "App open ad";
        fullScreen.Track(appOpenAd, ad, name);
        ad.Paid += value => LogPaid(name, value);
        ad.Clicked += () => RequestTrackingAdTypeClick(AdName.OpenAds);
        ad.Closed += () =>
        {
            OnOpenAdClosed?.Invoke();
            OnOpenAdClosed = null;
        };
    }
}
