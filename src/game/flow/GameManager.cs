/*
 * Runs one start-up sequence from the first frame: it publishes the shared managers, requests the
 * main menu, loads the backgrounds and gives an opening ad time to arrive. Meanwhile the scene
 * loader polls the progress and the ready flag, and keeps the loading screen up until the flag is
 * set. The save manager, pool and background sprites gathered here are used later, when a game
 * runs.
 */
using Updrop.Foundation;
using Updrop.Screens;
using Updrop.Sdk;

namespace Updrop.Game;

/// <summary>
/// The game scene's controller. This file prepares the scene behind the loading screen; the others run a game and wire the
/// screens.
/// </summary>
public sealed partial class GameManager : Component, ISceneInitializer, IDisposable
{
    public GUIGameplayManager guiGameplayManager = null!;
    public ResourceGameHolder resourceGameHolder = null!;
    public FxManager FxManager = null!;
    public ScoreManager ScoreManager = null!;

    readonly LoadAddressableHelper loadAddressableHelper = new();
    readonly Dictionary<string, Sprite> bgDic = [];
    SaveGameManager saveGameManager = null!;
    PoolManager poolManager = null!;
    bool isInit;
    float percentLoad;

    public bool GetIsInitialized() => isInit;

    public float GetPercentInit() => percentLoad;

    protected override void OnFirstFrame() => initAsync(DestroyToken).Forget();

    async Task initAsync(CancellationToken _cancellationToken)
    {
        try
        {
            isInit = false;
            Clock.Scale = 1;
            QuickAccessResourceHolder.SetResourceHolder(resourceGameHolder);
            QuickAccessGamePlayManager.GameManager = this;
            percentLoad = 0.2f;

            // Fetched before the main menu is requested, because the menu's arrival can run
            // CheckRating, which reads the save manager.
            saveGameManager = SingletonManager.Singleton<SaveGameManager>()!;
            poolManager = SingletonManager.Singleton<PoolManager>()!;
            ScoreManager.Init();
            await FxManager.Init(_cancellationToken);
            QuickAccessFxManager.SetFxManager(FxManager);
            await guiGameplayManager.InitAsync();
            ShowGUI(GameUID.GUIMainMenu);
            for (int number = 1; number <= GameConstants.TOTAL_BG; number++)
                await onLoadBG($"bg{number}");

            await Async.Delay(500, _cancellationToken);
            percentLoad = 0.5f;
            await Async.Delay(500, _cancellationToken);
            if (VelnorSupport.IsLoggeds && VelnorSupport.GetUser() is { } user)
                await CheckOpenAppAd(user.GetConfig(GameConfigName.DelayLoading, GameJson.Default.Int32));

            percentLoad = 0.85f;
            await Async.Delay(1000, _cancellationToken);
            percentLoad = 1;
            // Set before the ad is shown, so that an error from showing it is only logged; any
            // earlier error is reported as a failed start.
            isInit = true;
            VelnorSupport.ShowOpenAppAd(onCloseOpenAd);
        }
        catch (Exception error) when (!_cancellationToken.IsCancellationRequested)
        {
            // The game can be played without its opening ad.
            string line = $"[Dev Log Error]InitAsync Error : {error}";
            if (isInit)
                Log.Error(line);
            else
                StartFailure.Report(line, error);
        }
    }

    /// <summary>
    /// Turns the callback into something that can be awaited. A failed load also counts as
    /// answered, so a missing picture is merely absent from bgDic and does not hold up the loading
    /// screen.
    /// </summary>
    async Task onLoadBG(string bgId)
    {
        bool isAnswered = false;
        loadAddressableHelper.LoadAddressableCallBack<Sprite>(bgId, answer =>
        {
            if (answer is not (true, Sprite sprite))
                Log.Error($"[Dev Log Error]LoadAddressableGUI Error : {bgId}");
            else if (!IsDestroyed)
                bgDic.TryAdd(bgId, sprite);
            isAnswered = true;
        });
        await Async.Until(() => isAnswered);
    }

    async Task CheckOpenAppAd(int second)
    {
        // Counts from 0 to second inclusive: a value of 10 allows 11 waits of a second and brings
        // the bar to 0.6, since 0.7 needs a count of 11. A negative value skips the wait.
        for (int count = 0; count <= second && !VelnorSupport.IsAppOpenAdAvailable(); count++)
        {
            percentLoad = count switch
            {
                2 => 0.55f,
                8 => 0.6f,
                11 => 0.7f,
                _ => percentLoad,
            };
            await Async.Delay(1000);
        }
    }

    /// <summary>
    /// The menu is requested without waiting for it, so it may still be null here.
    /// </summary>
    void onCloseOpenAd() => guiMainMenu?.CheckShowFirstReward();
}
