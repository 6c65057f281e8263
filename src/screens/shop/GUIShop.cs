/*
 * Draws the shop and forwards its button presses to callbacks, leaving payment and rewards to
 * whoever supplied them. AssignEvent sets those callbacks, and AssignData fills in the prices, the
 * tabs, the offer walls and the skin collection from a GUIShopParam. Show refreshes both ad
 * cooldowns and starts the countdown that Hide stops. The chosen tab is kept in isCurrentTabChest,
 * so it outlasts a hide and a new AssignData.
 */
using Updrop.Foundation;
using Updrop.Game;
using Updrop.Sdk;

namespace Updrop.Screens;

/// <summary>The shop's view: tabs of chests and of free currency. Its logic is in <see cref="GUIShopController"/>.</summary>
public sealed class GUIShop : GUIBase, IDisposable
{
    const string OpenEvent = "open_shop";
    /// <summary>
    /// Used only when both offer walls are shown; with one or none the row gets WideSpacing.
    /// </summary>
    const float TightSpacing = 12;
    const float WideSpacing = 100;
    const int InternetRetryMilliseconds = 2000;

    public GUICurrencyItem GUIGoldAmountItem = null!;
    public GUICurrencyItem GUIDiamondAmountItem = null!;
    public Button ButtonTabChest = null!;
    public Button ButtonTabCurrency = null!;
    public Image ImgBGTabChest = null!;
    public Image ImgBGTabCurency = null!;
    public Sprite SpriteSelectTab = null!;
    public Sprite SpriteNoneTab = null!;
    public Node ChestPnlTranform = null!;
    public Node CurrencyPnlTranform = null!;
    public Label TxtGemCost = null!;
    public Label TxtGoldCost = null!;
    public Button BtnBuyChestByGold = null!;
    public Button BtnBuyChestByGem = null!;
    public Node TapJoyObject = null!;
    public Node FyberObject = null!;
    public LineLayout GemHorizontalLayoutGroup = null!;
    public Button btnWatchAdGold = null!;
    public Button btnWatchAdGem = null!;
    public Button btnFyber = null!;
    public Button btnTapJoy = null!;
    public Button btnClose = null!;
    public Node availableAdGoldTranform = null!;
    public Node availableAdGemTranform = null!;
    public Label txtAvailableAdGold = null!;
    public Label txtAvailableAdGem = null!;
    public List<Image> imgGoldPackVisuals = [];
    public List<Image> imgGemPackVisuals = [];
    public VelnorAdmobNativeAd nativeAd = null!;

    /// <summary>The collection on the chest tab: a picture of each skin of <see cref="GameConstants.SKIN_LIST"/>, in its order.</summary>
    public List<Image> imgSkinCollection = [];

    /// <summary>Beside each of those pictures, what marks it as owned.</summary>
    public List<Node> ownedSkinMarks = [];

    /// <summary>The tint of a skin that the player has yet to find.</summary>
    public Color MissingSkinTint = Color.White;

    /// <summary>What <see cref="onCheckInternet"/> asks.</summary>
    public Func<Task<bool>>? onCheckInternetTask;

    /// <summary>
    /// These three are null until AssignEvent is called, and a press then reaches no one because
    /// each is invoked with a null check.
    /// </summary>
    Action<bool>? onBuyChestAction;
    Action<FreeRewardService>? onGetGemAction;
    Action? onGetGoldAction;
    CurrencyCounters? counters;
    /// <summary>
    /// False at first, so the shop opens on the currency tab unless AssignData or a press on the
    /// chest tab says otherwise.
    /// </summary>
    bool isCurrentTabChest;

    /// <summary>
    /// Built on first use rather than in an initializer, because it takes the widget fields, which
    /// are still null while the object is being constructed.
    /// </summary>
    CooldownPanel GoldCooldown =>
        field ??= new(RewardedOffer.ShopGold, btnWatchAdGold, availableAdGoldTranform, txtAvailableAdGold, imgGoldPackVisuals);

    CooldownPanel GemCooldown =>
        field ??= new(RewardedOffer.ShopDiamonds, btnWatchAdGem, availableAdGemTranform, txtAvailableAdGem, imgGemPackVisuals);

    /// <summary>
    /// One countdown drives both panels, so the gold and diamond waits start and stop together.
    /// </summary>
    Countdown Countdown => field ??= new(this, GoldCooldown, GemCooldown);

    public override void Initialize()
    {
        counters = new(GUIGoldAmountItem, GUIDiamondAmountItem);
        selectTab(isCurrentTabChest);
    }

    /// <param name="onBuyChest">Gets true for the chest that costs diamonds.</param>
    public void AssignEvent(Action<FreeRewardService>? onGetGem, Action? onGetGold, Action<bool>? onBuyChest) =>
        (onGetGemAction, onGetGoldAction, onBuyChestAction) = (onGetGem, onGetGold, onBuyChest);

    /// <summary>
    /// Picks the tab before drawing it. A player with every skin loses the chest tab and is moved
    /// to currency; otherwise a ForceOpenTabChest request wins, and with neither the last chosen
    /// tab stays.
    /// </summary>
    public void AssignData(GUIShopParam param)
    {
        ButtonTabChest.Node.Active = !param.IsFullSkin;
        if (param.IsFullSkin)
        {
            isCurrentTabChest = false;
        }
        else if (GameDataTransfer.ForceOpenTabChest)
        {
            // The request counts once: cleared here, it does not override the tab that the player
            // picks before the next call.
            GameDataTransfer.ForceOpenTabChest = false;
            isCurrentTabChest = true;
        }

        selectTab(isCurrentTabChest);
        GemHorizontalLayoutGroup.Spacing = param.IsSupportTapJoy && param.IsSupportFyber ? TightSpacing : WideSpacing;
        TapJoyObject.Active = param.IsSupportTapJoy;
        FyberObject.Active = param.IsSupportFyber;
        ShowPrice(TxtGemCost, param.GemCost, param.IsMissingGemResourceChest);
        ShowPrice(TxtGoldCost, param.GoldCost, param.IsMissingGoldResourceChest);
        ShowCollection(param.OwnedSkins);
    }

    /// <summary>
    /// The cooldown panels are refreshed before the countdown starts, so the buttons are already up
    /// to date when the screen appears.
    /// </summary>
    public override void Show()
    {
        base.Show();
        GoldCooldown.Refresh();
        GemCooldown.Refresh();
        VelnorSupport.Analytics.LogEvent(OpenEvent, OpenEvent, 1);
        Countdown.Start();
        nativeAd.RequestNativeAd();
    }

    public override void Hide()
    {
        base.Hide();
        Countdown.Stop();
    }

    /// <summary>
    /// Only paints the given tab and does not record it. A caller that wants the choice to last
    /// must also set isCurrentTabChest, as the two methods below do.
    /// </summary>
    public void selectTab(bool isTabChest)
    {
        ChestPnlTranform.Active = isTabChest;
        CurrencyPnlTranform.Active = !isTabChest;
        ImgBGTabChest.Sprite = isTabChest ? SpriteSelectTab : SpriteNoneTab;
        ImgBGTabCurency.Sprite = isTabChest ? SpriteNoneTab : SpriteSelectTab;
    }

    /// <summary>
    /// The assignment stores the choice and passes the same value on, so the field and the picture
    /// cannot differ.
    /// </summary>
    public void selectTabChest() => selectTab(isCurrentTabChest = true);

    public void selectTabCurrency() => selectTab(isCurrentTabChest = false);

    /// <summary>Completes once <see cref="onCheckInternetTask"/> has answered true.</summary>
    public async Task onCheckInternet(CancellationToken cancellation)
    {
        // The delegate is read again on each round, so one assigned during the wait is used next,
        // and a null one ends the loop at once as if online. After a false answer the next
        // question comes 2000 milliseconds later.
        while (onCheckInternetTask is { } isOnline && !await isOnline())
            await Async.Delay(InternetRetryMilliseconds, cancellation);
    }

    protected override void OnCreate()
    {
        // The tab buttons are not wrapped in UnlessPending, since switching tabs only changes what
        // is drawn and starts no flow.
        OnButtonPressed(ButtonTabChest, selectTabChest);
        OnButtonPressed(ButtonTabCurrency, selectTabCurrency);

        // Under a pending flow the shop can neither be left nor asked for anything else.
        OnButtonPressed(btnClose, AdFlow.UnlessPending(Hide));
        OnButtonPressed(btnWatchAdGem, AdFlow.UnlessPending(onWatchAd));
        OnButtonPressed(btnWatchAdGold, AdFlow.UnlessPending(onWatchAdGold));
        OnButtonPressed(btnTapJoy, AdFlow.UnlessPending(onClickTapJoy));
        OnButtonPressed(btnFyber, AdFlow.UnlessPending(onClickFyber));
        OnButtonPressed(BtnBuyChestByGold, AdFlow.UnlessPending(onBuyChestByGold));
        OnButtonPressed(BtnBuyChestByGem, AdFlow.UnlessPending(onBuyChestByGem));
    }

    /// <summary>
    /// The cast is needed to reach the explicit implementation below; a plain Dispose call would
    /// run the screen's own instead.
    /// </summary>
    protected override void OnDestroy() => ((IDisposable)this).Dispose();

    // Apart from the screen's own Dispose, which only drops the hide listeners and comes after every showing.
    void IDisposable.Dispose() => counters?.Dispose();

    /// <summary>
    /// The price arrives as finished text, so the label cannot compare it with the wallet; the
    /// caller passes that verdict in isTooHigh.
    /// </summary>
    static void ShowPrice(Label label, string price, bool isTooHigh) =>
        (label.Text, label.Color) = (price, isTooHigh ? Color.Red : Color.White);

    void ShowCollection(IReadOnlyCollection<int> owned)
    {
        // Pictures, marks and SKIN_LIST are matched by position: picture 2 shows SKIN_LIST[2] and
        // uses ownedSkinMarks[2]. Both lists must be at least as long as the pictures, or the
        // indexing throws. Reordering one means reordering the others.
        foreach ((int index, Image picture) in imgSkinCollection.Index())
        {
            bool isOwned = owned.Contains(GameConstants.SKIN_LIST[index]);
            picture.Color = isOwned ? Color.White : MissingSkinTint;
            ownedSkinMarks[index].Active = isOwned;
        }
    }

    void onBuyChestByGold() => onBuyChestAction?.Invoke(false);

    void onBuyChestByGem() => onBuyChestAction?.Invoke(true);

    void onWatchAd()
    {
        // Disabled before the callback runs, so a second press cannot ask for the same video; the
        // controller's WatchVideo sets it again from the offer's availability when its flow ends.
        btnWatchAdGem.Interactable = false;
        onGetGemAction?.Invoke(FreeRewardService.Ad);
    }

    void onWatchAdGold()
    {
        btnWatchAdGold.Interactable = false;
        onGetGoldAction?.Invoke();
    }

    void onClickTapJoy() => onGetGemAction?.Invoke(FreeRewardService.Tapjoy);

    void onClickFyber() => onGetGemAction?.Invoke(FreeRewardService.Fyber);
}
