using Updrop.Sdk;

namespace Updrop.SelfTest;

// The checks that show an ad. Somebody has to watch and close the full-screen ones.
public sealed partial class UnitTestAdsMob
{
    /// <summary>Enough for a few of the library's reloads, which come every five seconds.</summary>
    const double AdLoadSeconds = 15;

    public async Task TestShowVideo(RewardAdsPosition position)
    {
        await WaitForAd(static () => VelnorSupport.IsRewardedVideoAvailable);
        VelnorResutlAds result = await VelnorSupport.ShowVideoRewardAsync(position, "", "");

        // The reward can be confirmed while the video is still open, and no other ad can be shown until it is closed.
        await Async.Until(static () => !App.Current.IsCovered);
        if (result.isSuccess)
            Log.Info($"TestShowVideo {position} pass");
        else
            Log.Error("TestShowVideo fali");
    }

    public async Task TestShowInterstitial() =>
        Log.Info(await VelnorSupport.ShowInterstitialAdAsync() ? "TestShowInterstitial pass" : "TestShowInterstitial fail");

    public async Task TestLoadBanner()
    {
        VelnorSupport.ShowBanner(VelnorBannerPosition.BOTTOM, "Banner", AdBannerSize.Default, (0, 0));
        bool loaded = await WaitForAd(static () => VelnorSupport.IsLoadBanner && VelnorSupport.IsBannerDisplay);
        Log.Info(loaded ? "LoadBanner pass" : "LoadBanner fail");
    }

    /// <summary>A load that fails raises no flag, so all one can do is give up after a while.</summary>
    static async Task<bool> WaitForAd(Func<bool> isLoaded)
    {
        double deadline = Clock.RealTime + AdLoadSeconds;
        await Async.Until(() => isLoaded() || Clock.RealTime >= deadline);
        return isLoaded();
    }
}
