using Updrop.Foundation;
using Updrop.Screens;
using Updrop.Sdk;

namespace Updrop.Game;

/// <summary>The connection to the back end: getting back online after an offline start, and the warning when it is lost.</summary>
public sealed class Connection : IDisposable
{
    const int RetryMilliseconds = 2000;
    const int ChecksBeforeWarning = 3;

    /// <summary>Raised after a successful reconnect.</summary>
    public Action? OnRefreshReLoginAction;

    SaveGameManager saveGameManager = null!;
    CancellationTokenSource? cancellationTokenSource;
    int internetLostCount;

    static bool IsGameRunning => QuickAccessGamePlayManager.GameManager is { IsGameRunning: true };

    /// <summary>The save manager logs in again. It is there only once start-up has made it.</summary>
    public void SetSaveGame(SaveGameManager saveGame) => saveGameManager = saveGame;

    /// <summary>Starts the reconnect loop, in place of one that is running.</summary>
    public void SetCallCheckInternet()
    {
        cancellationTokenSource?.Cancel();
        cancellationTokenSource = new();
        onCheckInternet(cancellationTokenSource.Token).Forget();
    }

    /// <summary>Warns once, on the third check in a row that finds no connection.</summary>
    public void checkInternetConnection()
    {
        if (VelnorSupport.IsInternetConnected)
            internetLostCount = 0;
        else if (internetLostCount < ChecksBeforeWarning && ++internetLostCount == ChecksBeforeWarning)
            GUIOverlayController.ShowPopupLostConnection();
    }

    /// <summary>Counts from nothing lost.</summary>
    public void ResetLostCount() => internetLostCount = 0;

    /// <summary>Whether there is a connection, giving a lost one a moment to come back.</summary>
    public async Task<bool> checkInternetHandle()
    {
        if (!VelnorSupport.IsInternetConnected)
            await Async.Delay(RetryMilliseconds);
        return VelnorSupport.IsInternetConnected;
    }

    /// <summary>Ends the reconnect loop.</summary>
    public void Dispose()
    {
        cancellationTokenSource?.Cancel();
        cancellationTokenSource?.Dispose();
    }

    async Task onCheckInternet(CancellationToken token)
    {
        while (true)
        {
            try
            {
                if (await onHandleReconnect())
                    return;
            }
            catch (Exception error)
            {
                Log.Unhandled(error);
            }

            await Async.Delay(RetryMilliseconds, token);
        }
    }

    async Task<bool> onHandleReconnect()
    {
        if (!await Utils.CheckConnectionAsync())
            return false;

        // The busy screen takes the pointer while blocks keep coming, so it gives way to a game, even one that starts under it.
        Task<bool> login = saveGameManager.ReLogin();
        if (!IsGameRunning)
        {
            GUIOverlayController.ShowLoading();
            await Async.Until(() => login.IsCompleted || IsGameRunning);
            GUIOverlayController.HideLoading();
        }

        if (!await login)
            return false;

        Guard.Run(() => OnRefreshReLoginAction?.Invoke());
        return true;
    }
}
