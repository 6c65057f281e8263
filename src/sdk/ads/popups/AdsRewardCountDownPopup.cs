using System.Globalization;

namespace Updrop.Sdk;

/// <summary>Shows the idle countdown's last seconds, and asks for the ad when they run out unless the player declines.</summary>
public sealed class AdsRewardCountDownPopup : RewardPopup<AdsRewardCountDownPopup>
{
    static readonly PerRun<float> countDownTime = new(() => 6);

    public static bool isShowing => IsShowingNow;

    public static void Open() => OpenOne();

    public Button _cancelButton = null!;
    public Label _countDownText = null!;

    int shownSeconds = -1;

    /// <summary>The seconds left. The idle countdown writes them; the popup only shows them.</summary>
    public static float CountDownTime { get => countDownTime.Value; set => countDownTime.Value = value; }

    public override void Show()
    {
        ShowSeconds();
        base.Show();
    }

    protected override void BindButtons()
    {
        base.BindButtons();
        _cancelButton.Clicked += Close;
    }

    protected override void OnUpdate()
    {
        if (_isOpen)
            ShowSeconds();
    }

    protected override void OnLateUpdate()
    {
        if (!_isOpen || CountDownTime > 0)
            return;

        RaiseGetReward();
        Close();
    }

    void ShowSeconds()
    {
        CountDownTime = Math.Max(0, CountDownTime);
        int seconds = (int)MathF.Round(CountDownTime, MidpointRounding.AwayFromZero);
        if (seconds != shownSeconds)
            (shownSeconds, _countDownText.Text) = (seconds, seconds.ToString(CultureInfo.InvariantCulture));
    }
}
