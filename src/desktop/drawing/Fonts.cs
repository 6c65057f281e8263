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

    // Texts are rasterised on several threads at once; each keeps a font of each weight and only changes its size.
    [ThreadStatic]
    static SKFont? semiBoldOfThisThread, extraBoldOfThisThread;

    /// <summary>
    /// This thread's font of the given size in pixels. It stays the caller's until the thread asks for a font again, and it is
    /// never disposed.
    /// </summary>
    internal SKFont OfThisThread(FontWeight weight, float size)
    {
        ref SKFont? font = ref weight == FontWeight.ExtraBold ? ref extraBoldOfThisThread : ref semiBoldOfThisThread;
        font ??= Create(Measuring(weight).Typeface, size);
        font.Size = size;
        return font;
    }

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
