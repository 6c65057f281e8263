/*
 * Builds the scrolling log as a reusable panel and wraps it, with a toggle button, into the
 * console that is registered as a resource. View makes the scroll thumb first, because the LogView
 * that drives it needs the reference. Console calls View and puts the panel on a canvas of its
 * own.
 */
using Updrop.Sdk;
using static Updrop.Content.Theme;

namespace Updrop.Content;

/// <summary>The log on screen: the view that any scene can embed, and the console of debug mode.</summary>
public static class LogLook
{
    /// <summary>In front of everything, full-screen ads included.</summary>
    const int ConsoleOrder = 100_000;

    const float Margin = 22;
    const float ThumbWidth = 10;

    public static Color Good => Color.Hex(0x8CF07A);
    public static Color Bad => Color.Hex(0xFF8F9A);

    public static void Register() => Catalog.AddResource(LogConsole.Resource, new Template(Console));

    public static Image View(float width, float height, Func<string, Color?>? highlight = null)
    {
        // The text stops 22 + 2 * 10 = 42 short of the right edge, which keeps it clear of the
        // thumb. The thumb's track is the panel's height less both margins, so 1156 for a panel of
        // 1200.
        Box thumb = Flat(Palette.SoftInk).Named("Thumb").Box;
        var lines = new Box("Lines").Filling(Margin, Margin, Margin + 2 * ThumbWidth, Margin).Add(new LogView
        {
            style = new(30, FontWeight.SemiBold) { LineHeight = 1.35f },
            infoColor = Palette.Cream,
            warningColor = Palette.Gold,
            errorColor = Bad,
            highlight = highlight,
            scrollThumb = thumb,
        });
        return Plate("ui/round", width, height).Tinted(Color.Hex(0x1E1436)).Named("Log").Blocking().Holding(
            lines.With(new Image().Blocking()),
            Group(thumb).At(Anchor.Right, -Margin, 0).Sized(ThumbWidth, height - 2 * Margin));
    }

    static LogConsole Console()
    {
        var console = new LogConsole();
        // The panel is centred 720 above the bottom edge, so it reaches from 120 to 1320 and
        // leaves the button, whose top is at 94, uncovered. Its width is the screen's at the time
        // of building.
        console.panel = View(Screen.Size.X, 1200).At(Anchor.Bottom, 0, 720).Node.Add(new Canvas { SortingOrder = ConsoleOrder });
        console.toggleButton = Button(Tone.Special, 110, 84, Text("Log", TypeScale.Caption with { Size = 32 }))
            .At(Anchor.BottomLeft, 65, 52);
        return new Box(nameof(LogConsole)).Filling().With(new Canvas { SortingOrder = ConsoleOrder })
            .Holding(console.panel, console.toggleButton).Add(console);
    }

    static Image Flat(Color color) => new Box().Filling().Add(new Image { IsFlat = true, Color = color });
}
