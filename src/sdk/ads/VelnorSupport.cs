/*
 * Forwards the game's calls to the object that owns each concern: velnorAds for ads,
 * VelnorLoginSupport for the user, VelnorHttpSupport for the connection. The only state held here
 * is the installed ad implementation and the analytics object. Calls go to whichever
 * implementation is installed at that moment, so a network has to be installed before Init is
 * called and before listeners are added. Properties that depend on the user give false or 0 while
 * there is none.
 */
namespace Updrop.Sdk;

/// <summary>The facade through which a game reaches the client library.</summary>
public static partial class VelnorSupport
{
    /// <summary>
    /// The factory supplies VelnorAdsNull until the velnorAds setter replaces it, which is why the
    /// forwarding members below call velnorAds unchecked.
    /// </summary>
    static readonly PerRun<IVelnorAds> installedAds = new(() => new VelnorAdsNull());

    public static VelnorAnalytics Analytics { get; } = new();

    /// <summary>The installed advertising implementation. Listeners belong to the one installed when they were added.</summary>
    public static IVelnorAds velnorAds { get => installedAds.Value; set => installedAds.Value = value; }

    public static bool IsLoggeds => VelnorLoginSupport.IsLoggeds;

    /// <summary>
    /// Either network's settings on the user record are enough. A null user matches neither
    /// pattern, so the result is false before the first login.
    /// </summary>
    public static bool IsHasAds => GetUser() is { ironSource: not null } or { adMob: not null };

    public static bool IsHasTapJoy => GetUser()?.tapJoy is not null;

    public static bool IsInternetConnected => VelnorHttpSupport.Instance.isInternetConnected;

    /// <summary>One callback: writing replaces the one before.</summary>
    public static Action? onInternetConnected
    {
        get => VelnorHttpSupport.Instance.onInternetConnected;
        // A plain assignment rather than +=, so a second subscriber silences the first, and null
        // clears the callback.
        set => VelnorHttpSupport.Instance.onInternetConnected = value;
    }

    /// <inheritdoc cref="onInternetConnected"/>
    public static Action? onInternetDisconnected
    {
        get => VelnorHttpSupport.Instance.onInternetDisconnected;
        set => VelnorHttpSupport.Instance.onInternetDisconnected = value;
    }

    public static bool IsRewardedVideoAvailable => velnorAds.IsRewardedVideoAvailable();

    public static bool IsLoadBanner => velnorAds.IsLoadBanner;

    public static bool IsBannerDisplay => velnorAds.IsBannerDisplay;

    /// <summary>Null before the first login, and after a first login that the back end refused.</summary>
    public static VelnorUser? GetUser() => VelnorLoginSupport.User;

    public static Task<VelnorResultRequest> LoginAsync() => VelnorLoginSupport.LoginAsync();

    /// <summary>
    /// Goes straight to LoadUser, the same call that VelnorAdsBase makes when the application
    /// regains focus.
    /// </summary>
    public static Task<VelnorResultRequest> RefreshUserAsync() => VelnorLoginSupport.LoadUser();

    public static void Init() => velnorAds.Init();

    /// <summary>The seconds left of a cooldown type of <see cref="AdRewardType"/>; 0 or less means ready.</summary>
    public static int GetAdCountDownInfo(string type) =>
        GetUser()?.adCooldownHelper.GetCooldown(AdCooldownHelper.KeyFor(type)) ?? 0;

    public static Task<VelnorResutlAds> ShowVideoRewardAsync(
        RewardAdsPosition position, string rewardAdCDType, string? placement) =>
        velnorAds.ShowVideoRewardAsync(position, rewardAdCDType, placement);

    public static Task<VelnorResutlAds> ShowRewardIntersitialAsync(RewardAdsPosition adsPosition) =>
        velnorAds.ShowRewardInterstitialAsync(adsPosition);

    public static Task<bool> ShowInterstitialAdAsync(string? placement = null) => velnorAds.ShowInterstitialAdAsync(placement);

    /// <summary>
    /// Leaving out customSize passes (0, 0) on to the implementation.
    /// </summary>
    public static void ShowBanner(
        VelnorBannerPosition position, string? placement, AdBannerSize bannerSize, (int Width, int Height) customSize = default) =>
        velnorAds.ShowBanner(position, placement, bannerSize, customSize);

    public static void HideBanner() => velnorAds.HideBanner();

    /// <summary>The callback replaces every earlier listener for the ad's closing.</summary>
    public static void ShowOpenAppAd(Action? onActionClosed)
    {
        // Assigned before the show, so that an ad which closes at once already finds its callback.
        // Passing null removes the earlier listener.
        velnorAds.OnOpenAdClosed = onActionClosed;
        velnorAds.ShowOpenAppAD();
    }

    public static void RegisterORewardInterstitialAdEvent(Action? showingAd, Action<bool>? watchAdCompleteStatus)
    {
        // Adding null leaves the list as it was, so a caller may register just one of the two.
        // Registering the same delegate twice makes it run twice.
        velnorAds.OnStartShowingRewardInterstitial += showingAd;
        velnorAds.OnReceiveInterstitialRewardAdStatus += watchAdCompleteStatus;
    }

    public static void UnRegisterORewardInterstitialAdEvent(Action? showingAd, Action<bool>? watchAdCompleteStatus)
    {
        // Removal takes out one matching delegate, so pass the same instance or method as at
        // registration; a newly written lambda does not match. It acts on the implementation
        // installed now, and leaves listeners on a replaced one untouched.
        velnorAds.OnStartShowingRewardInterstitial -= showingAd;
        velnorAds.OnReceiveInterstitialRewardAdStatus -= watchAdCompleteStatus;
    }

    public static void RegisterCountDownPopUpInterstitialAdEvent(Action? showPopUp, Action? closePopup)
    {
        velnorAds.OnShowPopUpReadyToWatchAd += showPopUp;
        velnorAds.OnClosePopUpReadyToWatchAd += closePopup;
    }

    public static void UnRegisterCountDownPopUpInterstitialAdEvent(Action? showPopUp, Action? closePopup)
    {
        velnorAds.OnShowPopUpReadyToWatchAd -= showPopUp;
        velnorAds.OnClosePopUpReadyToWatchAd -= closePopup;
    }

    public static void RegisterFirstRewardPopUpInterstitialAdEvent(Action? closePopup) =>
        velnorAds.OnCloseFirstRewardPopUp += closePopup;

    public static void UnRegisterFirstRewardPopUpInterstitialAdEvent(Action? closePopup) =>
        velnorAds.OnCloseFirstRewardPopUp -= closePopup;
}
