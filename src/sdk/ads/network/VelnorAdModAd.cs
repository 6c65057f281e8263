namespace Updrop.Sdk;

/// <summary>
/// The integration of the AdMob network: it keeps one ad of each full-screen format loaded, shows them and the banner, and
/// offers a rewarded ad to a player who has gone idle. The game reaches it only through <see cref="VelnorSupport"/>. The banner,
/// the native ad, the full-screen slots, the idle countdown and the app-open ad on a return each have a type of their own; this
/// one holds them together and wires each full-screen format to the base's callbacks.
/// </summary>
public sealed partial class VelnorAdModAd : VelnorAdsBase
{
    /// <summary>The targeting word of the interstitial, rewarded-interstitial and banner requests.</summary>
    internal const string SampleKeyword = "puzzle";

    const float _timeReloadAds = 5;

    static readonly PerRun<VelnorAdModAd?> current = new();
    static readonly PerRun<bool> isInstall = new();

    readonly AdBanner banner;
    readonly NativeIconAd native = new();
    readonly IdleRewardCountdown idleCountdown;
    readonly AppOpenOnReturn appOpenOnReturn;

    // Every login replaces these with the back end's unit ids.
    string? interId = "ca-app-pub-3940256099942544/1033173712";
    string? rewardedId = "ca-app-pub-3940256099942544/5224354917";
    string? openAppId = "ca-app-pub-3940256099942544/9257395921";
    string? instertialRewardAd;

    bool isInit;
    float _timeCur = _timeReloadAds;

    public VelnorAdModAd()
    {
        banner = new(this);
        idleCountdown = new(this);
        appOpenOnReturn = new(this, idleCountdown);
    }

    public static VelnorAdModAd? instance => current.Value;
    public static VelnorAdModAd? Instance => instance;

    /// <summary>The network has finished starting, which it begins to do after the first login.</summary>
    public static bool IsInstall => isInstall.Value;

    /// <inheritdoc cref="AdBanner.bannerPosition"/>
    public static VelnorBannerPosition bannerPosition => AdBanner.bannerPosition;

    internal bool CanShowRewardedInterstitial => _rewardedInterstitialAd.CanShow;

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

        banner.bannerId = keys.bannerId;
        interId = keys.interId;
        rewardedId = keys.rewardedId;
        native.nativeId = keys.nativeId;
        openAppId = keys.openId;
        instertialRewardAd = keys.rewardedInterstitialKey;
        appOpenOnReturn.minimumAppOpenCountDown = keys.minimumAdCountdown;
        idleCountdown.Configure(keys);
        isInit = true;
    }

    /// <inheritdoc cref="NativeIconAd.Request"/>
    public void RequestNativeAd(Image image) => native.Request(image);

    public override void ShowBanner(
        VelnorBannerPosition position, string? placement, AdBannerSize bannerSize, (int Width, int Height) customSize) =>
        banner.Show(position, bannerSize, customSize);

    public override void HideBanner() => banner.Hide();

    protected override void OnCreate()
    {
        current.Value = this;
        Node.KeepAcrossScenes();
        AdNetwork.AppStateChanged += appOpenOnReturn.OnAppStateChanged;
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

    protected override void OnDestroy() => AdNetwork.AppStateChanged -= appOpenOnReturn.OnAppStateChanged;

    internal static void LogPaid(string name, AdValue value) => Log.Info($"{name} paid {value.Micros} {value.Currency}.");

    async Task StartNetwork()
    {
        await Async.Until(static () => VelnorSupport.IsLoggeds, DestroyToken);
        AdNetwork.RaisesEventsOnMainThread = true;
        AdNetwork.Initialize(() =>
        {
            Log.Info("Ads Initialised !!");
            isInstall.Value = true;
            idleCountdown.RunRewardAdLoop().Forget();
        });
    }
}
