using Updrop.Foundation;

namespace Updrop.Game;

// One game from start to end: score, combo, restart, game over and reward.
public sealed partial class GameManager
{
    const int RestartMilliseconds = 350;

    static readonly PerRun<Action<int>?> scoreUpdated = new();

    public GameConfigDataSO _gameConfig = null!;
    public Template<FloatingScore> _floatingScoreTemplate = null!;
    public SpriteRenderer _spriteRendererBG = null!;
    public GameDesignManager GameDesignManager = null!;
    public Board BoardGame = null!;

    bool _isGameOver;

    /// <summary>Clears in a row. Only a placement that clears nothing ends the run, not even a new game.</summary>
    int combo;

    BoardConfigDataSO? currentBoardConfig;
    LevelConfigDataSO? currentLevelConfig;
    CancellationTokenSource? pendingRestart;

    /// <summary>Not raised at present: the score reaches its listeners through <see cref="ScoreManager.OnUpdateScore"/>.</summary>
    public static event Action<int>? OnScoreUpdated
    {
        add => scoreUpdated.Value += value;
        remove => scoreUpdated.Value -= value;
    }

    /// <summary>From the start of a game to its end, pauses and restarts included.</summary>
    public bool IsGameRunning => currentBoardConfig is not null && !_isGameOver;

    public void StartGameplay()
    {
        _isGameOver = false;
        stopBoard();

        // Without a background, the camera's plain colour shows.
        _spriteRendererBG.Sprite = bgDic.Values.ElementAtOrDefault(Rng.NewGenerator().Next(bgDic.Count));
        currentBoardConfig = GameDesignManager.GetRandomBoardConfig();
        currentLevelConfig = currentBoardConfig.LevelConfigDataSos[Rng.Range(0, currentBoardConfig.LevelConfigDataSos.Length)];

        ScoreManager.ResetScore();
        BoardGame.AssignEvent(onAddScore, GameOver);
        buildBoard();

        guiMainMenu?.Hide();
        ShowGUI(GameUID.GUIGameplayMenu);
        Prefs.SetInt(PlayerPrefName.PLAY_TIME, Prefs.GetInt(PlayerPrefName.PLAY_TIME) + 1);
        BoardGame.StartSpawn();
    }

    public void GameOver()
    {
        if (_isGameOver)
            return;

        _isGameOver = true;
        pendingRestart?.Cancel();
        GameDataTransfer.HasDoneGameplay = true;
        ShowGUI(GameUID.GUIGameOverMenu);
        AddReward().Forget();
    }

    /// <summary>Turns the score into gold. The game-over screen calls it once more to double the reward.</summary>
    public async Task AddReward()
    {
        saveGameManager.LastScore = ScoreManager.Score;
        int gold = (int)(GetScaleConfig() * ScoreManager.Score);
        await ResourceInGameHelper.AddMultiResource([new ResourceData(ResourceId.GOLD, gold)]);
    }

    public void restartGame() => processRestart().Forget();

    /// <summary>Leaving a game ends it like any other, with its gold.</summary>
    public void backToHome()
    {
        stopBoard();
        GameOver();
    }

    /// <summary>Gold for each point.</summary>
    public float GetScaleConfig() => _gameConfig.PointScale;

    public void SetScore(int val) => QuickAccessSoundManager.PlaySound(SoundDefine.SFX_SCORE, 0);

    public void GameAvailable()
    {
    }

    protected override void OnDestroy() => Dispose();

    /// <summary>Calls off a restart that is waiting.</summary>
    public void Dispose()
    {
        pendingRestart?.Cancel();
        pendingRestart?.Dispose();
    }

    void onAddScore(int score, Vector3 pos)
    {
        if (score == 0)
        {
            combo = 0;
            return;
        }

        ScoreManager.AddScore(score * ++combo);
        if (combo > 1)
            showCombo(combo, pos);
    }

    void showCombo(int count, Vector3 pos) =>
        poolManager.Spawn(_floatingScoreTemplate, pos, Quaternion.Identity, null).Show(pos, $"x{count}");

    async Task processRestart()
    {
        if (!IsGameRunning)
            return;

        ScoreManager.ResetScore();
        stopBoard();
        pendingRestart = new();
        await Async.Delay(RestartMilliseconds, pendingRestart.Token);
        buildBoard();
        BoardGame.StartSpawn();
    }

    void buildBoard() => BoardGame.Init(currentBoardConfig!, currentLevelConfig!, ScoreManager, saveGameManager.CurrentSkin);

    void stopBoard()
    {
        pendingRestart?.Cancel();
        BoardGame.ClearBoard();
    }
}
