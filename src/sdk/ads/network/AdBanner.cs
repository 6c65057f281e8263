/*
 * Keeps one banner view and decides at each Show whether it can be used again. A matching request
 * only makes the view visible, while another one destroys it, creates a new view, attaches the
 * listeners and starts the load. The result arrives later through the view's events, which set the
 * owner's IsLoadBanner and IsBannerDisplay, and the next Show reads IsLoadBanner to make its
 * choice.
 */
namespace Updrop.Sdk;

/// <summary>
/// The one banner: made again when its position or size changes or its last load failed, and otherwise only shown or hidden. Its
/// state goes to the owner's banner flags.
/// </summary>
sealed class AdBanner(VelnorAdsBase owner)
{
    /// <summary>
    /// Static, so that bannerPosition can be read without an instance.
    /// </summary>
    static readonly PerRun<VelnorBannerPosition> loadedBannerPosition = new();

    IBannerView? bannerView;
    AdBannerSize currentBannerSize;
    (int Width, int Height) previousCustomSize;

    /// <summary>0, which is no position, until the first banner is made.</summary>
    public static VelnorBannerPosition bannerPosition => loadedBannerPosition.Value;

    /// <summary>Replaced by every login with the back end's unit id.</summary>
    public string? bannerId { get; set; } = "ca-app-pub-3940256099942544/6300978111";

    public void Show(VelnorBannerPosition position, AdBannerSize bannerSize, (int Width, int Height) customSize)
    {
        // The pixel size counts only for Custom. Custom with (320, 50) and then (320, 100)
        // differs, but Leaderboard stays the same size whatever customSize holds.
        bool sameSize = bannerSize == currentBannerSize
            && (bannerSize != AdBannerSize.Custom || customSize == previousCustomSize);
        if (owner.IsLoadBanner && position == bannerPosition && sameSize)
        {
            bannerView?.Show();
            // Hide may have cleared the flag, and no load follows here that would set it again.
            owner.IsBannerDisplay = true;
            return;
        }

        // The new request is remembered as soon as the load has started, without waiting for its
        // result.
        LoadBannerAd(GetBannerPosition(position), GetBannerSize(bannerSize, customSize));
        (loadedBannerPosition.Value, currentBannerSize, previousCustomSize) = (position, bannerSize, customSize);
    }

    /// <summary>
    /// The view is kept, so a later Show with the same arguments brings it back without a load.
    /// Before the first banner only the flag is written.
    /// </summary>
    public void Hide()
    {
        bannerView?.Hide();
        owner.IsBannerDisplay = false;
    }

    /// <summary>
    /// Values not listed here, 0 among them, put the banner at the top.
    /// </summary>
    static AdPosition GetBannerPosition(VelnorBannerPosition position) => position switch
    {
        VelnorBannerPosition.BOTTOM => AdPosition.Bottom,
        VelnorBannerPosition.TOP_LEFT => AdPosition.TopLeft,
        VelnorBannerPosition.TOP_RIGHT => AdPosition.TopRight,
        VelnorBannerPosition.BOTTOM_LEFT => AdPosition.BottomLeft,
        VelnorBannerPosition.BOTTOM_RIGHT => AdPosition.BottomRight,
        VelnorBannerPosition.CENTER => AdPosition.Centre,
        _ => AdPosition.Top,
    };

    /// <summary>
    /// Only Custom reads customSize. Sizes not listed fall back to the standard banner.
    /// </summary>
    static AdSize GetBannerSize(AdBannerSize id, (int Width, int Height) customSize) => id switch
    {
        AdBannerSize.Leaderboard => AdSize.Leaderboard,
        AdBannerSize.MediumRectangle => AdSize.MediumRectangle,
        AdBannerSize.IABBanner => AdSize.FullBanner,
        AdBannerSize.Custom => new(customSize.Width, customSize.Height),
        AdBannerSize.AnchoredAdaptive => AdSize.AnchoredAdaptive,
        _ => AdSize.Standard,
    };

    void LoadBannerAd(AdPosition position, AdSize size)
    {
        IBannerView view = CreateBannerView(position, size);
        ListenToBannerEvents(view);
        // Asked for before the load, because the Loaded handler sets flags but does not show the
        // view.
        view.Show();
        Log.Info("Loading banner Ad !!");
        view.Load(new(VelnorAdModAd.SampleKeyword));
    }

    IBannerView CreateBannerView(AdPosition position, AdSize size)
    {
        // The old view goes first, so this class never holds two. The unit id is read at this
        // moment, so an id from a new login takes effect with the next banner that is made.
        DestroyBannerAd();
        return bannerView = Services.Get<IAdNetwork>().CreateBanner(bannerId, size, position);
    }

    /// <summary>
    /// Must run once for each new view and before its Load. The handlers hold on to the view they
    /// were given, not to the field.
    /// </summary>
    void ListenToBannerEvents(IBannerView view)
    {
        view.Loaded += () =>
        {
            Log.Info($"Banner view loaded an ad with response : {view.ResponseInfo}");
            owner.IsLoadBanner = owner.IsBannerDisplay = true;
        };
        view.LoadFailed += error =>
        {
            Log.Error($"Banner view failed to load an ad with error : {error}");
            owner.IsLoadBanner = owner.IsBannerDisplay = false;
        };
        view.Clicked += () =>
        {
            Log.Info("Banner view was clicked.");
            VelnorAdsBase.RequestTrackingAdTypeClick(AdName.Banner);
        };
        view.Paid += value => VelnorAdModAd.LogPaid("Banner view", value);
        view.ImpressionRecorded += () => Log.Info("Banner view recorded an impression.");
        view.Opened += () => Log.Info("Banner view full screen content opened.");
        view.Closed += () => Log.Info("Banner view full screen content closed.");
    }

    void DestroyBannerAd()
    {
        if (bannerView is null)
            return;

        Log.Info("Destroying banner Ad");
        bannerView.Destroy();
        // Cleared so that Show and Hide cannot reach a destroyed view.
        bannerView = null;
    }
}
