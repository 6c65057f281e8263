namespace Updrop.Foundation;

/// <summary>The screen ids. Each is also the address of its screen's template, but not always the name of its class.</summary>
public static class GameUID
{
    public const string GUICreditMenu = "GUICreditMenu";
    public const string GUIGameOverMenu = "GUIGameOverMenu";
    public const string GUIGameplayMenu = "GUIGameplayMenu";
    public const string GUIMainMenu = "GUIMainMenu";
    public const string GUIInventory = "GUIInventory";
    public const string GUISettingMenu = "GUISettingMenu";
    public const string GUIShop = "GUIShop";
    public const string GUIPause = "GUIPause";
    public const string GUIMissingResource = "GUIMissingResource";
    public const string GUIRatingPopup = "GUIRatingPopup";
}
