using Updrop.Foundation;
using Updrop.Screens;

namespace Updrop.Content;

/// <summary>How the game's screens look and are wired.</summary>
public static partial class ScreenTemplates
{
    /// <summary>Puts every screen into the catalog, under its id.</summary>
    public static void Register()
    {
        Add(GameUID.GUIMainMenu, MainMenu);
        Add(GameUID.GUISettingMenu, Settings);
        Add(GameUID.GUIGameplayMenu, InGame);
        Add(GameUID.GUIPause, Pause);
        Add(GameUID.GUIGameOverMenu, GameOver);
        Add(GameUID.GUIShop, Shop);
        Add(GameUID.GUIMissingResource, MissingResource);
        Add(GameUID.GUIInventory, Inventory);
        Add(GameUID.GUIRatingPopup, Rating);
    }

    static void Add(string id, Func<GUIBase> build) => Catalog.AddAddress(id, () => new Template(() =>
    {
        GUIBase screen = build();
        screen.Uiid = id;
        return screen;
    }));
}
