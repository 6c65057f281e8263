/*
 * Shows the currencies, the best score, the ways to the other screens and the offers, and keeps
 * them current while it lives. Initialize fetches the managers and may wait for a relogin, Show
 * and Hide start and stop following the scene's refreshes, and DiamondWatch calls Refresh as well.
 * Refresh covers only the first reward button and the native ad; the best score is written by Show
 * and after a relogin. OnDestroy ends the subscriptions and disposes of the counters and the
 * watch.
 */
using Updrop.Foundation;
using Updrop.Game;
using Updrop.Sdk;

namespace Updrop.Screens;

/// <summary>The screen that the game opens with and returns to after every game.</summary>
public sealed class GUIMainMenu : FreeDiamondScreen
{
    public Button _shopButton = null!;
    public Button _settingsButton = null!;
    public Button _playButton = null!;
    public Button _inventoryButton = null!;
    public Button _firstRewardButton = null!;
    public GUICurrencyItem _guiGoldItem = null!;
    public GUICurrencyItem _guiDiamondItem = null!;
    public Label _txtBest = null!;
    public VelnorAdmobNativeAd nativeAdObject = null!;

    SaveGameManager saveGameManager = null!;
    SceneStateManager? sceneStateManager;
    CurrencyCounters? counters;

    static GameManager GameManager => QuickAccessGamePlayManager.GameManager!;

    /// <summary>
    /// A missing user record does not match the pattern, so nothing is on offer until there is one.
    /// </summary>
    static bool IsFirstRewardOnOffer => VelnorSupport.GetUser() is { FirstRewardAdStatus: true, HasGotFistRewardAd: false };

    /// <summary>
    /// Made on first use and then kept, so that OnDestroy disposes of the same watch that OnCreate
    /// started.
    /// </summary>
    DiamondWatch DiamondWatch => field ??= new(Refresh);

    public override void Initialize()
    {
        // A second call keeps the counters that exist, so OnDestroy has only one set to dispose
        // of.
        counters ??= new(_guiGoldItem, _guiDiamondItem, AdFlow.UnlessPending(gotoShop));
        saveGameManager = SingletonManager.Singleton<SaveGameManager>()!;
        sceneStateManager = SingletonManager.Singleton<SceneStateManager>();
        Refresh();
        // Only a save without a login state has a relogin to wait for.
        if (!saveGameManager.HasLoginState && sceneStateManager is not null)
            sceneStateManager.OnRefreshReLoginAction += RefreshGUIRelogin;
    }

    public override void Show()
    {
        base.Show();
        // A hidden screen follows nothing, so the Refresh at the end of this method makes up for
        // what was raised meanwhile.
        FollowRefreshes(true);
        ShowBestScore();
        _adObject.Active = RewardedOffer.FreeDiamonds.IsAvailable;
        Refresh();
    }

    public override void Hide()
    {
        base.Hide();
        FollowRefreshes(false);
    }

    /// <summary>Brings what depends on the account up to date.</summary>
    public void Refresh()
    {
        _firstRewardButton.Node.Active = IsFirstRewardOnOffer;
        if (VelnorSupport.IsLoggeds)
            nativeAdObject.RequestNativeAd(null, null);
        else
            nativeAdObject.Hide();
    }

    public void RefreshGUIRelogin()
    {
        // The login may have brought the first user record, and its merge a better score.
        DiamondWatch.Follow();
        ShowBestScore();
        Refresh();
        // The wait is for one relogin only; later ones no longer reach this screen.
        StopAwaitingRelogin();
    }

    public void CheckShowFirstReward()
    {
        if (IsFirstRewardOnOffer)
            showPopUpFirsReward();
    }

    public void ShopButtonPressed() => GameManager.ShowGUI(GameUID.GUIShop);

    public void InventoryButtonPressed() => GameManager.ShowGUI(GameUID.GUIInventory);

    public void SettingsButtonPressed() => GameManager.ShowGUI(GameUID.GUISettingMenu);

    public void StartGameButtonPressed()
    {
        // A screen that is still on its way would arrive behind the loading screen, and stay over the game.
        if (!GameManager.guiGameplayManager.IsLoading)
            GUIOverlayController.ShowFakeLoading(GameManager.StartGameplay);
    }

    protected override void OnCreate() => DiamondWatch.Follow();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        OnButtonPressed(_shopButton, AdFlow.UnlessPending(ShopButtonPressed));
        OnButtonPressed(_settingsButton, AdFlow.UnlessPending(SettingsButtonPressed));
        OnButtonPressed(_playButton, AdFlow.UnlessPending(StartGameButtonPressed));
        OnButtonPressed(_inventoryButton, AdFlow.UnlessPending(InventoryButtonPressed));
        OnButtonPressed(_firstRewardButton, AdFlow.UnlessPending(showPopUpFirsReward));
    }

    protected override void OnDestroy()
    {
        // The counters are null if Initialize never ran.
        counters?.Dispose();
        DiamondWatch.Dispose();
        FollowRefreshes(false);
        StopAwaitingRelogin();
    }

    static void showPopUpFirsReward()
    {
        // The button stays until the gift is confirmed, and a second ad for it would pay nothing.
        if (!VelnorSupport.IsRewardPending)
            VelnorSupport.ShowPopUpFirstReward();
    }

    void gotoShop() => ShopButtonPressed();

    void ShowBestScore() => _txtBest.Text = $"{saveGameManager.BestScore}";

    void FollowRefreshes(bool follow)
    {
        // Without the scene's state manager there is nothing to follow, and the screen refreshes
        // only by its other paths.
        if (sceneStateManager is null)
            return;

        // Removed before it is added, so that two Shows without a Hide between them still leave
        // one subscription and one Refresh per event.
        sceneStateManager.OnRefreshRefreshAction -= Refresh;
        if (follow)
            sceneStateManager.OnRefreshRefreshAction += Refresh;
    }

    void StopAwaitingRelogin()
    {
        // Removing a handler that is not subscribed does nothing, so this may run after the
        // relogin and again at the destroy.
        if (sceneStateManager is not null)
            sceneStateManager.OnRefreshReLoginAction -= RefreshGUIRelogin;
    }
}
