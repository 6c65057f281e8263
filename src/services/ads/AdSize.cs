namespace Updrop.ServiceContracts;

/// <summary>A banner's size in points.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    public const float UnitsPerPoint = 3;

    public static AdSize Standard => new(320, 50);
    public static AdSize Leaderboard => new(728, 90);
    public static AdSize MediumRectangle => new(300, 250);
    public static AdSize FullBanner => new(468, 60);

    /// <summary>As wide as the screen, and no higher than the standard banner, for which screens leave room.</summary>
    public static AdSize AnchoredAdaptive => Standard with { Width = (int)(Screen.Width / UnitsPerPoint) };
}
