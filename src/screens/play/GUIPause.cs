using Updrop.Foundation;
using Updrop.Game;

namespace Updrop.Screens;

/// <summary>The pause popup. It holds one pause from its show to its hide, however often it is shown.</summary>
public sealed class GUIPause : GUIBase
{
    const int MillisecondsAfterAd = 3000;
    const int MillisecondsWithoutAd = 200;

    public GUIConfirmPopUp guiConfirmPopUp = null!;
    public Button resumeButton = null!;
    public Button homeButton = null!;
    public Button restartButton = null!;

    Action? onConfirmBackHomeAction;
    Action? onConfirmRestartAction;
    bool holdsPause;

    public void AssignEvent(Action? onConfirmBackHome, Action? onConfirmRestart) =>
        (onConfirmBackHomeAction, onConfirmRestartAction) = (onConfirmBackHome, onConfirmRestart);

    public override void Show()
    {
        base.Show();
        homeButton.Interactable = resumeButton.Interactable = restartButton.Interactable = true;
        guiConfirmPopUp.DisActive();
        if (!holdsPause)
            PauseGameHandler.Pause(this);

        holdsPause = true;
    }

    public override void Hide()
    {
        base.Hide();
        if (holdsPause)
            PauseGameHandler.Unpause(this, true);

        holdsPause = false;
    }

    public void OnResumeGame()
    {
        resumeButton.Interactable = false;
        Hide();
    }

    public void HomeButton() => Ask(homeButton, TextInGame.BACK_HOME, confirmBackHome);

    public void OnRestartGame() => Ask(restartButton, TextInGame.RESTART_GAME, confirmRestart);

    protected override void OnFirstFrame()
    {
        OnButtonPressed(resumeButton, OnResumeGame);
        OnButtonPressed(homeButton, AdFlow.UnlessPending(HomeButton));
        OnButtonPressed(restartButton, AdFlow.UnlessPending(OnRestartGame));
    }

    void Ask(Button pressed, string question, Action onConfirm)
    {
        pressed.Interactable = false;
        guiConfirmPopUp.AssignEvent(onConfirm, hideConfirmPopup);
        guiConfirmPopUp.AssignData(question);
        guiConfirmPopUp.Show();
    }

    void hideConfirmPopup()
    {
        guiConfirmPopUp.Hide();
        homeButton.Interactable = restartButton.Interactable = true;
    }

    void confirmBackHome()
    {
        // The game-over page takes the popup's place at once; fading out over it, the two would show through each other.
        DisActive();
        Leave(onConfirmBackHomeAction);
    }

    void confirmRestart() => AdFlow.Start(async () =>
    {
        // The question is answered, so the popup goes at once and the busy screen stands over the board alone. The old game
        // goes with the answer: left under the busy screen through the interstitial and the wait, its board and score would
        // read as the game that is coming. The pause is held until the busy screen lifts.
        base.Hide();
        GUIOverlayController.ShowLoading();
        Guard.Run(() => onConfirmRestartAction?.Invoke());
        try
        {
            bool wasShown = await AdFlow.CanShowInterstitial() && await AdFlow.ShowInterstitial();
            await Async.Delay(wasShown ? MillisecondsAfterAd : MillisecondsWithoutAd);
            GUIOverlayController.HideLoading();
        }
        finally
        {
            Hide();
        }
    });

    void Leave(Action? action)
    {
        // An action that fails must not keep the game paused.
        Guard.Run(() => action?.Invoke());
        Hide();
    }
}
