/*
 * Copies a loaded native ad into the view's elements and then rotates its large image.
 * UpdateElements calls Fill once per loaded ad, and Fill registers the elements with the ad and
 * rebuilds _elementsCollider, the list through which the click lock works. The flags beside the
 * fields decide which elements are shown and which take their content from the ad.
 */
using System.Globalization;

namespace Updrop.Sdk;

// The elements that show the ad. Each one that a tap should count on needs a collider on its node.
public sealed partial class VelnorAdmobNativeAd
{
    const double SecondsPerImage = 4;

    public Label adHeadlineText = null!;
    public Image? adAttributionTag;
    public bool useProvideAdChoicesIcon = true;
    public Image adChoicesIcon = null!;
    public bool useProvideAdCTAText = true;
    public Label adCTAText = null!;
    public Image? iconBG;
    public bool showAdvertiserLogo;
    public Image? adIcon;
    public bool showProductImage;
    public Image? bigImage;
    public bool showAdvertiser;
    public Label? adAdvertiserText;
    public bool showBodyText;
    public Label? adBodyText;
    public bool showStoreText;
    public Label? adStoreText;
    public bool showPriceText;
    public Label? adPriceText;
    public bool showStar;
    public Node? starTextObject;
    public Label? starText;

    int _bigImageIndex;
    double nextImageTime;

    void UpdateElements()
    {
        if (_nativeAd is not { } ad)
            return;

        if (_nativeAdLoaded)
            Fill(ad);

        // Fill resets nextImageTime to 0, so a new ad's first image appears in the same call. The
        // time is real time, not Clock.Time.
        if (bigImage is not null && showProductImage && ad.Images.Count > 0 && Clock.RealTime >= nextImageTime)
        {
            // The index is wrapped before use: with three images it runs 0, 1, 2, and the stored 3
            // becomes 0 again.
            _bigImageIndex %= ad.Images.Count;
            bigImage.Sprite = ad.Images[_bigImageIndex++];
            nextImageTime = Clock.RealTime + SecondsPerImage;
        }
    }

    void Fill(INativeAd ad)
    {
        // Cleared so that later calls skip Fill until another ad is loaded. The colliders are
        // cleared too, or those of the previous ad would be listed twice.
        _nativeAdLoaded = false;
        _elementsCollider.Clear();
        (_bigImageIndex, nextImageTime) = (0, 0);

        FillText(adHeadlineText, shown: true, ad.Headline, NativeAdElement.Headline);

        if (useProvideAdChoicesIcon)
            adChoicesIcon.Sprite = ad.AdChoicesLogo;
        // Registered even when the flag is off and the view keeps its own sprite; the call to
        // action below works the same way.
        Register(adChoicesIcon, NativeAdElement.AdChoices);

        if (useProvideAdCTAText)
            adCTAText.Text = ad.CallToAction;
        Register(adCTAText, NativeAdElement.CallToAction);

        adIcon?.Node.Active = showAdvertiserLogo;
        if (adIcon is not null && showAdvertiserLogo)
        {
            adIcon.Sprite = ad.Icon;
            Register(adIcon, NativeAdElement.Icon);
        }

        bigImage?.Node.Active = showProductImage && ad.Images.Count > 0;
        FillText(adAdvertiserText, showAdvertiser, ad.Advertiser, NativeAdElement.Advertiser);
        FillText(adBodyText, showBodyText, ad.Body, NativeAdElement.Body);
        FillText(adStoreText, showStoreText, ad.Store, NativeAdElement.Store);
        FillText(adPriceText, showPriceText, ad.Price, NativeAdElement.Price);

        // A rating of 0 is shown; a negative one hides the stars.
        bool hasStars = showStar && ad.StarRating >= 0;
        starTextObject?.Active = hasStars;
        if (hasStars)
            starText?.Text = ad.StarRating.ToString(CultureInfo.InvariantCulture);

        // The collider list is new, so the current lock is applied to it here. Otherwise an ad
        // that loads beneath a popup would stay clickable.
        ApplyLock(requested: _lockClick);

        void FillText(Label? label, bool shown, string text, NativeAdElement element)
        {
            label?.Node.Active = shown;
            if (label is null || !shown)
                return;

            label.Text = text;
            Register(label, element);
        }

        void Register(Visual visual, NativeAdElement element)
        {
            // The element is registered with the ad whether or not it has a collider. Only an
            // accepted element with a collider joins the list that the lock switches.
            if (ad.Register(element, visual.Node) && visual.Node.Get<Collider>() is { } collider)
                _elementsCollider.Add(collider);
        }
    }
}
