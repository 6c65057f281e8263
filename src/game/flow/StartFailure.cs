using Updrop.Screens;

namespace Updrop.Game;

/// <summary>Tells the player that the game cannot start, instead of leaving a loading screen up for ever.</summary>
static class StartFailure
{
    const string Message = "Something went wrong and the game could not start. It will close now.";

    public static void Report(string logLine, Exception error)
    {
        Log.Error(logLine);

        // The log may already be switched off.
        Log.Unhandled(error);

        GUIOverlayController.BlockTouch(false);
        GUIOverlayController.ShowPopupNotification(Message, App.Current.Quit);
    }
}
