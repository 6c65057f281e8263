/*
 * Relays the Tapjoy client's events to static callbacks that last for the run. Install calls
 * Listen after asking the client to connect, and isListening keeps a repeated login from
 * subscribing twice. Each handler looks its callback up when the event fires, so
 * TapjoyShowOfferWallAsync can assign new ones for each visit.
 */
namespace Updrop.Sdk;

// The client's events, passed on as one callback each.
public sealed partial class VelnorSupportTapjoy
{
    static readonly PerRun<Action?> connectSuccess = new();
    static readonly PerRun<Action<string>?> connectWarning = new();
    static readonly PerRun<Action<string>?> connectFailed = new();
    static readonly PerRun<Action?> requestSuccess = new();
    static readonly PerRun<Action?> requestFailure = new();
    static readonly PerRun<Action?> contentReady = new();
    static readonly PerRun<Action?> contentShow = new();
    static readonly PerRun<Action?> contentDismiss = new();

    bool isListening;

    /// <summary>
    /// Returned by reference, so callers assign or invoke the stored delegate itself; a plain
    /// assignment drops the handlers set before.
    /// </summary>
    public static ref Action? TapJopyOnConnectSuccess => ref connectSuccess.Value;
    public static ref Action<string>? TapJopyOnConnectWarning => ref connectWarning.Value;
    public static ref Action<string>? TapJopyOnConnectFailed => ref connectFailed.Value;
    public static ref Action? TapJopyOnRequestSuccess => ref requestSuccess.Value;
    public static ref Action? TapJopyOnRequestFailure => ref requestFailure.Value;
    public static ref Action? TapJopyOnContentReady => ref contentReady.Value;
    public static ref Action? TapJopyOnContentShow => ref contentShow.Value;
    public static ref Action? TapJopyOnContentDismiss => ref contentDismiss.Value;

    void Listen()
    {
        isListening = true;
        Client.ConnectSucceeded += () => TapJopyOnConnectSuccess?.Invoke();
        Client.ConnectWarning += (_, message) => TapJopyOnConnectWarning?.Invoke(message);
        Client.ConnectFailed += (_, message) =>
        {
            Log.Error(message);
            TapJopyOnConnectFailed?.Invoke(message);
        };
        // Success means only that the request was answered: with HasContent false the callback
        // still runs, and TapjoyShowOfferWallAsync then ends the visit as false.
        Client.RequestSucceeded += placement =>
        {
            Log.Info((placement.HasContent ? "Content available for " : "No content available for ") + placement.Name);
            Log.Info("TapJopyOnRequestSuccess");
            TapJopyOnRequestSuccess?.Invoke();
        };
        // TapjoyShowOfferWall also invokes this callback itself when the client is not connected.
        Client.RequestFailed += (_, _) => TapJopyOnRequestFailure?.Invoke();
        Client.ContentReady += _ => TapJopyOnContentReady?.Invoke();
        Client.ContentShown += _ => TapJopyOnContentShow?.Invoke();
        // RequestOfferwall's own dismiss handler only unsubscribes itself; this one lets a waiting
        // visit complete.
        Client.ContentDismissed += _ =>
        {
            Log.Info("TapJopyOnContentDismiss");
            TapJopyOnContentDismiss?.Invoke();
        };
    }
}
