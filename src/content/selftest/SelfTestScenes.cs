/*
 * Builds two scenes for trying out the client library on a device: one runs a sequence of checks
 * from a single start button, the other has a button for each call. Both create their test
 * components first, bind button presses to the components' methods, and finally attach the
 * components to the page's root box. Each page also shows a log view, where the results of the
 * presses can be followed.
 */
using Updrop.SelfTest;
using static Updrop.Content.Theme;

namespace Updrop.Content;

/// <summary>The client library's two test scenes. They show banners of their own, so both ends of the screen stay free.</summary>
public static class SelfTestScenes
{
    const float Width = 1020;
    const float Spacing = 16;
    const float RowWidth = 900;
    const float RowHeight = 92;

    /// <summary>
    /// The catalog gets functions, so a scene's nodes and test components are made when it is asked
    /// for and not at registration.
    /// </summary>
    public static void Register(string sequenceScene, string panelsScene)
    {
        Catalog.AddScene(sequenceScene, () => [Sequence()]);
        Catalog.AddScene(panelsScene, () => [Panels()]);
    }

    static Box Sequence()
    {
        // Created ahead of the page so that the button can be bound to it. It joins the scene only
        // through the With call at the end.
        var sequence = new UnitTestAdsMob();
        Button start = Button("Start", "icons/play", Tone.Primary, width: 320, height: 126);
        start.Clicked += sequence.Test;

        // The text is 540 wide around -175 and so ends at 95, which leaves 30 before the start
        // button's left edge at 125.
        const string advice = "The checks take about a minute. Watch each video until it has paid its reward, and close every ad.";
        return Page("Self-test",
            Panel(Width, 250).Holding(
                Text(advice, TypeScale.Note with { Alignment = Anchor.Left }, 540, 160).At(-175, 6),
                start.At(285, 4)),
            LogLook.View(Width, 1330, VerdictColor)).With(sequence);
    }

    // Every login writes lines of its own, among which the verdicts would be hard to find.
    static Color? VerdictColor(string line) =>
        line.EndsWith(" pass", StringComparison.Ordinal) ? LogLook.Good
        : line.EndsWith(" fail", StringComparison.Ordinal) ? LogLook.Bad
        : null;

    static Box Panels()
    {
        // The native ad is made here because it is needed twice: the component refers to it, and
        // the plate further down displays it over the hint text.
        var ads = new TestAdsMode { velnorAdmobNative = AdTemplates.NativeAd("TestPanels") };

        // Here an ad is loaded by its button alone.
        ads.velnorAdmobNative.autoRefresh = false;

        var analytics = new AnalyticsTest();
        var fyber = new VelnorFyberTest();
        var tapjoy = new VelnorTapjoyTest();

        // Three headings of 40, five button rows of 92 and seven gaps of 4 come to 608, which fits
        // the panel's 730. Another row adds 96.
        return Page("Test panels",
            Panel(Width, 730).Holding(Column(4,
                Heading("Account"),
                Buttons(Tone.Plain, ("Log in", ads.Login), ("Show user", ads.ShowUser), ("Show token", ads.ShowToken)),
                Buttons(Tone.Plain, ("Set data", ads.SetData), ("Get data", ads.GetData), ("Get ads id", ads.GetAdsId)),
                Heading("Ads"),
                Buttons(Tone.Reward,
                    ("Video", ads.ShowVideo), ("Receive reward", ads.ReceivedReward), ("Interstitial", ads.ShowInterstitial)),
                Buttons(Tone.Reward,
                    ("Show banner", ads.ShowBanner), ("Hide banner", ads.HideBanner), ("Show native ad", ads.ShowNativeAd)),
                Heading("Offer walls and analytics"),
                Buttons(Tone.Special,
                    ("Tapjoy login", tapjoy.Login), ("Tapjoy wall", tapjoy.ShowOfferWall), ("Fyber wall", fyber.Show),
                    ("Send event", analytics.SendEvent))).At(0, 6)),
            Plate("ui/pill", AdTemplates.NativeAdWidth, AdTemplates.NativeAdHeight).Holding(
                Text("The native ad appears here", TypeScale.Note).Tinted(Palette.Cream),
                ads.velnorAdmobNative),
            LogLook.View(Width, 620)).With(ads, analytics, fyber, tapjoy);
    }

    // The title is the one thing that a banner may cover.
    static Box Page(string title, params IEnumerable<ISceneItem> sections) => new Box(title).Filling().With(new Canvas()).Holding(
        Backdrop("backgrounds/menu"),
        Text(title, TypeScale.Title).At(Anchor.Top, 0, -BannerRoom / 2),
        Column(Spacing, sections));

    /// <summary>
    /// Slightly narrower than the rows, with the text set to the left.
    /// </summary>
    static Label Heading(string text) => Text(text, new TextStyle(30) { Alignment = Anchor.Left }, RowWidth - 12, 40);

    static Box Buttons(Tone tone, params (string Caption, Action Handler)[] entries)
    {
        const float gap = 10;
        // Shares the row out so that the buttons and the gaps between them fill it exactly. Three
        // entries get 910 / 3 - 10, about 293 each, and four get 217.5.
        float width = (RowWidth + gap) / entries.Length - gap;
        return Row(gap, entries.Select(entry =>
        {
            // Leaves 10 free on either side of the caption.
            Label caption = Text(entry.Caption, TypeScale.Caption with { Size = 29 }, width - 20, RowHeight);
            Button button = Button(tone, width, RowHeight, caption).Named(entry.Caption);
            button.Clicked += entry.Handler;
            return button;
        })).Sized(RowWidth, RowHeight);
    }
}
