/*
 * Loads native ads through the ad network and holds one at a time. A request first awaits
 * Initialize, which takes the unit id from the logged-in user's config, and then starts a loader
 * that reports back through its events. A loaded ad replaces the held one and turns the holder on,
 * while a failed load leaves the held ad in place. OnUpdate makes the same request again whenever
 * the refresh interval has run out.
 */
namespace Updrop.Sdk;

/// <summary>Shows one native ad in the elements of a screen's own layout. It stays hidden until it has one.</summary>
public sealed partial class VelnorAdmobNativeAd : Component
{
    /// <summary>Names the parameter of the analytics event for a paid impression.</summary>
    public string placement = "";

    public Box nativeAdHolder = null!;
    public bool requestOnAwake;
    public bool autoRefresh;

    /// <summary>In seconds of real time.</summary>
    public float autoRequestInterval;

    bool _initializing;
    /// <summary>
    /// Set only when a login brought a non-empty native id. Otherwise the next call of Initialize
    /// waits and looks again.
    /// </summary>
    bool _initialized;
    bool _requestingAd;
    bool _nativeAdLoaded;
    INativeAd? _nativeAd;
    string? _nativeId;
    Action? _onAdLoadedCallback;
    Action? _adPaidCallback;
    double _lastAutoRefreshTime;

    /// <summary>Waits for the login if need be. While a request runs, another one only replaces the callbacks.</summary>
    public void RequestNativeAd(Action? onAdLoaded = null, Action? onAdPaid = null)
    {
        (_onAdLoadedCallback, _adPaidCallback) = (onAdLoaded, onAdPaid);
        Request().Forget();
    }

    public void Hide()
    {
        nativeAdHolder.Active = false;
        ReplaceAd(null);
    }

    public void Destroy()
    {
        Hide();
        Node.Destroy();
    }

    protected override void OnCreate()
    {
        Initialize().Forget();
        if (requestOnAwake)
            Request().Forget();
    }

    protected override void OnUpdate()
    {
        UpdateElements();
        CheckLockInScrollRect();
        RefreshWhenDue();
    }

    protected override void OnDestroy() => ReplaceAd(null);

    async Task Initialize()
    {
        if (_initialized)
            return;

        // A call that comes during the wait joins it instead of starting its own, so the id is
        // looked up once for both.
        if (_initializing)
        {
            await Async.Until(() => !_initializing, DestroyToken);
            return;
        }

        _initializing = true;
        nativeAdHolder.Active = false;
        await Async.Until(static () => VelnorAdModAd.IsInstall && VelnorLoginSupport.User is not null, DestroyToken);

        _initializing = false;
        if (VelnorLoginSupport.User?.adMob is { } keys)
            (_nativeId, _initialized) = (keys.nativeId, !string.IsNullOrEmpty(keys.nativeId));
        else
            Log.Error("Native ad not find admob config");
    }

    async Task Request()
    {
        await Initialize();
        if (string.IsNullOrEmpty(_nativeId))
        {
            Log.Error("Native ad request with empty appID");
            return;
        }

        // Tested after the wait, so when several calls were held up by the same login, the first
        // starts the load and the others end here.
        if (_requestingAd)
            return;

        _requestingAd = true;
        _externalLock = false;
        // Requests from the game restart the refresh interval as well.
        _lastAutoRefreshTime = Clock.RealTime;

        INativeAdLoader loader = Services.Get<IAdNetwork>().CreateNativeLoader(_nativeId);
        // The handlers are attached before Load, so no result can come in unheard.
        loader.Loaded += OnAdLoaded;
        loader.LoadFailed += OnAdFailedToLoad;
        loader.Clicked += OnAdClicked;
        loader.Load(new());
    }

    void RefreshWhenDue()
    {
        // An interval of 0 or less turns the refresh off. With an interval of 30 and a last
        // request at 100, the next is due from 130 on.
        bool isDue = autoRefresh && autoRequestInterval > 0 && Clock.RealTime - _lastAutoRefreshTime >= autoRequestInterval;
        if (!isDue || _initializing)
            return;

        // Stamped here too, so that a refresh that is refused also waits a whole interval.
        _lastAutoRefreshTime = Clock.RealTime;
        Request().Forget();
    }

    void OnAdLoaded(INativeAd ad)
    {
        _requestingAd = false;
        // A load can outlast the component. OnDestroy has run by then, so the late ad must be
        // released here.
        if (IsDestroyed)
        {
            ad.Destroy();
            return;
        }

        // Runs before the swap, so during the callback the holder still has its former state and
        // the former ad is still held.
        _onAdLoadedCallback?.Invoke();
        Log.Info($"Native ad loaded with response : {ad.ResponseInfo}");
        ReplaceAd(ad);
        ad.Paid += OnAdPaid;
        _nativeAdLoaded = true;
        nativeAdHolder.Active = true;
    }

    void OnAdFailedToLoad(string error)
    {
        _requestingAd = false;
        Log.Error($"Native ad failed to load an ad  with error: {error}");
    }

    void OnAdClicked(NativeAdElement element)
    {
        _requestingAd = false;
        VelnorSupport.RequestTrackingAdTypeClick(AdName.NativeAds);
        Log.Error($"Native ad click {element}");
    }

    void OnAdPaid(AdValue value)
    {
        // Hide and OnDestroy clear the field, so a payment reported after them reaches neither the
        // callback nor the analytics.
        if (_nativeAd is null)
            return;

        _adPaidCallback?.Invoke();
        VelnorSupport.Analytics.LogEvent("native_ad", placement, 1);
        VelnorSupport.Analytics.LogEventAdRevenue(value.Micros, value.Currency, "native_ad");
    }

    /// <summary>
    /// The held ad belongs to this component and is destroyed before its successor takes the field.
    /// Null only lets go of it.
    /// </summary>
    void ReplaceAd(INativeAd? ad)
    {
        _nativeAd?.Destroy();
        _nativeAd = ad;
    }
}
