namespace Updrop.Sdk;

/// <summary>The native ad views in the scene, as far as a search reaches, and their overlay lock.</summary>
public readonly record struct NativeAdViews(bool IncludesInactive)
{
    public void SetLock(bool isLock, params ICollection<VelnorAdmobNativeAd?> except)
    {
        foreach (VelnorAdmobNativeAd view in Scene.FindAll<VelnorAdmobNativeAd>(IncludesInactive))
        {
            if (!except.Contains(view))
                view.LockClick(isLock, isExternal: false);
        }
    }
}
