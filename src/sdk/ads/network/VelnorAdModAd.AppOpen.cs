namespace Updrop.Sdk;

// The app-open ad: shown when the game asks for it, and when the player comes back after some time away.
public sealed partial class VelnorAdModAd
{
    int minimumAppOpenCountDown = 5;
    AppState currentAppState = AppState.Foreground;
    DateTime minimizedAppTime = DateTime.MinValue;

    public bool IsAppOpenAdAvailable => appOpenAd.CanShow;
    public bool CanShowOpenAppAds => IsAppOpenAdAvailable;

    /// <summary>The game is in the foreground, under neither an ad nor an offer wall.</summary>
    bool IsGameInView => currentAppState == AppState.Foreground && AllAdIsClosed() && !App.Current.IsCovered;

    public override void ShowOpenAppAD()
    {
        if (TryShow(appOpenAd))
        {
            Log.Info("Showing app open ad.");
            ResetIdleCountdown();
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
        TrackFullScreenAd(appOpenAd, ad, name);
        ad.Paid += value => LogPaid(name, value);
        ad.Clicked += () => RequestTrackingAdTypeClick(AdName.OpenAds);
        ad.Closed += () =>
        {
            OnOpenAdClosed?.Invoke();
            OnOpenAdClosed = null;
        };
    }

    void OnAppStateChanged(AppState state)
    {
        Log.Info($"App State changed to : {state}");
        currentAppState = state;
        if (!isPopupRewardInterstitialOpen)
            ResetIdleCountdown();

        // An offer wall reports the foreground while it still covers the game, so leaving one brings no ad.
        if (!VelnorSupport.IsLoggeds || !IsGameInView || isPopupRewardInterstitialOpen)
            minimizedAppTime = Clock.Now;
        else if ((Clock.Now - minimizedAppTime).TotalSeconds >= minimumAppOpenCountDown)
            ShowOpenAppAD();
    }
}
