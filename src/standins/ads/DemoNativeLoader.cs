/*
 * Wraps each product that the network serves in a new native ad, and passes the clicks of all
 * those ads on through its own event.
 */
namespace Updrop.StandIns;

sealed class DemoNativeLoader(DemoAdNetwork network, string? unitId) : INativeAdLoader
{
    public event Action<INativeAd>? Loaded;
    public event Action<string>? LoadFailed;
    public event Action<NativeAdElement>? Clicked;

    public void Load(AdRequest request) => network.Serve(
        AdFormat.Native,
        unitId,
        product => Loaded?.Invoke(new DemoNativeAd(network, product, element => Clicked?.Invoke(element))),
        error => LoadFailed?.Invoke(error));
}
