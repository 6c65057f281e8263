using Updrop.Foundation;
using Updrop.Screens;

namespace Updrop.Game;

/// <summary>Loads the next scene behind the loading screen, whose bar follows the load and then the scene's own controller.</summary>
public sealed class SceneLoader
{
    const int PollMilliseconds = 100;

    string? currentScene;
    ISceneInitializer? sceneInitializer;
    bool isLoadSceneDone;

    /// <summary>The scene that is loaded first, which a load may not ask for again.</summary>
    public void Start(string scene) => currentScene = scene;

    /// <summary>Starts the load without waiting for it; it ends early when the token is cancelled.</summary>
    public void TransitionToNextScene(string sceneName, CancellationToken token)
    {
        if (sceneName == currentScene)
            Log.Error($"INVALID NEXT SCENE {sceneName} ");
        else
            loadSceneAsync(sceneName, token).Forget();
    }

    public float getPercent() => isLoadSceneDone ? sceneInitializer?.GetPercentInit() ?? 0.15f : 0.1f;

    async Task loadSceneAsync(string _nextSceneName, CancellationToken _token)
    {
        try
        {
            // Behind a loading screen the pause goes unnoticed. In the background, it does not hold up the frame either.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
            await Async.Delay(1, _token);

            isLoadSceneDone = false;
            sceneInitializer = null;
            Task load = Scene.Load(_nextSceneName);
            GUIOverlayController.ShowSceneLoading(getPercent);
            GUIOverlayController.ShowLongLoading();
            while (!load.IsCompleted)
                await Async.Delay(PollMilliseconds, _token);
            await load;

            isLoadSceneDone = true;
            sceneInitializer = Scene.FindTagged(ISceneInitializer.Tag).FirstOrDefault()?.Get<ISceneInitializer>();
            while (sceneInitializer?.GetIsInitialized() == false)
                await Async.Delay(PollMilliseconds, _token);

            GUIOverlayController.HideLongLoading();
        }
        catch (Exception error) when (!_token.IsCancellationRequested)
        {
            StartFailure.Report($" FAILED TO LOAD SCENE {_nextSceneName} ===== {error}", error);
        }
    }
}
