using Updrop.Foundation;
using Updrop.Game;
using Updrop.Sdk;

namespace Updrop.Screens;

/// <summary>The end of every game. Both of its buttons lead to the main menu, one of them by way of doubling the gold.</summary>
public sealed class GUIGameoverMenu : GUIBase, IDisposable
{
    public Label _scoreText = null!;
    public Label _bestScoreText = null!;
    public Label _txtCoinEarned = null!;
    public GUICurrencyItem GUIGoldAmountItem = null!;
    public GUICurrencyItem GUIDiamondAmountItem = null!;
    public Button _x2Button = null!;
    public Button _homeButton = null!;
    public VelnorAdmobNativeAd nativeAdObject = null!;
    public Node availableAdTranform = null!;
    public Label txtAvailableAd = null!;
    public List<Image> imgAdVisuals = [];

    CurrencyCounters? counters;
    bool hasLeft;

    static GameManager GameManager => QuickAccessGamePlayManager.GameManager!;

    static int GoldEarned => (int)(GameManager.GetScaleConfig() * GameManager.ScoreManager.Score);

    CooldownPanel Cooldown =>
        field ??= new(RewardedOffer.DoubleGold, _x2Button, availableAdTranform, txtAvailableAd, imgAdVisuals);

    Countdown Countdown => field ??= new(this, Cooldown);

    ButtonGuard ButtonGuard => field ??= new(this, inRealTime: false, GUIOverlayController.HideLoading);

    public override void Show()
    {
        base.Show();
        Cooldown.Refresh();
        _homeButton.Interactable = true;
        QuickAccessSoundManager.PlaySound(SoundDefine.SFX_LOSE, 0);
        SetScoreDisplay();
        Countdown.Start();
        nativeAdObject.RequestNativeAd(null, null);
    }

    public override void Hide()
    {
        base.Hide();
        GUIOverlayController.ShowFakeLoading(ShowMainUI);
        Countdown.Stop();
    }

    public void SetScoreDisplay()
    {
        ScoreManager scores = GameManager.ScoreManager;
        _x2Button.Node.Active = scores.Score > 0;
        _scoreText.Text = $"{scores.Score}";
        _bestScoreText.Text = $"{scores.GetBestScore()}";
        _txtCoinEarned.Text = $"{GoldEarned}";
    }

    public void GetRewardButton() => LeaveAfter(processShowRewardAd, _x2Button);

    public void HomeButton() => LeaveAfter(processShowInterstitialAd, _homeButton);

    public void showInterstitialAd() => LeaveAfter(processShowInterstitialAd, pressed: null);

    public static void ShowMainUI()
    {
        GameManager.HideGUI(GameUID.GUIGameplayMenu);
        GameManager.ShowGUI(GameUID.GUIMainMenu);
    }

    protected override void OnFirstFrame()
    {
        OnButtonPressed(_x2Button, GetRewardButton);
        OnButtonPressed(_homeButton, HomeButton);
        counters = new(GUIGoldAmountItem, GUIDiamondAmountItem, AdFlow.UnlessPending(gotoShop));
    }

    protected override void OnDestroy() => ((IDisposable)this).Dispose();

    // Apart from the screen's own Dispose, which only drops the hide listeners and comes after every showing.
    void IDisposable.Dispose() => counters?.Dispose();

    static void gotoShop() => GameManager.ShowGUI(GameUID.GUIShop);

    Task processShowRewardAd() => AdFlow.WithVideo(async () =>
    {
        var doubled = new OwedGold(GoldEarned, 2 * GoldEarned, IsFramed: true);
        if (!await RewardedOffer.DoubleGold.Watch(doubled))
            return;

        // The screen leaves first, so that the popup waits for the loading screen on the way rather than opening under its
        // large banner; the gold is paid as before.
        Leave();
        await doubled.Pay();
    });

    static async Task processShowInterstitialAd()
    {
        if (!await AdFlow.CanShowInterstitial())
            return;

        GUIOverlayController.ShowLoading();
        await AdFlow.ShowInterstitial();
        GUIOverlayController.HideLoading();
    }

    /// <summary>Every outcome of a flow leaves the screen, an error too; so a game's gold is doubled once at most.</summary>
    void LeaveAfter(Func<Task> flow, Button? pressed) => AdFlow.Start(async () =>
    {
        hasLeft = false;
        if (pressed is not null)
        {
            pressed.Interactable = false;
            ButtonGuard.Start(pressed);
        }

        try
        {
            await flow();
        }
        finally
        {
            Leave();
        }
    });

    void Leave()
    {
        if (hasLeft)
            return;

        hasLeft = true;
        ButtonGuard.Stop();
        Hide();
        Dispose();
    }
}
