namespace Updrop.Game;

/// <summary>A scene's controller, as the scene loader sees it. It is found on the node with this <see cref="Tag"/>.</summary>
public interface ISceneInitializer
{
    const string Tag = "GameSceneManager";

    /// <summary>The scene is ready to be shown.</summary>
    bool GetIsInitialized();

    /// <summary>From 0 to 1.</summary>
    float GetPercentInit();
}
