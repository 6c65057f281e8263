namespace Updrop.ServiceContracts;

/// <summary>What ads of every format have in common.</summary>
public interface IAd
{
    event Action<AdValue>? Paid;

    /// <summary>The network's description of what it served, for the log.</summary>
    string? ResponseInfo { get; }

    /// <summary>Takes the ad off the screen for good. It raises no event afterwards.</summary>
    void Destroy();
}

/// <summary>An ad that the network draws itself.</summary>
public interface IDisplayedAd : IAd
{
    event Action? ImpressionRecorded;
    event Action? Clicked;

    /// <summary>The ad, or the page that a click on it leads to, has covered the screen.</summary>
    event Action? Opened;

    event Action? Closed;
}

/// <param name="Micros">Millionths of the currency's unit.</param>
public readonly record struct AdValue(long Micros, string Currency);
