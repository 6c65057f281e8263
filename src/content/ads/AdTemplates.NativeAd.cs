/*
 * Builds the native ad card as a tree of boxes and hands its parts to a VelnorAdmobNativeAd
 * component. Each part is assigned to a field of that component in the same expression that places
 * it, so the tree and the references cannot drift apart. The texts start empty, and the card
 * starts inactive inside an outer box that stays active.
 */
using Updrop.Sdk;
using static Updrop.Content.Theme;

namespace Updrop.Content;

public static partial class AdTemplates
{
    public const float NativeAdWidth = 960;
    public const float NativeAdHeight = 220;

    /// <summary>A compact card for the bottom of a screen. It is invisible until it has an ad.</summary>
    public static VelnorAdmobNativeAd NativeAd(string placement)
    {
        var view = new VelnorAdmobNativeAd
        {
            placement = placement,
            autoRefresh = true,
            autoRequestInterval = 60,
            showAdvertiserLogo = true,
            showAdvertiser = true,
            showBodyText = true,
            showStar = true,
        };

        // Offsets count from the centre of the card. The headline, 470 wide at -38, ends at 197,
        // and the button, 236 wide at 334, begins at 216; widening either one uses up that gap of
        // 19.
        view.nativeAdHolder = Plate("ui/card", NativeAdWidth, NativeAdHeight).Blocking().Named("Native ad").Inactive().Holding(
            view.adIcon = Slot("Ad icon", 150).At(-370, 5),
            view.adHeadlineText = Line("Ad headline", new TextStyle(42), 470, 54).At(-38, 58),
            view.adBodyText = Line("Ad body", TypeScale.Note with { Size = 29 }, 460, 42).At(-43, 8),
            view.adAttributionTag = AdTag().At(-240, -46),
            view.adAdvertiserText = Line("Ad advertiser", TypeScale.Note with { Size = 27 }, 270, 40)
                .Tinted(Palette.SoftInk).At(-60, -46),
            view.starTextObject = Group(
                Picture("items/star_full", 40).At(-30, 1),
                view.starText = Text("", new TextStyle(29), 60, 40).At(24, 0)).At(138, -46),
            view.adChoicesIcon = Slot("Ad choices", 36).At(432, 68),
            ButtonPlate(Tone.Special, 236, 96,
                view.adCTAText = Text("", TypeScale.Caption with { Size = 31 }, 196, 86).Named("Ad action").With(new Collider()))
                .At(334, -14)).Box;

        // The component sits on the outer box and not on the card, so hiding the card does not
        // deactivate the component as well.
        return new Box("Native ad view").Sized(NativeAdWidth, NativeAdHeight).Holding(view.nativeAdHolder).Add(view);

        static Image Slot(string name, float size) =>
            new Box(name).Sized(size, size).With(new Collider()).Add(new Image { KeepsAspect = true });

        // Wrapping is off because each line has a fixed height with room for one row of text.
        static Label Line(string name, TextStyle style, float width, float height) =>
            Text("", style with { Alignment = Anchor.Left, Wraps = false }, width, height).Named(name).With(new Collider());

        static Image AdTag()
        {
            Image tag = Plate("ui/round", 66, 40).Tinted(Palette.Gold).Holding(Text("Ad", new TextStyle(26)));
            tag.SliceScale = 0.4f;
            return tag;
        }
    }
}
