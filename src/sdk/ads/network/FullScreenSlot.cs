namespace Updrop.Sdk;

/// <summary>The one ad of a full-screen format that is kept ready: empty, then held, on screen and used up.</summary>
sealed class FullScreenSlot(AdFormat format)
{
    bool isOnScreen;

    public IFullScreenAd? Ad { get; private set; }

    /// <summary>From the request to show until the ad has closed or failed. The application hears of it as a cover on its way.</summary>
    public bool IsOnScreen
    {
        get => isOnScreen;
        set
        {
            if (value == isOnScreen)
                return;

            isOnScreen = value;
            if (value)
                App.Current.AnnounceCover();
            else
                App.Current.WithdrawCover();
        }
    }

    /// <summary>The held ad was closed, or failed to show.</summary>
    public bool IsUsedUp { get; private set; }

    public bool CanShow => Ad is { CanShow: true };

    public void Empty()
    {
        Ad?.Destroy();
        Ad = null;
    }

    public void Load(string? unitId, AdRequest request, Action<IFullScreenAd> loaded, Action<string?> failed) =>
        Services.Get<IAdNetwork>().LoadFullScreen(format, unitId, request, (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                failed(error);
            }
            else if (Ad is not null)
            {
                // A slow load is started again by the next pass. The ad that came first may be on screen by now.
                ad.Destroy();
            }
            else
            {
                (Ad, IsUsedUp, IsOnScreen) = (ad, false, false);
                loaded(ad);
            }
        });

    public void MarkUsedUp() => (IsUsedUp, IsOnScreen) = (true, false);
}
