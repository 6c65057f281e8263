/*
 * Plays a placement-based offer wall for the game, with a DemoWall as the page behind it. Results
 * come back through events, as the work is handed to Later.Run. Connect stores the user id and
 * sets IsConnected; a placement's RequestContent then leads to Answer, which gives it content, and
 * its ShowContent leads to Show, which spends that content and opens the page. Connecting,
 * requesting and showing must therefore happen in that order.
 */
namespace Updrop.StandIns;

/// <summary>A demo offer wall that is reached through placements. A test can make it fail.</summary>
public sealed class DemoPlacementWall(DemoAdNetwork network, BuiltInBackend? backend) : IPlacementWallClient
{
    readonly DemoWall wall = new("Daily deals", DemoProduct.All[0], network, backend);
    string? userId;

    public event Action? ConnectSucceeded;
    public event Action<int, string>? ConnectWarning;
    public event Action<int, string>? ConnectFailed;
    public event Action<IWallPlacement>? RequestSucceeded;
    public event Action<IWallPlacement, string>? RequestFailed;
    public event Action<IWallPlacement>? ContentReady;
    public event Action<IWallPlacement>? ContentShown;
    public event Action<IWallPlacement>? ContentDismissed;

    public bool IsConnected { get; private set; }

    public bool FailsToConnect { get; set; }
    public bool FailsRequests { get; set; }

    /// <summary>Off, requests succeed but bring nothing to show.</summary>
    public bool HasContent { get; set; } = true;

    public void Connect(string? key, IReadOnlyDictionary<string, string?> flags) => Later.Run(() =>
    {
        // The flags and the failure switch are read when Later runs this, not when Connect is
        // called.
        userId = flags.GetValueOrDefault(WallConnectFlags.UserId);
        // A null or empty key fails just as the switch does. Failing again after a good connection
        // turns IsConnected off, so later requests fail too.
        IsConnected = !FailsToConnect && !string.IsNullOrEmpty(key);
        if (!IsConnected)
        {
            ConnectFailed?.Invoke(1, "The offer wall could not connect.");
            return;
        }

        // Only a warning: ConnectSucceeded still follows, and the wall then opens without an
        // offer.
        if (userId is null)
            ConnectWarning?.Invoke(2, "Without a user id no offer can be paid.");

        ConnectSucceeded?.Invoke();
    });

    /// <summary>Every player gets the same offer.</summary>
    public void SetUserSegment(UserSegment segment) { }

    public IWallPlacement CreatePlacement(string name) => new Placement(this, name);

    void Answer(Placement placement)
    {
        if (!IsConnected || FailsRequests)
        {
            RequestFailed?.Invoke(placement, "The request was not answered.");
            return;
        }

        // The placement keeps its own copy, so changing the switch later does not touch a
        // placement that was already answered.
        placement.HasContent = HasContent;
        RequestSucceeded?.Invoke(placement);
        if (placement.HasContent)
            Later.Run(() => ContentReady?.Invoke(placement));
    }

    void Show(Placement placement)
    {
        if (!placement.HasContent)
            return;

        // Spent before the page opens, so a second ShowContent does nothing until another request
        // brings content.
        placement.HasContent = false;
        wall.Open(userId, closed: () => ContentDismissed?.Invoke(placement));
        ContentShown?.Invoke(placement);
    }

    sealed class Placement(DemoPlacementWall client, string name) : IWallPlacement
    {
        public string Name => name;
        public bool HasContent { get; set; }

        public void RequestContent() => Later.Run(() => client.Answer(this));

        public void ShowContent() => Later.Run(() => client.Show(this));
    }
}
