namespace Updrop.Sdk;

/// <summary>
/// Locks the native ads beneath a popup while it is enabled. The enabled overlays of each class form a stack of their own, and
/// the topmost decides which views stay clickable.
/// </summary>
public abstract class NativeAdsOverlay<TSelf>(NativeAdViews views) : Component where TSelf : NativeAdsOverlay<TSelf>
{
    static readonly PerRun<List<NativeAdsOverlay<TSelf>>> _overlays = new(() => []);

    /// <summary>The views that are part of the popup itself.</summary>
    public List<VelnorAdmobNativeAd?> Excludes = [];

    protected bool IsUnderAnother => _overlays.Value is [.., var top] && top != this;

    protected override void OnEnable()
    {
        _overlays.Value.Add(this);
        Apply();
    }

    protected override void OnDisable()
    {
        _overlays.Value.Remove(this);
        if (_overlays.Value is [.., var top])
        {
            Log.Info($"Native ads are now locked by {top.Node.Name}");
            top.Apply();
        }
        else
        {
            views.SetLock(false);
        }
    }

    protected void SetLockOfExcludes(bool isLock) => Excludes.ForEach(view => view?.LockClick(isLock, isExternal: false));

    void Apply()
    {
        SetLockOfExcludes(false);
        views.SetLock(true, except: Excludes);
    }
}
