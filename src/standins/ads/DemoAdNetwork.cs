namespace Updrop.StandIns;

/// <summary>An ad network in this process. It draws ads for made-up products, and a test can make it fail.</summary>
public sealed class DemoAdNetwork : IAdNetwork
{
    /// <summary>How long a rewarded ad has to be watched.</summary>
    public const float RewardSeconds = 3;

    readonly BuiltInBackend? backend;
    readonly List<DemoAd> liveAds = [];
    AppState reportedState = AppState.Foreground;
    int openOutsidePages;
    int served;

    /// <param name="backend">Hears of every earned reward. Without one, rewards are reported to nobody.</param>
    public DemoAdNetwork(BuiltInBackend? backend)
    {
        this.backend = backend;
        App.Current.BackgroundChanged += _ => ReportAppState();
    }

    public event Action<AppState>? AppStateChanged;

    /// <summary>This network has no other thread, so the setting changes nothing.</summary>
    public bool RaisesEventsOnMainThread { get; set; }

    /// <summary>Off, every load fails.</summary>
    public bool HasFill { get; set; } = true;

    /// <summary>Loads of these formats fail.</summary>
    public HashSet<AdFormat> Unfilled { get; } = [];

    /// <summary>On, a loaded full-screen ad fails when it is to be shown.</summary>
    public bool FailsToShow { get; set; }

    public bool AcceptsNativeElements { get; set; } = true;

    /// <summary>The real seconds that the initialisation and each load take.</summary>
    public double Latency { get; set; }

    /// <summary>The format of the full-screen ad that is on screen, if one is.</summary>
    public AdFormat? Showing { get; internal set; }

    /// <summary>How many ads of a format were loaded and have not been destroyed.</summary>
    public int CountLive(AdFormat format) => liveAds.Count(ad => ad.Format == format);

    public void Initialize(Action completed) => Later.Run(completed, Latency);

    public void LoadFullScreen(AdFormat format, string? unitId, AdRequest request, Action<IFullScreenAd?, string?> completed) =>
        Serve(
            format,
            unitId,
            product => completed(new DemoFullScreenAd(this, format, product), null),
            error => completed(null, error));

    public IBannerView CreateBanner(string? unitId, AdSize size, AdPosition position) =>
        new DemoBanner(this, unitId, size, position);

    public INativeAdLoader CreateNativeLoader(string? unitId) => new DemoNativeLoader(this, unitId);

    internal void Serve(AdFormat format, string? unitId, Action<DemoProduct> filled, Action<string> failed) => Later.Run(
        () =>
        {
            if (string.IsNullOrEmpty(unitId))
                failed("The ad unit id is empty.");
            else if (!HasFill || Unfilled.Contains(format))
                failed("No fill.");
            else
                filled(DemoProduct.All[served++ % DemoProduct.All.Length]);
        },
        Latency);

    internal void Remember(DemoAd ad) => liveAds.Add(ad);

    internal void Drop(DemoAd ad) => liveAds.Remove(ad);

    internal void ReportReward(RewardVerification? verification)
    {
        if (verification?.UserId is { } userId)
            backend?.ReportReward(userId);
    }

    /// <summary>Opens a page that on a phone would be another app, so the application is in the background meanwhile.</summary>
    internal void OpenOutside(DemoPage page)
    {
        page.Closing += () =>
        {
            openOutsidePages--;
            ReportAppState();
        };
        page.Open();
        openOutsidePages++;
        ReportAppState();
    }

    void ReportAppState()
    {
        AppState state = App.Current.IsInBackground || openOutsidePages > 0 ? AppState.Background : AppState.Foreground;
        if (state == reportedState)
            return;

        reportedState = state;
        AppStateChanged?.Invoke(state);
    }
}
