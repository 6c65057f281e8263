namespace Updrop.Sdk;

/// <summary>Shows the app-open ad when the player comes back to the game after some time away.</summary>
sealed class AppOpenOnReturn(VelnorAdModAd owner, IdleRewardCountdown countdown)
{
    AppState currentAppState = AppState.Foreground;
    DateTime minimizedAppTime = DateTime.MinValue;

    /// <summary>How long the player must have been away, in seconds. Every login replaces it with the back end's.</summary>
    public int minimumAppOpenCountDown { get; set; } = 5;

    public bool IsForeground => currentAppState == AppState.Foreground;

    public void OnAppStateChanged(AppState state)
    {
        Log.Info($"App State changed to : {state}");
        currentAppState = state;
        if (!countdown.isPopupRewardInterstitialOpen)
            countdown.Reset();

        // An offer wall reports the foreground while it still covers the game, so leaving one brings no ad.
        if (!VelnorSupport.IsLoggeds || !owner.IsGameInView || countdown.isPopupRewardInterstitialOpen)
            minimizedAppTime = Clock.Now;
        else if ((Clock.Now - minimizedAppTime).TotalSeconds >= minimumAppOpenCountDown)
            owner.ShowOpenAppAD();
    }
}
