namespace Updrop.Sdk;

/// <summary>
/// The integration of the AdMob network: it keeps one ad of each full-screen format loaded, shows them and the banner, and
/// offers a rewarded ad to a player who has gone idle. The game reaches it only through <see cref="VelnorSupport"/>.
/// </summary>
public sealed partial class VelnorAdModAd : VelnorAdsBase
{
    const string SampleKeyword = "puzzle";
    const float _timeReloadAds = 5;

    static readonly PerRun<VelnorAdModAd?> current = new();
    static readonly PerRun<bool> isInstall = new();

    // Every login replaces these with the back end's unit ids.
    string? bannerId = "ca-app-pub-3940256099942544/6300978111";
    string? interId = "ca-app-pub-3940256099942544/1033173712";
    string? rewardedId = "ca-app-pub-3940256099942544/5224354917";
    string? nativeId = "ca-app-pub-3940256099942544/2247696110";
    string? openAppId = "ca-app-pub-3940256099942544/9257395921";
    string? instertialRewardAd;

    bool isInit;
    float _timeCur = _timeReloadAds;
    INativeAd? nativeAd;
    Image? img;

    public static VelnorAdModAd? instance => current.Value;
    public static VelnorAdModAd? Instance => instance;

    /// <summary>The network has finished starting, which it begins to do after the first login.</summary>
    public static bool IsInstall => isInstall.Value;

    static IAdNetwork AdNetwork => Services.Get<IAdNetwork>();

    public static void InitializeOnLoad()
    {
        VelnorSupport.velnorAds = Scene.Add(new Node("Velnor Ad Mod")).Add(new VelnorAdModAd());
        VelnorLoginSupport.adMode = AdMode.Admob;
        LogConsole.CreateInDebugMode();
    }

    // A login can happen while an ad is on screen, so this must leave the saved time scale alone.
    public override void Init()
    {
        if (VelnorLoginSupport.User?.adMob is not { } keys)
        {
            Log.Error(new InvalidOperationException("Ads stay off: there is no user record with AdMob keys."));
            return;
        }

        bannerId = keys.bannerId;
        interId = keys.interId;
        rewardedId = keys.rewardedId;
        nativeId = keys.nativeId;
        openAppId = keys.openId;
        instertialRewardAd = keys.rewardedInterstitialKey;
        minimumAppOpenCountDown = keys.minimumAdCountdown;
        ConfigureIdleCountdown(keys);
        if (!isInit)
            ListenToRewardPopups();

        isInit = true;
    }

    /// <summary>Loads a native ad and puts its icon into the image.</summary>
    public void RequestNativeAd(Image image)
    {
        img = image;
        INativeAdLoader loader = AdNetwork.CreateNativeLoader(nativeId);
        loader.Loaded += ad =>
        {
            Log.Info("Native ad loaded");
            nativeAd?.Destroy();
            nativeAd = ad;
            img.Sprite = ad.Icon;
            ad.Register(NativeAdElement.Icon, img.Node);
        };
        loader.LoadFailed += error => Log.Info($"Native ad failed to load{error}");
        loader.Load(new());
    }

    protected override void OnCreate()
    {
        current.Value = this;
        Node.KeepAcrossScenes();
        AdNetwork.AppStateChanged += OnAppStateChanged;
    }

    protected override void OnFirstFrame() => StartNetwork().Forget();

    protected override void OnUpdate()
    {
        if (!isInit)
            return;

        if (_timeCur < _timeReloadAds)
        {
            _timeCur += Clock.RealDelta;
            return;
        }

        _timeCur = 0;
        ReloadFullScreenAds();
    }

    protected override void OnDestroy() => AdNetwork.AppStateChanged -= OnAppStateChanged;

    static void LogPaid(string name, AdValue value) => Log.Info($"{name} paid {value.Micros} {value.Currency}.");

    async Task StartNetwork()
    {
        await Async.Until(static () => VelnorSupport.IsLoggeds, DestroyToken);
        AdNetwork.RaisesEventsOnMainThread = true;
        AdNetwork.Initialize(() =>
        {
            Log.Info("Ads Initialised !!");
            isInstall.Value = true;
            RunRewardAdLoop().Forget();
        });
    }
}
