using Updrop.Screens;

namespace Updrop.Content;

public static partial class Theme
{
    /// <summary>How far below the top of the screen the row of counters and corner buttons is centred.</summary>
    public const float TopRow = BannerRoom + 92;

    /// <summary>Both currency counters in the top row, leaving its right end to a corner button.</summary>
    /// <param name="withMore">Give each a button for getting more.</param>
    public static Box Counters(out GUICurrencyItem gold, out GUICurrencyItem diamonds, bool withMore = true) => Group(
        gold = Counter("items/coin", withMore).At(-214, 0),
        diamonds = Counter("items/gem", withMore).At(214, 0)).At(Anchor.Top, -78, -TopRow);

    /// <summary>The button at the right end of the top row.</summary>
    public static Button CornerButton(string icon, Tone tone = Tone.Plain) =>
        IconButton(icon, tone, 120).At(Anchor.TopRight, -96, -TopRow);

    /// <summary>The native ad along the bottom of a screen, where it takes the lowest 240 units.</summary>
    public static Sdk.VelnorAdmobNativeAd BottomAd(string placement) => AdTemplates.NativeAd(placement).At(Anchor.Bottom, 0, 130);

    /// <summary>The "available in" panel of an offer that is cooling down, switched off. Lay it over the offer's caption.</summary>
    public static Node CooldownPlate(float width, float height, out Label label) =>
        Plate("ui/round", width, height).Tinted(Palette.Ink).Named("Cooldown").Inactive().Holding(
            label = Text("", new TextStyle(40) { LineHeight = 1.15f }, width - 30, height - 16).Tinted(Palette.Cream)).Node;

    static GUICurrencyItem Counter(string icon, bool withMore)
    {
        GUICurrencyItem counter = Plate("ui/pill", 330, 88).Named("Counter").Node.Add(new GUICurrencyItem());
        counter.Holding(
            counter.textCurrency = Text("0", TypeScale.Caption with { Size = 46 }, withMore ? 182 : 230, 80)
                .At(withMore ? -3 : 22, 2),
            counter.imageCurrency = Picture(icon, 100).At(Anchor.Left, 8, 0),
            counter.moreBtn = IconButton("icons/plus", Tone.Primary, 84).At(Anchor.Right, -24, 0));
        counter.moreBtn.Node.Active = withMore;
        return counter;
    }
}
