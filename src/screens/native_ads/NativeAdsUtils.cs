using Updrop.Sdk;

namespace Corvane;

/// <summary>Sets the overlay lock of the active native ad views. The client library's class also reaches the others.</summary>
public static class NativeAdsUtils
{
    internal static NativeAdViews Views => new(IncludesInactive: false);

    public static void LockClickAllAds() => Views.SetLock(true);

    public static void UnLockClickAllAds() => Views.SetLock(false);

    public static void LockClickOther(params ICollection<VelnorAdmobNativeAd?> excludes) => Views.SetLock(true, excludes);
}
