namespace Updrop.Sdk;

/// <summary>Connects the Tapjoy client for the logged-in player, and shows its offer wall.</summary>
public sealed partial class VelnorSupportTapjoy : Component
{
    public const string Resource = "VelnorTapjoy";

    static readonly PerRun<VelnorSupportTapjoy?> instance = new();
    static readonly PerRun<Request> lastRequest = new(() => new());

    public bool IsPrepared;

    public static VelnorSupportTapjoy Instance =>
        instance.Value ?? throw new InvalidOperationException("The client library has not started yet.");

    public static IWallPlacement? offerwallPlacement => lastRequest.Value.Placement;

    static IPlacementWallClient Client => Services.Get<IPlacementWallClient>();

    public static void InitializeOnLoad() => Assets.Resource<Template>(Resource).Create().KeepAcrossScenes();

    /// <summary>Waits for the login if need be. An account without a Tapjoy key is never connected.</summary>
    public void Init() => Install().Forget();

    /// <summary>True once the player has seen the wall and left it. The back end credits what was earned there.</summary>
    public Task<bool> TapjoyShowOfferWallAsync()
    {
        var visit = new TaskCompletionSource<bool>();
        bool isSuccess = false;
        TapJopyOnRequestFailure = () => visit.TrySetResult(false);
        TapJopyOnRequestSuccess = () =>
        {
            OfferWalls.ReportClick(VelnorConstants.Http.tapjoyClick);
            isSuccess = true;

            // Without content no further event will come.
            if (offerwallPlacement is { HasContent: false })
                visit.TrySetResult(false);
        };
        TapJopyOnContentDismiss = () =>
        {
            if (isSuccess)
                visit.TrySetResult(true);
        };
        TapjoyShowOfferWall();
        return visit.Task;
    }

    public void TapjoyShowOfferWall()
    {
        if (Client.IsConnected)
        {
            RequestOfferwall();
            return;
        }

        Log.Warning("Tapjoy SDK must be connected before you can request content.");
        TapJopyOnRequestFailure?.Invoke();
    }

    public void RequestOfferwall()
    {
        Log.Info("Requesting offerwall...");

        // A request that came to nothing has left its handlers behind, and they would show this wall a second time.
        Client.ContentReady -= lastRequest.Value.readyHandler;
        Client.ContentDismissed -= lastRequest.Value.dismissHandler;

        Request request = lastRequest.Value = new() { Placement = Client.CreatePlacement("offerwall") };
        Client.ContentReady += request.readyHandler = placement =>
        {
            Log.Info("Offerwall content is ready.");
            placement.ShowContent();
            Client.ContentReady -= request.readyHandler;
        };
        Client.ContentDismissed += request.dismissHandler = _ =>
        {
            Log.Info("Offerwall has been dismissed.");
            Client.ContentDismissed -= request.dismissHandler;
        };
        request.Placement.RequestContent();
    }

    /// <summary>A routine that plays the events of a successful visit without the client.</summary>
    public IEnumerable<Wait> DelayShowTapJoy()
    {
        yield return Wait.Frame;
        TapJopyOnRequestSuccess?.Invoke();
        yield return Wait.Frame;
        TapJopyOnContentDismiss?.Invoke();
    }

    protected override void OnCreate() => instance.Value = this;

    async Task Install()
    {
        IsPrepared = false;
        if (await OfferWalls.UserAfterLogin(DestroyToken) is not { tapJoy: { } keys } user)
            return;

        Client.Connect(keys.key, new Dictionary<string, string?> { [WallConnectFlags.UserId] = user.adsId });
        UserSegment[] segments = [UserSegment.VIP, UserSegment.Payer, UserSegment.NonPayer, UserSegment.Unknown];
        foreach (UserSegment segment in segments)
            Client.SetUserSegment(segment);

        if (!isListening)
            Listen();
    }

    sealed class Request
    {
        public IWallPlacement? Placement;
        public Action<IWallPlacement>? readyHandler, dismissHandler;
    }
}
