using Updrop.Foundation;
using Updrop.Sdk;

namespace Updrop.Game;

/// <summary>
/// The long-lived scene service, under the name by which the rest of the game finds it. It does four things, each in a type of
/// its own: <see cref="SceneLoader"/> loads scenes, <see cref="TopBanner"/> keeps the banner, <see cref="Connection"/> gets back
/// online and warns when the connection is lost, and <see cref="RewardedInterstitialHook"/> answers the client library's own
/// rewarded interstitial.
/// </summary>
public sealed class SceneStateManager : Component, ISingleton, IDisposable
{
    readonly SceneLoader loader = new();
    readonly Connection connection = new();
    readonly RewardedInterstitialHook interstitial = new();
    readonly TopBanner banner;

    public SceneStateManager() => banner = new(this, connection);

    /// <summary>Raised after a successful reconnect.</summary>
    public Action? OnRefreshReLoginAction
    {
        get => connection.OnRefreshReLoginAction;
        set => connection.OnRefreshReLoginAction = value;
    }

    /// <summary>Raised when the account has been re-read after a rewarded interstitial.</summary>
    public Action? OnRefreshRefreshAction
    {
        get => interstitial.OnRefreshRefreshAction;
        set => interstitial.OnRefreshRefreshAction = value;
    }

    public int InitPriority => 0;

    public string GetKey() => nameof(SceneStateManager);

    public async Task InitializeAsync()
    {
        loader.Start(GameScene.INIT);
        connection.ResetLostCount();
        await Async.Delay(1);

        VelnorSupport.RegisterORewardInterstitialAdEvent(
            onShowRewardIntersitialAd, result => onRewardIntersitialAdCallback(result).Forget());
        VelnorSupport.RegisterCountDownPopUpInterstitialAdEvent(onOpenPopUpRewardIntersitial, null);
    }

    /// <summary>Binds the save manager, which start-up makes after this service.</summary>
    public void SetSaveGame()
    {
        SaveGameManager saveGame = SingletonManager.Singleton<SaveGameManager>()!;
        connection.SetSaveGame(saveGame);
        interstitial.SetSaveGame(saveGame);
    }

    /// <param name="onGuiAction">Never called.</param>
    public void TransitionToNextScene(string sceneName, Action? onGuiAction) => loader.TransitionToNextScene(sceneName, DestroyToken);

    public float getPercent() => loader.getPercent();

    public void InitBanner() => banner.InitBanner();

    public bool GetBannerIsDisplay() => banner.GetBannerIsDisplay();

    public void RegistEventChangeBanner(Action<bool> onChange) => banner.RegistEventChangeBanner(onChange);

    public void UnRegistEventChangeBanner(Action<bool> onChange) => banner.UnRegistEventChangeBanner(onChange);

    /// <summary>Keeps an eye on the connection and brings a missing banner back. The game does without it.</summary>
    public void StartBannerWatchdog() => banner.StartBannerWatchdog();

    /// <summary>Starts the reconnect loop, in place of one that is running.</summary>
    public void SetCallCheckInternet() => connection.SetCallCheckInternet();

    /// <summary>Warns once, on the third check in a row that finds no connection.</summary>
    public void checkInternetConnection() => connection.checkInternetConnection();

    /// <summary>Whether there is a connection, giving a lost one a moment to come back.</summary>
    public Task<bool> checkInternetHandle() => connection.checkInternetHandle();

    protected override void OnDestroy()
    {
        banner.StopBannerWatchdog();
        Dispose();
    }

    /// <summary>Ends the reconnect loop.</summary>
    public void Dispose() => connection.Dispose();

    void onShowRewardIntersitialAd() => interstitial.onShowRewardIntersitialAd();

    Task onRewardIntersitialAdCallback(bool result) => interstitial.onRewardIntersitialAdCallback(result);

    static void onOpenPopUpRewardIntersitial() => RewardedInterstitialHook.onOpenPopUpRewardIntersitial();
}
