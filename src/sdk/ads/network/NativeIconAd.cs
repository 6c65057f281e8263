namespace Updrop.Sdk;

/// <summary>A bare native ad whose icon goes into an image. The native ads that the screens show have a view of their own.</summary>
sealed class NativeIconAd
{
    INativeAd? nativeAd;
    Image? img;

    /// <summary>Replaced by every login with the back end's unit id.</summary>
    public string? nativeId { get; set; } = "ca-app-pub-3940256099942544/2247696110";

    /// <summary>Loads a native ad and puts its icon into the image.</summary>
    public void Request(Image image)
    {
        img = image;
        INativeAdLoader loader = Services.Get<IAdNetwork>().CreateNativeLoader(nativeId);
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
}
