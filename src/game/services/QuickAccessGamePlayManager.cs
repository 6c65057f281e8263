namespace Updrop.Game;

/// <summary>How the screens reach the game scene's controller, which binds itself before it asks for any of them.</summary>
public static class QuickAccessGamePlayManager
{
    static readonly PerRun<GameManager> gameManager = new();

    public static GameManager GameManager
    {
        get => gameManager.Value;
        set => gameManager.Value = value;
    }

    public static void SetMenuManager(GameManager manager) => GameManager = manager;
}
