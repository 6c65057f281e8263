using Updrop.Foundation;
using Updrop.Game;

namespace Updrop.Screens;

/// <summary>What any part of the game may need on top of the current screen. It lives from the first scene to the end.</summary>
public sealed class GUIOverlayController : Component
{
    static readonly PerRun<GUIOverlayController?> live = new();

    public GUILongLoading guiLongLoading = null!;
    public GUIFakeLoading guiFakeLoading = null!;
    public GUILoading guiLoading = null!;
    public Image blockImg = null!;
    public Template<GUITextFlyComponent> textFlyTemplate = null!;
    public GUILostConnection guiLostConnection = null!;
    public GUINotification guiNotification = null!;
    public GUIReward guiReward = null!;

    GUITextFlyComponent? curGUItextFly;

    public static GUIOverlayController? instance => live.Value;

    static GUIOverlayController Overlay => instance ?? throw new InvalidOperationException("The overlay is not in the scene.");

    /// <summary>Calls do not nest: the last one wins.</summary>
    public static void BlockTouch(bool value) => Overlay.blockImg.Enabled = value;

    /// <summary>Shows the busy screen and blocks touch.</summary>
    public static void ShowLoading()
    {
        BlockTouch(true);
        Overlay.guiLoading.Show();
    }

    public static void HideLoading()
    {
        BlockTouch(false);
        Overlay.guiLoading.Hide();
    }

    /// <summary>Tells the scene-load screen where to read its progress, from 0 to 1.</summary>
    public static void ShowSceneLoading(Func<float> getPercentFunc) =>
        Overlay.guiLongLoading.AssignData(new GUILongLoadingData { getPercentFunc = getPercentFunc });

    public static void ShowLongLoading() => Overlay.guiLongLoading.Show();

    public static void HideLongLoading() => Overlay.guiLongLoading.Hide();

    /// <summary>Shows the timed progress screen, which makes the call as it starts to hide.</summary>
    public static void ShowFakeLoading(Action? callBack)
    {
        Overlay.guiFakeLoading.AssignEvent(callBack);
        Overlay.guiFakeLoading.Show();
    }

    public static void ShowPopupLostConnection() => Overlay.guiLostConnection.Show();

    public static void ShowPopupNotification(string content, Action? callBack)
    {
        Overlay.guiNotification.AssignData(content, callBack);
        Overlay.guiNotification.Show();
    }

    /// <summary>Over the timed loading screen the popup waits until that screen has finished.</summary>
    public static void ShowGUIReward(GUIReceiveRewardParam value) => Overlay.ShowRewardAfterLoading(value).Forget();

    /// <summary>Shows a floating message, unless one is showing. Only the first message's position counts.</summary>
    public static void ShowTextFly(string text, Vector3 pos, Color color) => Overlay.SpawnTextFly(text, pos, color);

    public static Vector3 GetCenter() => Overlay.guiReward.Node.Position;

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            Log.Error("More than one instance is created, this instance will be destroyed!");
            Node.Destroy();
            return;
        }

        live.Value = this;
        Node.KeepAcrossScenes();
        guiLongLoading.DisActive();
        guiLoading.DisActive();
        guiFakeLoading.DisActive();
        guiLostConnection.Hide();
        guiNotification.Hide();
        guiReward.Hide();
    }

    // What the player must hear of their progress waits for the message popup, and comes one at a time.
    protected override void OnUpdate()
    {
        if (!guiNotification.Node.Active && Notices.TryTake(out string? notice))
            ShowPopupNotification(notice, null);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            live.Value = null;
    }

    async Task ShowRewardAfterLoading(GUIReceiveRewardParam value)
    {
        // The loading screen's large banner would cover the popup's lower half, and the popup would hide the screen. Where no
        // loading screen is up, the wait ends at once and the popup comes in this frame.
        await Async.Until(() => !guiFakeLoading.HoldsLargeBanner);
        guiReward.AssignData(value);
        guiReward.Show();
    }

    void SpawnTextFly(string text, Vector3 pos, Color color)
    {
        curGUItextFly ??= SingletonManager.Singleton<PoolManager>()?.Spawn(textFlyTemplate, pos, Quaternion.Identity, Node);
        if (curGUItextFly?.IsShowing() == false)
            curGUItextFly.Show(text, color);
    }
}
