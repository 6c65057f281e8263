using Updrop.Foundation;
using Updrop.Sdk;

namespace Updrop.Game;

/// <summary>Keeps the score of the running game, and the best score.</summary>
public sealed class ScoreManager : Component
{
    public Action<int>? OnUpdateScore;

    SaveGameManager saveGameManager = null!;

    public int Score { get; private set; }

    public void Init() => saveGameManager = SingletonManager.Singleton<SaveGameManager>()!;

    public void ResetScore() => SetScore(0);

    public void AddScore(int score) => SetScore(Score + score);

    /// <summary>If the present score beats the best, it is stored and reported first.</summary>
    public int GetBestScore()
    {
        if (Score > saveGameManager.BestScore)
        {
            saveGameManager.BestScore = Score;
            if (saveGameManager.HasLoginState)
                VelnorSupport.GetUser()?.SetHighRecordAsync(Score).Forget();
        }

        return saveGameManager.BestScore;
    }

    void SetScore(int score)
    {
        Score = score;
        OnUpdateScore?.Invoke(score);
    }
}
