/*
 * Builds the pages with which a demo ad covers the screen, the meter for a rewarded one, and the
 * page a click leads to. The methods only put nodes together: the ad opens the page it gets,
 * except that a landing page is opened by the network. For a rewarded ad the meter is made first,
 * so that its owner can listen to it, and is then handed to the full-screen layout.
 */
using static Updrop.StandIns.DemoLook;

namespace Updrop.StandIns;

/// <summary>The layouts of the demo ads that fill the screen.</summary>
static class AdPages
{
    const string SmallPrint = "This product is made up.\nNo real ad network is connected.";

    public static DemoPage FullScreen(DemoProduct product, AdFormat format, RewardMeter? meter, Action clicked)
    {
        string hint = format == AdFormat.AppOpen
            ? "Close this ad to continue to the game"
            : "A short break. Close it whenever you like";
        Image action = Action(DemoProduct.CallToAction, product.Accent, 880, 150).OnAdClick("Click ad", clicked);

        // The meter takes the place of the hint, so an ad shows one or the other.
        return DemoPage.Create("Demo ad", "Close ad", product.Ground, meter?.Node ?? Note(hint, 42, 960).Node, SmallPrint,
            Picture(product.Poster, 880, 734).At(0, 183),
            Picture(product.Icon, 190, 190).At(-345, -350),
            Heading(product.Name, 66, Ink, 660).AlignedLeft().At(110, -315),
            Note(product.Slogan, 40, 660).AlignedLeft().At(110, -393),
            action.At(0, -600));
    }

    public static RewardMeter Meter(DemoProduct product)
    {
        // The caption starts empty because the meter writes it on its first frame.
        Label caption = Heading("", 48, Ink, 960);
        Image fill = Pill(product.Accent, 28, 28);
        Slider bar = Pill(Ink.WithAlpha(0.12f), 960, 28).Holding(fill).Node.Add(new Slider(fill.Box));
        return new Box().Holding(caption.At(0, 22), bar.At(0, -46)).Add(new RewardMeter(caption, bar));
    }

    /// <summary>Where a click leads, in place of a store.</summary>
    public static DemoPage Landing(DemoProduct product) =>
        DemoPage.Create("Demo page", "Close page", product.Ground, Heading("Demo store", 88, Ink, 960).Node, SmallPrint,
            Picture(product.Icon, 380, 380).At(0, 200),
            Heading(product.Name, 84, Ink, 880).At(0, -100),
            Note("Thanks for your interest! A real ad would open its store page here.", 46, 820, lines: 3).At(0, -270));
}
