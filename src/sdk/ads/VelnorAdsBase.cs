using System.Text.Json.Nodes;

namespace Updrop.Sdk;

/// <summary>
/// Everything about ads that does not depend on the network. A subclass shows an ad when one of the three hooks is called, and
/// then calls that kind's success or failure callback, once. One show of each kind may be pending at a time.
/// </summary>
public abstract partial class VelnorAdsBase : Component, IVelnorAds
{
    const double SecondsBetweenUserReloads = 5;

    protected Action? InterstitialOnAdSuccess;
    protected Action? InterstitialOnAdFailed;

    double lastLoadTime;

    public bool IsLoadBanner { get; set; }
    public bool IsBannerDisplay { get; set; }
    public Action? OnShowPopUpReadyToWatchAd { get; set; }
    public Action? OnCloseFirstRewardPopUp { get; set; }
    public Action? OnClosePopUpReadyToWatchAd { get; set; }
    public Action? OnStartShowingRewardInterstitial { get; set; }
    public Action<bool>? OnReceiveInterstitialRewardAdStatus { get; set; }
    public Action? OnOpenAdClosed { get; set; }

    /// <summary>Tells the back end of a click on an ad. Its answer may order the application to quit.</summary>
    public static void RequestTrackingAdTypeClick(string adName)
    {
        if (VelnorLoginSupport.User is { } user)
            ReportClick(adName, user).InBackground();
        else
            Log.Error("An ad click cannot be reported without a user record.");
    }

    public virtual void Init() { }

    public virtual bool IsRewardedVideoAvailable() => false;

    public virtual void ShowOpenAppAD() { }

    public virtual void ShowBanner(
        VelnorBannerPosition position, string? placement, AdBannerSize bannerSize, (int Width, int Height) customSize)
    {
    }

    public virtual void HideBanner() { }

    public virtual Task<bool> ShowInterstitialAdAsync(string? placement) => ShowInterstitialAdAync(placement);

    public Task<bool> ShowInterstitialAdAync(string? placement)
    {
        Task<bool> shown = Expect(out InterstitialOnAdSuccess, out InterstitialOnAdFailed);
        ShowInterstitialAd(placement);
        return shown;
    }

    protected virtual void ShowInterstitialAd(string? placement) { }

    protected virtual void ShowRewardAds(string? placement) { }

    protected virtual void ShowRewardIntersitialAds() { }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus || !VelnorLoginSupport.IsLoggeds || Clock.Time - lastLoadTime <= SecondsBetweenUserReloads)
            return;

        lastLoadTime = Clock.Time;
        VelnorLoginSupport.LoadUser().InBackground();
    }

    /// <summary>Puts a fresh pair of callbacks in place, and completes with true or false when one of them is called.</summary>
    static Task<bool> Expect(out Action? onSuccess, out Action? onFailed)
    {
        var outcome = new TaskCompletionSource<bool>();
        onSuccess = () => outcome.TrySetResult(true);
        onFailed = () => outcome.TrySetResult(false);
        return outcome.Task;
    }

    static async Task ReportClick(string adName, VelnorUser user)
    {
        var answer = await BackendApi.AskAsync("POST", VelnorConstants.Http.adTracking, new JsonObject
        {
            ["adsType"] = adName,
            ["userId"] = user.Id,
            ["adsID"] = user.adsId,
            ["gamePackage"] = App.Current.Host.ApplicationId,
        });

        if (answer.IsSuccess && answer.Envelope.Member<int>("statusCode") == 200 && answer.Data?.Member<int>("close") == 1)
            App.Current.Quit();
    }
}
