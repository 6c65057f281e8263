namespace Updrop.ServiceContracts;

/// <summary>The texts and pictures of an ad that the application lays out itself.</summary>
public interface INativeAd : IAd
{
    string Headline { get; }
    string CallToAction { get; }
    string Advertiser { get; }
    string Body { get; }
    string Store { get; }
    string Price { get; }

    /// <summary>Negative when the ad has none.</summary>
    double StarRating { get; }

    Sprite? Icon { get; }
    Sprite? AdChoicesLogo { get; }
    IReadOnlyList<Sprite> Images { get; }

    /// <summary>Makes a tap on the node's collider count as a click on this ad. False when the network refuses.</summary>
    bool Register(NativeAdElement element, Node node);
}

public enum NativeAdElement
{
    Headline,
    AdChoices,
    CallToAction,
    Icon,
    Advertiser,
    Body,
    Store,
    Price,
}
