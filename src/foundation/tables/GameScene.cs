namespace Updrop.Foundation;

/// <summary>The names of the game's scenes.</summary>
public static class GameScene
{
    public const string INIT = "InitScene";
    public const string GAMEPLAY = "GameScene";
}
