namespace Updrop.StandIns;

/// <summary>A demo offer wall that is shown with one call. A test can make it fail.</summary>
public sealed class DemoDirectWall(DemoAdNetwork network, BuiltInBackend? backend) : IDirectWallClient
{
    readonly DemoWall wall = new("Bonus corner", DemoProduct.All[2], network, backend);
    bool isStarted;

    public event Action<string?>? Shown;
    public event Action<string?>? Closed;
    public event Action<string?, string>? FailedToShow;

    public string? UserId { get; set; }

    public bool FailsToShow { get; set; }

    /// <summary>On, the wall reports that it has closed without ever appearing.</summary>
    public bool ClosesUnshown { get; set; }

    public void Start(string? appId, string? token = null, bool disableAdvertisingId = false) =>
        isStarted = !string.IsNullOrEmpty(appId);

    public void Show(WallShowOptions options, string? placementId = null) => Later.Run(() =>
    {
        if (!isStarted || FailsToShow)
        {
            FailedToShow?.Invoke(placementId, isStarted ? "The wall could not be loaded." : "The client has not been started.");
        }
        else if (ClosesUnshown)
        {
            Closed?.Invoke(placementId);
        }
        else
        {
            wall.Open(UserId, closed: () => Closed?.Invoke(placementId));
            Shown?.Invoke(placementId);
        }
    });
}
