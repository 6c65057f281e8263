namespace Updrop.Sdk;

// A tap on an ad that is covered or half scrolled away would be an accidental click, so either of the two locks it.
public sealed partial class VelnorAdmobNativeAd
{
    /// <summary>The scrolling viewport that the view sits in, if any.</summary>
    public Box? viewPort;

    readonly List<Collider> _elementsCollider = [];

    /// <summary>Locked by the viewport.</summary>
    bool _externalLock;

    /// <summary>Locked by an overlay.</summary>
    bool _selfLock;

    bool _lockClick => _externalLock || _selfLock;

    /// <summary>Whether the rectangle lies entirely inside the viewport.</summary>
    public static bool IsVisible(Box viewport, Box rect) =>
        viewport.WorldRect.Contains(rect.WorldRect.Min) && viewport.WorldRect.Contains(rect.WorldRect.Max);

    /// <summary>Whether the line of one of the viewport's edges cuts through the rectangle.</summary>
    public static bool IsApartVisible(Box viewport, Box rect)
    {
        (Rect outer, Rect inner) = (viewport.WorldRect, rect.WorldRect);
        return Cuts(outer.Min) || Cuts(outer.Max);

        bool Cuts(Vector2 corner) =>
            (corner.X > inner.Min.X && corner.X < inner.Max.X) || (corner.Y > inner.Min.Y && corner.Y < inner.Max.Y);
    }

    public void SetViewPort(Box? viewport) => viewPort = viewport;

    /// <param name="isExternal">True for the viewport's lock, false for the overlays'.</param>
    public void LockClick(bool isLock, bool isExternal = false)
    {
        if (isExternal)
            _externalLock = isLock;
        else
            _selfLock = isLock;

        ApplyLock(isLock);
    }

    public void CheckLockInScrollRect()
    {
        if (viewPort is not null)
            LockClick(!IsVisible(viewPort, nativeAdHolder) || IsApartVisible(viewPort, nativeAdHolder), isExternal: true);
    }

    void ApplyLock(bool requested)
    {
        foreach (Collider collider in _elementsCollider)
        {
            collider.Enabled = !_lockClick;

            // In a viewport this runs in every frame, so the line is not even built unless it is wanted.
            if (Log.Enabled)
                Log.Info($"Collider {collider.Node.Name} is lock: {requested}");
        }
    }
}
