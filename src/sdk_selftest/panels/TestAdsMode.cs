using System.Text.Json;
using Updrop.Sdk;

namespace Updrop.SelfTest;

/// <summary>One button handler for each single operation of the account and the ads. The outcome is read in the log.</summary>
public sealed class TestAdsMode : Component
{
    public VelnorAdmobNativeAd velnorAdmobNative = null!;

    /// <summary>The result of the last video that was rewarded.</summary>
    public VelnorResutlAds? adResutl;

    public void Login() => Handler.Start(async () =>
        Log.Info((await VelnorLoginSupport.LoginAsync()).isSuccess ? "Đăng nhập thành công" : "Đăng nhập thất bại"));

    public void ShowVideo() => Handler.Start(async () =>
    {
        VelnorResutlAds result = await VelnorSupport.ShowVideoRewardAsync(RewardAdsPosition.Normal, "", "");
        if (result.isSuccess)
            adResutl = result;
        else
            Log.Info("Không có phần thưởng");
    });

    public void ShowUser() => Log.Info(VelnorLoginSupport.User?.ToString() ?? "No user");

    public void ReceivedReward() => Handler.Start(async () =>
    {
        VelnorReward reward = adResutl?.reward ?? throw new InvalidOperationException("No video has left a reward record.");
        Log.Info((await reward.ReceivedAsync()).isSuccess ? "Nhận thưởng thành công!" : "Nhận thưởng thất bại!");
    });

    /// <summary>Only exercises the read; <see cref="ShowUser"/> displays the text.</summary>
    public void GetData() => Handler.Run(() => SignedIn.User.GetData());

    public void SetData() => Handler.Run(() =>
    {
        var sample = new DataManager { name = "abcccccc", coin = 100000000000, exp = 5000, level = 10 };
        SignedIn.User.GameData = JsonSerializer.Serialize(sample, SelfTestJson.Default.DataManager);
        Log.Info("Save Data Success");
    });

    public void GetAdsId() => Handler.Start(async () => Log.Info(await VelnorLoginSupport.GetAdsID()));

    /// <summary>The token is a secret, so this only says whether there is one.</summary>
    public void ShowToken() => Log.Info(string.IsNullOrEmpty(VelnorHttpSupport.Token) ? "No token is held" : "A token is held");

    public void ShowBanner() => VelnorSupport.ShowBanner(VelnorBannerPosition.TOP, "Banner", AdBannerSize.Default, (0, 0));

    public void ShowInterstitial() => Handler.Start(async () =>
        Log.Info(await VelnorSupport.ShowInterstitialAdAsync() ? "ShowInterstitial success" : "ShowInterstitial fail"));

    public void HideBanner() => VelnorSupport.HideBanner();

    public void ShowNativeAd() => velnorAdmobNative.RequestNativeAd();
}
