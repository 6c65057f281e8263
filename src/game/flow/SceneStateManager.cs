using Updrop.Foundation;
using Updrop.Screens;
using Updrop.Sdk;

namespace Updrop.Game;

/// <summary>
/// The long-lived scene service. This file loads scenes behind the loading screen; the others keep the connection and the ads
/// that outlive a scene.
/// </summary>
public sealed partial class SceneStateManager : Component, ISingleton, IDisposable
{
    const int PollMilliseconds = 100;

    string? currentScene;
    ISceneInitializer? sceneInitializer;
    bool isLoadSceneDone;
    SaveGameManager saveGameManager = null!;

    public int InitPriority => 0;

    public string GetKey() => nameof(SceneStateManager);

    public async Task InitializeAsync()
    {
        currentScene = GameScene.INIT;
        internetLostCount = 0;
        await Async.Delay(1);

        VelnorSupport.RegisterORewardInterstitialAdEvent(
            onShowRewardIntersitialAd, result => onRewardIntersitialAdCallback(result).Forget());
        VelnorSupport.RegisterCountDownPopUpInterstitialAdEvent(onOpenPopUpRewardIntersitial, null);
    }

    public void SetSaveGame() => saveGameManager = SingletonManager.Singleton<SaveGameManager>()!;

    /// <param name="onGuiAction">Never called.</param>
    public void TransitionToNextScene(string sceneName, Action? onGuiAction)
    {
        if (sceneName == currentScene)
            Log.Error($"INVALID NEXT SCENE {sceneName} ");
        else
            loadSceneAsync(sceneName, DestroyToken).Forget();
    }

    public float getPercent() => isLoadSceneDone ? sceneInitializer?.GetPercentInit() ?? 0.15f : 0.1f;

    protected override void OnDestroy()
    {
        bannerHandle?.Stop();
        Dispose();
    }

    /// <summary>Ends the reconnect loop.</summary>
    public void Dispose()
    {
        cancellationTokenSource?.Cancel();
        cancellationTokenSource?.Dispose();
    }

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
