using Lumet;
using Updrop.Desktop;
using Updrop.Foundation;
using Updrop.Game;
using Updrop.Screens;
using Updrop.Sdk;

namespace Updrop.Headless;

// The block game's main road, walked with the pointer alone.
public sealed partial class TestApp
{
    public GameManager Game => QuickAccessGamePlayManager.GameManager;

    public Board Board => Game.BoardGame;

    public SaveGameManager Save => SingletonManager.Singleton<SaveGameManager>()!;

    public int Score => Game.ScoreManager.Score;

    /// <summary>The gold in the wallet.</summary>
    public int Gold => ResourceInGameHelper.GetResource(ResourceId.GOLD);

    /// <summary>The oldest block on the strip that nobody has touched, if there is one.</summary>
    public Block? WaitingBlock => Board.Blocks.FirstOrDefault(block => !block.HasPick);

    /// <summary>A started application, past the opening ad and the first-reward offer.</summary>
    public static TestApp AtMainMenu(LaunchOptions? options = null, Action<TestApp>? configure = null, int seed = 1) =>
        Start(options, configure, seed).After(app => app.ReachMainMenu());

    /// <summary>An application whose first game has just begun.</summary>
    public static TestApp InGame(LaunchOptions? options = null, Action<TestApp>? configure = null, int seed = 1) =>
        AtMainMenu(options, configure, seed).After(app => app.StartGame());

    /// <summary>Waits until the play button can be pressed, turning down ads, offers and the rating prompt.</summary>
    public void ReachMainMenu() => WaitPastOffers(() => Scene.Find<GUIMainMenu>()?._playButton);

    /// <summary>From the main menu, until the loading screen is gone and the first block can be picked up.</summary>
    public void StartGame()
    {
        Tap(WaitPastOffers(() => Scene.Find<GUIMainMenu>()?._playButton));
        RunUntil(() => Game.IsGameRunning && WaitingBlock is { } block && CanTap(block));
    }

    /// <summary>Waits for a block on the strip, drags it under a column and lets go. It is still in flight afterwards.</summary>
    public Block Drop(int column)
    {
        RunUntil(() => WaitingBlock is { } waiting && CanTap(waiting));
        Block block = WaitingBlock!;
        Drop(block, column);
        return block;
    }

    /// <summary>Takes three frames.</summary>
    public void Drop(Block block, int column) => Release(Hold(block, column));

    /// <summary>Picks a block up and drags it under a column. Answers where the pointer is, for <see cref="Release"/>.</summary>
    public Vector2 Hold(Block block, int column)
    {
        Vector2 start = ScreenPoint(block);
        Vector2 to = start with { X = Board.Camera.WorldToScreen(Board.GetPosition(new(column, 0))).X };
        Press(start);
        DragTo(to);
        return to;
    }

    /// <summary>Lets the <see cref="Bot"/> drop each block as it comes, until the condition holds or the game is over.</summary>
    public void PlayUntil(Func<bool> condition, double limit = 900) => Play(Bot.ChooseColumn, condition, limit);

    /// <summary>Drops every block into the first column, until it overflows and the game-over screen is up.</summary>
    public void LoseGame()
    {
        Play((_, _) => 0, () => false, limit: 900);
        WaitForGameOver();
    }

    /// <summary>Ends the game through the pause popup, until the game-over screen is up.</summary>
    public void LeaveGame()
    {
        ConfirmInPause(pause => pause.homeButton);
        WaitForGameOver();
    }

    /// <summary>Restarts through the pause popup, until the game goes on. The board is rebuilt a moment later.</summary>
    public void RestartGame()
    {
        ConfirmInPause(pause => pause.restartButton);
        RunUntil(() => !TurnDownOffer() && !PauseGameHandler.IsPausing);
    }

    /// <summary>Presses the pause button, unless the popup is up already, and waits until it can be used.</summary>
    public GUIPause Pause()
    {
        if (!PauseGameHandler.IsPausing)
            Tap(WaitPastOffers(() => Scene.Find<GUIGameplayMenu>()?.pauseBtn));
        WaitPastOffers(() => Scene.Find<GUIPause>()?.resumeButton);
        return Scene.Find<GUIPause>()!;
    }

    /// <summary>From the game-over screen to the main menu.</summary>
    public void GoHome()
    {
        Tap(WaitForGameOver());
        ReachMainMenu();
    }

    /// <summary>Closes a full-screen ad, or a popup that offers one. False if there is none to close.</summary>
    public bool TurnDownOffer()
    {
        ISceneItem?[] closers =
        [
            App.IsCovered ? Scene.FindNamed("Close ad") : null,
            AdsFirstRewardPopup.isShowing ? Scene.Find<AdsFirstRewardPopup>()?._closeButton : null,
            AdsRewardCountDownPopup.isShowing ? Scene.Find<AdsRewardCountDownPopup>()?._closeButton : null,
        ];
        if (closers.FirstOrDefault(closer => closer is not null && CanTap(closer)) is not { } button)
            return false;

        Tap(ScreenPoint(button));
        return true;
    }

    TestApp After(Action<TestApp> steps)
    {
        try
        {
            steps(this);
            return this;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    Button WaitPastOffers(
        Func<Button?> find, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(find))] string description = "")
    {
        RunUntil(() => !TurnDownOffer() && !CloseRatingPrompt() && find() is { } button && CanTap(button), 60, description);
        return find()!;
    }

    bool CloseRatingPrompt()
    {
        if (Scene.Find<GUIRatingPopup>() is not { } prompt || !CanTap(prompt._closeBtn))
            return false;

        Tap(prompt._closeBtn);
        RunUntil(() => !prompt.Node.IsActive);
        return true;
    }

    Button WaitForGameOver() => WaitPastOffers(() => Scene.Find<GUIGameoverMenu>()?._homeButton);

    void ConfirmInPause(Func<GUIPause, Button> choose)
    {
        GUIPause pause = Pause();
        Tap(choose(pause));
        Tap(pause.guiConfirmPopUp.btnConfirm);
    }

    void Play(Func<Board, int, int> chooseColumn, Func<bool> condition, double limit) => RunUntil(() =>
    {
        if (!Game.IsGameRunning || condition())
            return true;

        if (!TurnDownOffer() && WaitingBlock is { } block && CanTap(block))
            Drop(block, chooseColumn(Board, block.Type));
        return false;
    }, limit, "the end of play");
}
