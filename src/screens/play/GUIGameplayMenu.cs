using Updrop.Foundation;
using Updrop.Game;

namespace Updrop.Screens;

/// <summary>What lies over the board while a game runs: the score, the pause button and the free-diamond offer.</summary>
public sealed class GUIGameplayMenu : FreeDiamondScreen
{
    const int PauseSettleMilliseconds = 300;

    public Label _scoreText = null!;
    public Button pauseBtn = null!;

    static GameManager GameManager => QuickAccessGamePlayManager.GameManager!;

    public void UpdateScore(int currentScore) => _scoreText.Text = $"{currentScore}";

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        GameManager.ScoreManager.OnUpdateScore -= UpdateScore;
        GameManager.ScoreManager.OnUpdateScore += UpdateScore;
        OnButtonPressed(pauseBtn, onPause);
    }

    protected override void OnEnable() => Game.GameManager.OnScoreUpdated += UpdateScore;

    protected override void OnDisable() => Game.GameManager.OnScoreUpdated -= UpdateScore;

    // The pause outlasts the video, so that the player comes back to a game that waits for them.
    protected override async Task BeforeVideo()
    {
        // An ad that is on screen puts the time scale back when it closes, which would undo a pause that began under it.
        await Async.Until(static () => !App.Current.IsCovered);

        // The game went on during the connectivity check, and may have ended.
        if (GameManager.IsGameRunning)
            onPause();

        await Async.Delay(PauseSettleMilliseconds);
    }

    static void onPause() => GameManager.ShowGUI(GameUID.GUIPause);
}
