/*
 * Requests screens by id through the GUI manager and finishes each in one callback, which moves
 * the screen to the overlay canvas and does the setup its id needs before showing it. The main
 * menu and shop are remembered for later use. A return to the main menu after a finished game also
 * counts towards the rating prompt.
 */
using Updrop.Foundation;
using Updrop.Screens;

namespace Updrop.Game;

// Asking for screens, and wiring them when they arrive.
public sealed partial class GameManager
{
    GUIMainMenu? guiMainMenu;
    GUIShopController? guiShopController;

    public void ShowGUI(string uiid) => guiGameplayManager.RequestShowGUI(uiid, showGUICallBack);

    /// <summary>Only for the in-game screen; the others hide themselves.</summary>
    public void HideGUI(string uiid)
    {
        if (uiid == GameUID.GUIGameplayMenu)
            guiGameplayManager.GUIGameplayMenu?.Hide();
    }

    void showGUICallBack(bool isSuccess, GUIBase? gui)
    {
        if (!isSuccess || gui is null)
            return;

        gui.Node.SetParent(guiGameplayManager.CanvasOverlay);
        switch (gui.Uiid)
        {
            case GameUID.GUIMainMenu:
                showMainMenu(gui);
                break;

            case GameUID.GUIShop:
                showShop(gui);
                break;

            case GameUID.GUIInventory:
                if (gui is GUIInventory inventory)
                {
                    inventory.Initialize();
                    inventory.Show();
                }

                break;

            case GameUID.GUIPause:
                if (gui is GUIPause pause)
                {
                    pause.AssignEvent(backToHome, restartGame);
                    pause.Show();
                }

                break;

            case GameUID.GUIGameplayMenu:
                // Kept so that HideGUI can reach it; a screen of another type stores null, which
                // HideGUI tolerates.
                guiGameplayManager.GUIGameplayMenu = gui as GUIGameplayMenu;
                gui.Show();
                break;

            default:
                gui.Show();
                break;
        }
    }

    void showMainMenu(GUIBase gui)
    {
        guiMainMenu = gui as GUIMainMenu ?? guiMainMenu;
        gui.Show();
        if (GameDataTransfer.HasDoneGameplay)
        {
            // Cleared before the check, so that one finished game counts once however often the
            // menu is reopened.
            GameDataTransfer.HasDoneGameplay = false;
            CheckRating();
        }
    }

    void showShop(GUIBase gui)
    {
        if (guiShopController is null)
        {
            guiShopController = gui.Node.Get<GUIShopController>()!;
            guiShopController.Init();
        }

        guiShopController.ShowGUI();
    }

    /// <summary>
    /// Asks only on the step that reaches the limit. With a limit of 3, counts 1 and 2 pass
    /// silently, 3 opens the popup, and later returns stop at the first test until the count is
    /// reset.
    /// </summary>
    void CheckRating()
    {
        int returnsToday = Prefs.GetInt(PlayerPrefName.PLAY_TIME_IN_A_DAY);
        if (saveGameManager.HasRating || returnsToday >= GameConstants.Rating_Play_Time)
            return;

        Prefs.SetInt(PlayerPrefName.PLAY_TIME_IN_A_DAY, ++returnsToday);
        if (returnsToday == GameConstants.Rating_Play_Time)
            ShowGUI(GameUID.GUIRatingPopup);
    }
}
