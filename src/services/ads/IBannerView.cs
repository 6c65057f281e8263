namespace Updrop.ServiceContracts;

/// <summary>A place for a banner above the application. It is empty until a load succeeds.</summary>
public interface IBannerView : IDisplayedAd
{
    event Action? Loaded;
    event Action<string>? LoadFailed;

    void Load(AdRequest request);
    void Show();
    void Hide();
}

public enum AdPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Centre,
}
