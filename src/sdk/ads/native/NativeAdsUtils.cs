namespace Updrop.Sdk;

/// <summary>Sets the overlay lock of every native ad view, inactive ones included.</summary>
public static class NativeAdsUtils
{
    internal static NativeAdViews Views => new(IncludesInactive: true);

    public static void LockClickAllAds() => Views.SetLock(true);

    public static void UnLockClickAllAds() => Views.SetLock(false);

    public static void LockClickOther(params ICollection<VelnorAdmobNativeAd?> excludes) => Views.SetLock(true, excludes);
}
