using Updrop.Foundation;
using Updrop.Game;
using Updrop.Sdk;

namespace Updrop.Screens;

/// <summary>The logic behind <see cref="GUIShop"/>, on the same node: it sells chests and hands out free currency.</summary>
public sealed partial class GUIShopController : Component
{
    public GUIShop GUIShop = null!;
    public GUIConfirmPopUp GUIConfirmPopUp = null!;
    public ShopConfigDataSO ShopConfigData = null!;

    SaveGameManager saveGameManager = null!;

    static SceneStateManager? SceneState => SingletonManager.Singleton<SceneStateManager>();

    DiamondWatch DiamondWatch => field ??= new(RebuildData);

    ButtonGuard ButtonGuard => field ??= new(this, inRealTime: true, () => GUIOverlayController.BlockTouch(false));

    /// <summary>Once, before the shop is first shown.</summary>
    public void Init()
    {
        saveGameManager = SingletonManager.Singleton<SaveGameManager>()!;
        DiamondWatch.Follow();
        GUIShop.AssignEvent(openGetGem, watchAdGold, buyChest);
        GUIConfirmPopUp.AssignEvent(confirmBuyChest, null);
        GUIConfirmPopUp.Hide();
        GUIConfirmPopUp.DisActive();
        if (!saveGameManager.HasLoginState && SceneState is { } sceneState)
            sceneState.OnRefreshReLoginAction += RefreshGUIRelogin;
    }

    public void ShowGUI()
    {
        // A question that came up while the shop faded out went with it, and once answered could never be closed.
        GUIConfirmPopUp.DisActive();
        RebuildData();
        GUIShop.Show();
    }

    public void HideGUI() => GUIShop.Hide();

    public GUIShopParam getGUIShopParam() => new()
    {
        IsSupportTapJoy = VelnorSupport.IsHasTapJoy,
        IsSupportFyber = VelnorSupport.fyberOfferWall.isHas,
        IsMissingGemResourceChest = IsChestTooDear(inGems: true),
        IsMissingGoldResourceChest = IsChestTooDear(inGems: false),
        HasLogin = saveGameManager.HasLoginState,
        GemCost = $"{ShopConfigData.GemPriceOfChest}",
        GoldCost = $"{ShopConfigData.GoldPriceOfChest}",
        // Counted by the pets that are missing, since the list may hold one twice or one that this build does not have.
        IsFullSkin = !GameConstants.SKIN_LIST.Except(saveGameManager.SkinList).Any(),
        OwnedSkins = [.. saveGameManager.SkinList],
    };

    /// <param name="resource">Its id names the icon; a value of 0 shows no amount.</param>
    public static void ShowRewardGUI(ResourceData resource, float scaleImg, string title)
    {
        Sprite? icon = QuickAccessResourceHolder.GetIcon(resource.ID);
        var cell = new GUIRewardItemParam { Amount = resource.Value, ItemSprite = icon, ScaleImg = scaleImg };
        GUIOverlayController.ShowGUIReward(new() { Title = title, RewardItems = [cell] });
    }

    protected override void OnDestroy()
    {
        DiamondWatch.Dispose();
        StopAwaitingReLogin();
    }

    void RebuildData() => GUIShop.AssignData(getGUIShopParam());

    void RefreshGUIRelogin()
    {
        DiamondWatch.Follow();
        RebuildData();
        StopAwaitingReLogin();
    }

    void StopAwaitingReLogin()
    {
        if (SceneState is { } sceneState)
            sceneState.OnRefreshReLoginAction -= RefreshGUIRelogin;
    }

    /// <summary>Runs an action that needs the back end, after checking the connection and repairing a lost login.</summary>
    /// <param name="pressed">A button that its press has switched off.</param>
    void StartOnline(Func<Task> action, Button? pressed = null) => AdFlow.Start(async () =>
    {
        if (!await AdFlow.RequireConnection())
            return;

        if (!saveGameManager.HasLoginState)
        {
            if (!await LogInAgain())
                return;
        }
        else if (pressed is not null)
        {
            ButtonGuard.Start(pressed);
        }

        await action();
    });

    async Task<bool> LogInAgain()
    {
        GUIOverlayController.ShowLoading();
        bool isLoggedIn = await AdFlow.Attempt(saveGameManager.ReLogin);
        GUIOverlayController.HideLoading();
        if (isLoggedIn)
            RefreshGUIRelogin();
        else
            GUIOverlayController.ShowPopupLostConnection();

        return isLoggedIn;
    }
}
