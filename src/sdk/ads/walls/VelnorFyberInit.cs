/*
 * Runs the Fyber wall client as one component per run and hands its events to replaceable
 * callbacks. Init waits for the login, subscribes to the client, starts it with the player's id
 * and the account's app id, and then sets IsPrepared. FyberOfferWall reads that flag, assigns the
 * callbacks and calls Show, so the outcome of a visit comes back through them.
 */
namespace Updrop.Sdk;

/// <summary>Starts the Fyber client for the logged-in player, and passes its events on.</summary>
public sealed class VelnorFyberInit : Component
{
    static readonly PerRun<VelnorFyberInit?> instance = new();

    /// <summary>
    /// Plain fields: assigning one replaces the previous visit's handler instead of adding to it.
    /// </summary>
    public Action? OnOfwShownEvent;
    public Action? OnOfwClosedEvent;
    public Action? OnOfwFailedToShowEvent;

    bool isListening;

    public static VelnorFyberInit Instance =>
        instance.Value ?? throw new InvalidOperationException("The client library has not started yet.");

    public bool IsPrepared { get; private set; }

    static IDirectWallClient Client => Services.Get<IDirectWallClient>();

    public static void InitializeOnLoad() => Scene.Add(new Node("VelnorFyber")).Add(new VelnorFyberInit());

    /// <summary>Waits for the login if need be. An account without a Fyber key stays unprepared.</summary>
    public void Init() => Prepare().Forget();

    public void Show()
    {
        Log.Info("Show OfferWall");
        var parameters = new Dictionary<string, string?> { ["pub0"] = VelnorSupport.GetUser()?.gamePackageId };
        Client.Show(new(CloseOnRedirect: false, parameters));
    }

    protected override void OnCreate()
    {
        // A second copy removes its own node, so Instance keeps pointing at the first.
        if (instance.Value is not null)
        {
            Node.Destroy();
            return;
        }

        instance.Value = this;
        Node.KeepAcrossScenes();
    }

    async Task Prepare()
    {
        // Cleared before the wait, so a repeated Init refuses the wall until the client has been
        // started again.
        IsPrepared = false;
        if (await OfferWalls.UserAfterLogin(DestroyToken) is not { fyber: { } keys } user)
            return;

        // Subscribed once per component; a second Init would otherwise make each event invoke its
        // callback twice.
        if (!isListening)
            Listen();

        Client.UserId = user.adsId;
        Client.Start(keys.appId);
        IsPrepared = true;
    }

    void Listen()
    {
        isListening = true;
        Client.Shown += _ =>
        {
            Log.Info("OfferWall Shown");
            OnOfwShownEvent?.Invoke();
        };
        Client.Closed += _ =>
        {
            Log.Info("OfferWall Closed");
            OnOfwClosedEvent?.Invoke();
        };
        Client.FailedToShow += (_, _) =>
        {
            Log.Error("OfferWall Failed to Show");
            OnOfwFailedToShowEvent?.Invoke();
        };
    }
}
