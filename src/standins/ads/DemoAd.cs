/*
 * Keeps the part of an ad's life that does not depend on its format. Construction enters the ad in
 * the network's list of live ads, and Destroy takes it out again. In between, the derived classes
 * decide when to call the protected methods that raise the events.
 */
namespace Updrop.StandIns;

/// <summary>What the demo ads of every format share: their events, their earnings and their end.</summary>
abstract class DemoAd : IDisplayedAd
{
    protected DemoAd(DemoAdNetwork network, AdFormat format)
    {
        (AdNetwork, Format) = (network, format);
        network.Remember(this);
    }

    public event Action<AdValue>? Paid;
    public event Action? ImpressionRecorded;
    public event Action? Clicked;
    public event Action? Opened;
    public event Action? Closed;

    public AdFormat Format { get; }
    public string ResponseInfo => $"demo {Format} ad";

    protected DemoAdNetwork AdNetwork { get; }
    protected bool IsDestroyed { get; private set; }

    public virtual void Destroy()
    {
        // With the events emptied, an impression that is still scheduled reaches nobody.
        IsDestroyed = true;
        (Paid, ImpressionRecorded, Clicked, Opened, Closed) = (null, null, null, null, null);
        AdNetwork.Drop(this);
    }

    protected void RecordImpression()
    {
        ImpressionRecorded?.Invoke();
        Paid?.Invoke(new(Format is AdFormat.Banner or AdFormat.Native ? 500 : 10_000, "USD"));
    }

    protected void RaiseOpened() => Opened?.Invoke();

    protected void RaiseClosed() => Closed?.Invoke();

    /// <summary>A click leads out of the application, to the product's page.</summary>
    protected DemoPage FollowClick(DemoProduct product)
    {
        DemoPage page = AdPages.Landing(product);
        // The page opens first, so the network reports the change to the background before the
        // click is heard of.
        AdNetwork.OpenOutside(page);
        Clicked?.Invoke();
        return page;
    }
}
