/*
 * Keeps the tabs' looks in line with the selected key and tells its owner when that key changes.
 * Init connects each tab's press to ClickTab and lights the tab that matches CurrentKey. Presses
 * and calls from code then take the same path through ClickTab, which restyles the tabs before it
 * invokes the callback.
 */
namespace Updrop.Screens;

/// <summary>A bar of tabs, one of which is active.</summary>
public sealed class GuiMainMenuBottomBar : Component
{
    public string CurrentKey = "";
    public List<GuiBottomMenuItem> listButtonItem = [];
    public Box pnlBottom = null!;
    public Action? onShowMainMenu;
    public Action? onShowTalent;

    Action<string>? onBtnClickEvent;
    bool isCacheSize;
    bool isInit;

    public GuiMainMenuBottomBarData? guiBottomBarData { get; private set; }
    public Vector3 cacheSizeActiveTab { get; private set; }
    public float screenWidth { get; private set; } = 1284;

    public void Init()
    {
        // A repeated call must not run the setup again over the tabs' present state.
        if (isInit)
            return;

        isInit = true;
        foreach (GuiBottomMenuItem tab in listButtonItem)
        {
            tab.AssignEvent(ClickTab);
            tab.Initialized();
            if (tab.Key == CurrentKey)
                tab.ActiveEffect();
            else
                tab.SetInActiveMenuButtonItem();
        }
    }

    /// <summary>Makes a tab the active one. A key that no tab has leaves them all blocked.</summary>
    public void ClickTab(string _key)
    {
        // Measured before the loop restyles anything, while CurrentKey still names the old tab.
        if (!isCacheSize)
            SetCacheSize();

        // Blocks the whole bar until the loop meets the matching tab, which unblocks them all; a
        // later call with a known key also lifts a block left by an unknown one.
        PreventTouch(true);
        foreach (GuiBottomMenuItem tab in listButtonItem)
        {
            if (tab.Key == _key)
            {
                tab.ActiveEffect();
                PreventTouch(false);
            }
            else
            {
                tab.OnReleaseButton();
            }
        }

        // The callback runs while CurrentKey still holds the previous key. Choosing the current
        // key again restyles the tabs but is not reported.
        if (_key != CurrentKey)
            onBtnClickEvent?.Invoke(_key);

        CurrentKey = _key;
    }

    public void Show() => Node.Active = true;

    // The bar stays up whichever screen comes and goes above it.
    public void Hide()
    {
    }

    public void DisActive()
    {
    }

    public void AssignEvent(Action<string>? _onSelectTab) => onBtnClickEvent = _onSelectTab;

    public void SetData(IData? _data)
    {
        guiBottomBarData = _data as GuiMainMenuBottomBarData;
        // Null or other data keeps the last width, which is 1284 at first.
        screenWidth = guiBottomBarData?.ScreenWidth ?? screenWidth;
    }

    public void ShowNoti(string _key, bool _isShow) => TabOf(_key)?.ShowNoti(_isShow);

    /// <summary>
    /// Sets the height outright rather than adding to it, so repeated calls do not accumulate and 0
    /// brings the bar back down.
    /// </summary>
    public void SetMoveTop(float value) => pnlBottom.AnchoredPosition = pnlBottom.AnchoredPosition with { Y = value };

    public void SetCacheSize()
    {
        isCacheSize = true;
        // With no matching tab the earlier size stays, yet it counts as cached and ClickTab will
        // not measure again.
        cacheSizeActiveTab = TabOf(CurrentKey)?.C_Transform.Size.WithZ() ?? cacheSizeActiveTab;
    }

    public void Dispose() => onShowMainMenu = onShowTalent = null;

    GuiBottomMenuItem? TabOf(string key) => listButtonItem.Find(tab => tab.Key == key);

    void PreventTouch(bool prevent) => listButtonItem.ForEach(tab => tab.SetPreventTouch(prevent));
}
