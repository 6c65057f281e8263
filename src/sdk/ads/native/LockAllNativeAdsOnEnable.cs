namespace Updrop.Sdk;

/// <inheritdoc/>
public sealed class LockAllNativeAdsOnEnable() : NativeAdsOverlay<LockAllNativeAdsOnEnable>(NativeAdsUtils.Views)
{
    /// <summary>Adds views that were made after the popup was built to <see cref="NativeAdsOverlay{TSelf}.Excludes"/>.</summary>
    public void AddRuntimeNativeAds(params VelnorAdmobNativeAd?[] nativeAds)
    {
        Excludes.AddRange([.. nativeAds.Except(Excludes)]);
        SetLockOfExcludes(IsUnderAnother);
    }
}
