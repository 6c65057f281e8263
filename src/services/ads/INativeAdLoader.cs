namespace Updrop.ServiceContracts;

public interface INativeAdLoader
{
    event Action<INativeAd>? Loaded;
    event Action<string>? LoadFailed;

    /// <summary>An ad from this loader was clicked; the argument says where.</summary>
    event Action<NativeAdElement>? Clicked;

    void Load(AdRequest request);
}
