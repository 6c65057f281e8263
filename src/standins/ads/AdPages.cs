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
        return DemoPage.Create("Demo ad", "Close ad", product.Ground, SmallPrint,
            (meter?.Node ?? Note(hint, 42, 960).Node).At(0, 680),
            Picture(product.Poster, 960, 800).At(0, 170),
            Rounded(Color.White, 960, 470, 56).At(0, -510).Holding(
                Picture(product.Icon, 170, 170).At(-345, 105),
                Heading(product.Name, 66, Ink, 660).AlignedLeft().At(100, 140),
                Note(product.Slogan, 40, 660).AlignedLeft().At(100, 62),
                Action(DemoProduct.CallToAction, product.Accent, 860, 150).OnTap("Click ad", clicked).At(0, -110)));
    }

    public static RewardMeter Meter(DemoProduct product)
    {
        Label caption = Heading("", 48, Ink, 960);
        Image fill = Pill(product.Accent, 28, 28);
        Slider bar = Pill(Ink.WithAlpha(0.12f), 960, 28).Holding(fill).Node.Add(new Slider(fill.Box));
        return new Box().Holding(caption.At(0, 22), bar.At(0, -46)).Add(new RewardMeter(caption, bar));
    }

    /// <summary>Where a click leads, in place of a store.</summary>
    public static DemoPage Landing(DemoProduct product) => DemoPage.Create("Demo page", "Close page", Color.White, SmallPrint,
        Picture(product.Icon, 380, 380).At(0, 300),
        Heading(product.Name, 84, Ink, 960).At(0, 0),
        Note("Thanks for your interest! A real ad would open its store page here.", 46, 820, lines: 3).At(0, -170));
}
