using Updrop.Foundation;
using Updrop.Sdk;

namespace Updrop.Screens;

/// <summary>
/// The gate that lets one ad flow run at a time, and the steps that the screens' flows share. The client library keeps a
/// single set of ad callbacks, so a second flow would take over the first one's.
/// </summary>
public static class AdFlow
{
    static readonly PerRun<bool> pending = new();

    public static bool IsPending => pending.Value;

    /// <summary>Starts a flow, unless one is pending. An error in it leaves no busy screen or touch block behind.</summary>
    public static void Start(Func<Task> flow)
    {
        if (!IsPending)
            RunAlone(flow).Forget();
    }

    /// <summary>
    /// Wraps the listener of a button that leaves its screen. The touch blocker cannot stand in for this: it is not up during
    /// the connectivity check, and anybody may lower it.
    /// </summary>
    public static Action UnlessPending(Action action) => () =>
    {
        if (!IsPending)
            action();
    };

    /// <summary>The floating message of every "not available" outcome.</summary>
    public static void ShowFailure(string? text = null) =>
        GUIOverlayController.ShowTextFly(text ?? TextInGame.AD_NOT_FOUND, GUIOverlayController.GetCenter(), Color.White);

    /// <summary>Whether the device is online. If it is not, the lost-connection popup says so.</summary>
    public static async Task<bool> RequireConnection()
    {
        bool isOnline = await IsOnline();
        if (!isOnline)
            GUIOverlayController.ShowPopupLostConnection();

        return isOnline;
    }

    /// <summary>Whether a rewarded video is loaded. If none is, the failure message says so.</summary>
    public static bool RequireVideo()
    {
        bool isLoaded = VelnorSupport.IsRewardedVideoAvailable;
        if (!isLoaded)
            ShowFailure();

        return isLoaded;
    }

    /// <summary>Checks the connection, then runs the action behind the busy screen if a rewarded video is loaded.</summary>
    public static async Task WithVideo(Func<Task> watch)
    {
        if (!await RequireConnection())
            return;

        GUIOverlayController.ShowLoading();
        if (RequireVideo())
            await watch();

        GUIOverlayController.HideLoading();
    }

    /// <summary>Without an account or a connection an interstitial is skipped in silence.</summary>
    public static async Task<bool> CanShowInterstitial() => VelnorSupport.GetUser() is not null && await IsOnline();

    /// <summary>Whether it was shown and closed. If it was not, the failure message says so.</summary>
    public static async Task<bool> ShowInterstitial()
    {
        bool wasShown = await Attempt(() => VelnorSupport.ShowInterstitialAdAsync(PlacementName.GameOver));
        if (!wasShown)
            ShowFailure();

        return wasShown;
    }

    /// <summary>Makes a call to the outside, where an error, such as a garbled answer, is just another way to fail.</summary>
    public static async Task<bool> Attempt(Func<Task<bool>> call)
    {
        try
        {
            return await call();
        }
        catch (Exception error)
        {
            Log.Error($"[Dev Log Error] {error}");
            return false;
        }
    }

    static Task<bool> IsOnline() => Attempt(Utils.CheckConnectionAsync);

    static async Task RunAlone(Func<Task> flow)
    {
        pending.Value = true;
        try
        {
            await flow();
        }
        catch
        {
            GUIOverlayController.HideLoading();
            throw;
        }
        finally
        {
            pending.Value = false;
        }
    }
}
