/*
 * Shared base of the win and loss popups: AssignData fills the labels, AssignEvent stores the
 * caller's two actions, and the buttons wired in OnCreate invoke them.
 */
namespace Updrop.Screens;

/// <summary>A popup with the points, gold and rank of a finished round, and the offer of an ad.</summary>
public abstract class ResultPopup : GUIBase
{
    public Label txtPoint = null!;
    public Label txtGold = null!;
    public Label txtRank = null!;
    public Button? btnWatchAd;
    public Button btnClose = null!;

    Action? onCloseAction;
    Action? onWatchAdAction;
    bool hasInit;

    public override bool HasInit() => hasInit;

    public override void Initialize() => hasInit = true;

    public override void AssignData(IData? _data)
    {
        // Null or another kind of data leaves the previous texts standing.
        if (_data is not GUIVictoryData result)
            return;

        txtPoint.Text = $"{result.Point}";
        txtRank.Text = $"Ranking: {result.Rank}";
        txtGold.Text = $"{result.Gold}";
        // The ad button is optional, and is hidden once the ad has been watched.
        btnWatchAd?.Node.Active = !result.hasWatchAd;
    }

    public void AssignEvent(Action? onClose, Action? onWatchAd) => (onCloseAction, onWatchAdAction) = (onClose, onWatchAd);

    protected override void OnCreate()
    {
        btnWatchAd?.SetListener(WatchAd);
        OnButtonPressed(btnClose, Close);
    }

    protected override void OnDestroy() => AssignEvent(null, null);

    protected virtual void WatchAd() => onWatchAdAction?.Invoke();

    void Close()
    {
        // Hiding comes first, so that a screen opened by the action is not affected by it.
        Hide();
        onCloseAction?.Invoke();
    }
}
