using SkiaSharp;

namespace Updrop.Desktop;

/// <summary>The typefaces that ship with the game. Layout and drawing share them, so they agree on every width.</summary>
public sealed class Fonts : ITextMetrics
{
    const float MeasuringSize = 128;

    // Never changed after construction, which is what makes them safe on any thread.
    readonly SKFont semiBold = Load("OpenSans-SemiBold.ttf");
    readonly SKFont extraBold = Load("OpenSans-ExtraBold.ttf");

    Fonts()
    {
    }

    public static Fonts Shared { get; } = new();

    public float Measure(ReadOnlySpan<char> text, FontWeight weight) => Measuring(weight).MeasureText(text) / MeasuringSize;

    /// <summary>A font of the given size in pixels, for the caller to dispose.</summary>
    internal SKFont Create(FontWeight weight, float size) => Create(Measuring(weight).Typeface, size);

    SKFont Measuring(FontWeight weight) => weight == FontWeight.ExtraBold ? extraBold : semiBold;

    static SKFont Load(string fileName)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "fonts", fileName);
        var typeface = SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"Cannot read the font {path}.", path);
        return Create(typeface, MeasuringSize);
    }

    // Without hinting, widths grow in proportion to the size, so one measurement holds for every window.
    static SKFont Create(SKTypeface typeface, float size) =>
        new(typeface, size) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
}
