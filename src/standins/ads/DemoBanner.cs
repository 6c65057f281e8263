/*
 * A banner that can be loaded repeatedly, each fill replacing the box of the one before. Loading
 * and showing are independent: Show and Hide record a wish, which is applied to the box at once or
 * as soon as a fill brings one. Results that arrive after Destroy are ignored.
 */
namespace Updrop.StandIns;

sealed class DemoBanner(DemoAdNetwork network, string? unitId, AdSize size, AdPosition position)
    : DemoAd(network, AdFormat.Banner), IBannerView
{
    const int SortingOrder = 5000;

    Box? box;
    bool isShown;
    bool wasSeen;

    public event Action? Loaded;
    public event Action<string>? LoadFailed;

    public void Load(AdRequest request)
    {
        // Without an area there would be no shape to lay out, and Fill would divide by zero.
        if (size is { Width: > 0, Height: > 0 })
            AdNetwork.Serve(Format, unitId, Fill, Fail);
        else
            Later.Run(() => Fail("The banner has no area."));
    }

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    public override void Destroy()
    {
        base.Destroy();
        box?.DestroyNow();
    }

    void Fill(DemoProduct product)
    {
        if (IsDestroyed)
            return;

        // A size that was meant for a tablet keeps its shape and shrinks to the screen.
        Vector2 units = new Vector2(size.Width, size.Height) * AdSize.UnitsPerPoint;
        // One factor for both directions keeps the shape: 1440 by 180 units on a screen 1080 wide
        // become 1080 by 135. The 1 prevents enlarging.
        units *= Math.Min(1, Math.Min(Screen.Width / units.X, Screen.Height / units.Y));

        box?.DestroyNow();
        box = BannerLook.Build(product, units).OnAdClick("Banner ad", () => Click(product)).Box;
        box.Pivot = AnchorOf(position);
        Scene.Add(box.At(box.Pivot, 0, 0).With(new Canvas { SortingOrder = SortingOrder })).KeepAcrossScenes();
        wasSeen = false;
        Loaded?.Invoke();
        // Read after Loaded, so a handler's Show or Hide counts too.
        SetShown(isShown);
    }

    void Fail(string error)
    {
        if (!IsDestroyed)
            LoadFailed?.Invoke(error);
    }

    void SetShown(bool shown)
    {
        isShown = shown;
        box?.Active = shown;
        // Each fill is one impression, however often it is hidden and shown. A Show before the
        // first fill has no box and counts nothing yet.
        if (shown && box is not null && !wasSeen)
        {
            wasSeen = true;
            Later.Run(RecordImpression);
        }
    }

    void Click(DemoProduct product)
    {
        FollowClick(product).Closed += RaiseClosed;
        RaiseOpened();
    }

    static Vector2 AnchorOf(AdPosition position) => position switch
    {
        AdPosition.Top => Anchor.Top,
        AdPosition.Bottom => Anchor.Bottom,
        AdPosition.TopLeft => Anchor.TopLeft,
        AdPosition.TopRight => Anchor.TopRight,
        AdPosition.BottomLeft => Anchor.BottomLeft,
        AdPosition.BottomRight => Anchor.BottomRight,
        _ => Anchor.Centre,
    };
}
