using Updrop.Foundation;
using Updrop.Game;

namespace Updrop.Screens;

/// <summary>A screen registry with a bottom tab bar, which it lifts clear of the banner.</summary>
public sealed class GUIMainMenuManager : GUIBaseManager
{
    public Node? CanvasOverlay;
    public GuiMainMenuBottomBar GuiBottomBar = null!;

    SceneStateManager? sceneStateManager;

    /// <summary>How far the bar rises for a banner on a screen of that height.</summary>
    public static float BannerLift(float screenHeight) => Math.Clamp(screenHeight * 0.048f, 90, 138);

    public override async Task InitAsync()
    {
        sceneStateManager = SingletonManager.Singleton<SceneStateManager>();
        await base.InitAsync();
        if (!IsDestroyed)
            sceneStateManager?.RegistEventChangeBanner(OnChangeBanner);
    }

    public void AssignEvent(Action<string>? onSelectTab) => GuiBottomBar.AssignEvent(onSelectTab);

    public void ClickTab(string _key) => GuiBottomBar.ClickTab(_key);

    public void OnChangeBanner(bool shown) => GuiBottomBar.SetMoveTop(shown ? BannerLift(Screen.Height) : 0);

    protected override void OnDestroy()
    {
        sceneStateManager?.UnRegistEventChangeBanner(OnChangeBanner);
        base.OnDestroy();
    }
}
