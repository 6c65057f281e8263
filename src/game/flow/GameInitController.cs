/*
 * Takes the game from its first frame to the gameplay scene. Initialize creates the singletons,
 * tries to log in and then follows startOnline or startOffline; both leave a save in place and
 * ResourceInGameHelper initialized before loadNextScene runs. A failed login does not stop the
 * start: the local save is used and the reconnect loop takes over.
 */
using Updrop.Foundation;
using Updrop.Screens;

namespace Updrop.Game;

/// <summary>Runs the start scene: boots the services, logs in, loads the save and hands over to the game scene.</summary>
public sealed class GameInitController : Component
{
    const int FramesPerSecond = 60;

    public Label txtLogin = null!;

    SceneStateManager sceneStateManager = null!;

    public async Task Initialize(CancellationToken _token)
    {
        try
        {
            txtLogin.Text = "Initialize ...";
            await Async.Delay(100, _token);
            // The singleton lookups below depend on this having finished.
            await SingletonManager.Initialize();

            SaveGameManager save = SingletonManager.Singleton<SaveGameManager>()!;
            QuickAccessSoundManager.SetSoundManager(SingletonManager.Singleton<SoundManagerSingleton>(), save);
            sceneStateManager = SingletonManager.Singleton<SceneStateManager>()!;
            GUIOverlayController.BlockTouch(false);

            txtLogin.Text = "Login...";
            save.SetLoginState(await Login.TryAsync());

            // The reconnect loop's first attempt already needs it.
            sceneStateManager.SetSaveGame();
            if (save.HasLoginState)
                await startOnline(save, _token);
            else
                startOffline(save);
            loadNextScene();

            App.Current.FrameRateCap = FramesPerSecond;
            App.Current.VerticalSync = false;
            // Comes last, so that the messages of start-up are still logged.
            Log.Enabled = false;
        }
        catch (Exception error) when (!_token.IsCancellationRequested)
        {
            // An error after the component is destroyed, such as a cancelled delay, is not
            // reported as a failed start.
            StartFailure.Report($"<>===### Initialization Error {error.Message}", error);
        }
    }

    protected override void OnFirstFrame() => Initialize(DestroyToken).Forget();

    /// <summary>
    /// False means that the local save must be used instead, whether the server gave no save or the
    /// attempt threw. Catching here keeps a failed merge from ending the whole start.
    /// </summary>
    static async Task<bool> tryMerge(SaveGameManager save)
    {
        try
        {
            if (!await save.LoadSaveFromServer())
                return false;

            // A file that cannot be written now takes nothing back from the merge: it stays pending.
            save.WritePending();
            return true;
        }
        catch (Exception error)
        {
            Log.Unhandled(error);
            return false;
        }
    }

    async Task startOnline(SaveGameManager save, CancellationToken token)
    {
        Login.StartOfferWalls();
        txtLogin.Text = "Login Success";

        bool isMerged = await tryMerge(save);
        ResourceInGameHelper.Initialize(save);
        OwedGold.CollectAsync().Forget();
        // Only a merged start pauses, for one second; otherwise the local save is assigned at
        // once.
        if (isMerged)
            await Async.Delay(1000, token);
        else
            save.AssignSaveFromLocal();

        Log.Error("Login SUCCESS");
        sceneStateManager.InitBanner();
    }

    void startOffline(SaveGameManager save)
    {
        txtLogin.Text = "Login Fail";
        Log.Error("Fail");
        save.AssignSaveFromLocal();
        save.MergeWithLocalRecord();
        ResourceInGameHelper.Initialize(save);
        // Started once the local save is in place, since a reconnect logs in through the same save
        // manager.
        sceneStateManager.SetCallCheckInternet();
    }

    void loadNextScene()
    {
        sceneStateManager.TransitionToNextScene(GameScene.GAMEPLAY, null);
        QuickAccessSoundManager.PlayMusic(SoundDefine.BGM_GAME, true);
    }
}
