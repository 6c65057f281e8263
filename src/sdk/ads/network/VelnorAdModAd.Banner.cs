/*
 * Answers the game's calls to show and hide the banner, with a single view behind them. ShowBanner
 * compares the request with the remembered position and size and either reveals the loaded view or
 * has LoadBannerAd replace it. The listeners attached there report the outcome in IsLoadBanner and
 * IsBannerDisplay, and a failed load thereby makes the next ShowBanner build a new view.
 */
namespace Updrop.Sdk;

public sealed partial class VelnorAdModAd
{
    /// <summary>
    /// Shared by all instances, since the static bannerPosition reads it.
    /// </summary>
    static readonly PerRun<VelnorBannerPosition> loadedBannerPosition = new();

    IBannerView? bannerView;
    AdBannerSize currentBannerSize;
    (int Width, int Height) previousCustomSize;

    /// <summary>0, which is no position, until the first banner is made.</summary>
    public static VelnorBannerPosition bannerPosition => loadedBannerPosition.Value;

    /// <summary>
    /// The placement has no influence on which banner is shown or whether it is loaded again.
    /// </summary>
    public override void ShowBanner(
        VelnorBannerPosition position, string? placement, AdBannerSize bannerSize, (int Width, int Height) customSize)
    {
        // For named sizes the enum value alone decides. Two Custom requests match only if width
        // and height are both equal, so (300, 50) after (320, 50) loads a new banner.
        bool sameSize = bannerSize == currentBannerSize
            && (bannerSize != AdBannerSize.Custom || customSize == previousCustomSize);
        if (IsLoadBanner && position == bannerPosition && sameSize)
        {
            bannerView?.Show();
            IsBannerDisplay = true;
            return;
        }

        // Position and size are recorded after the load was started, and a later failure does not
        // undo them. IsLoadBanner is what then prevents reuse.
        LoadBannerAd(GetBannerPosition(position), GetBannerSize(bannerSize, customSize));
        (loadedBannerPosition.Value, currentBannerSize, previousCustomSize) = (position, bannerSize, customSize);
    }

    public override void HideBanner()
    {
        // Hiding destroys nothing, and without a view it does no more than clear the flag.
        bannerView?.Hide();
        IsBannerDisplay = false;
    }

    /// <summary>
    /// The top is the fallback for each value without a line of its own.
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
    /// The pair in customSize is passed on unchecked for Custom and ignored otherwise.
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
        // Listeners come before Load, so that its outcome cannot be missed.
        ListenToBannerEvents(view);
        view.Show();
        Log.Info("Loading banner Ad !!");
        view.Load(new(SampleKeyword));
    }

    IBannerView CreateBannerView(AdPosition position, AdSize size)
    {
        // Releases the former view before the field is overwritten, as nothing else here would
        // still refer to it.
        DestroyBannerAd();
        return bannerView = AdNetwork.CreateBanner(bannerId, size, position);
    }

    void ListenToBannerEvents(IBannerView view)
    {
        view.Loaded += () =>
        {
            Log.Info($"Banner view loaded an ad with response : {view.ResponseInfo}");
            // This is the point from which an equal request can reuse the view.
            IsLoadBanner = IsBannerDisplay = true;
        };
        view.LoadFailed += error =>
        {
            Log.Error($"Banner view failed to load an ad with error : {error}");
            IsLoadBanner = IsBannerDisplay = false;
        };
        view.Clicked += () =>
        {
            Log.Info("Banner view was clicked.");
            RequestTrackingAdTypeClick(AdName.Banner);
        };
        view.Paid += value => LogPaid("Banner view", value);
        view.ImpressionRecorded += () => Log.Info("Banner view recorded an impression.");
        view.Opened += () => Log.Info("Banner view full screen content opened.");
        view.Closed += () => Log.Info("Banner view full screen content closed.");
    }

    void DestroyBannerAd()
    {
        // There is nothing to destroy when the first banner is made.
        if (bannerView is null)
            return;

        Log.Info("Destroying banner Ad");
        bannerView.Destroy();
        bannerView = null;
    }
}
