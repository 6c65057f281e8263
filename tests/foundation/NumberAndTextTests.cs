/*
 * Covers rounding, splitting, number formats, parsing, coloured log lines and sprite tags in text.
 * Some formats follow the current culture, so the constructor sets the invariant one and Dispose
 * restores what was there; xUnit builds a new instance for each test, which keeps a culture
 * changed in one test out of the next. Tests that read log lines start an empty app to collect
 * them.
 */
using System.Globalization;
using Updrop.Foundation;

namespace Updrop.Tests.Foundation;

public sealed class NumberAndTextTests : IDisposable
{
    readonly CultureInfo outerCulture = CultureInfo.CurrentCulture;

    public NumberAndTextTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose() => CultureInfo.CurrentCulture = outerCulture;

    [Fact]
    public void Each_rounding_goes_its_own_way()
    {
        // Round returns 7.5 untouched when asked for 0 digits.
        Assert.Equal([2.34f, 0.12f, 7.5f], [Utils.Round(2.345f, 2), Utils.Round(0.125f, 2), Utils.Round(7.5f, 0)]);
        // -1.234 lies nearest to -1.23, yet RoundToFloat gives -1.24.
        Assert.Equal([-1.24f, -1.23f], [Utils.RoundToFloat(-1.234f, 2), Utils.RoundFloatTo2Digit(-1.234f)]);
    }

    /// <summary>
    /// Scaling 1 &lt;&lt; 30 by 100 gives about 107 billion, far beyond int, so the helpers cannot
    /// go through an int on the way.
    /// </summary>
    [Fact]
    public void Rounding_does_not_overflow_on_a_large_value() =>
        Assert.Equal([1 << 30, 1 << 30], [Utils.RoundToFloat(1 << 30, 2), Utils.RoundFloatTo2Digit(1 << 30)]);

    /// <summary>
    /// An exact division adds no zero at the end. A part of 0, or one larger than the total,
    /// returns the total whole, and a negative total gives an empty list.
    /// </summary>
    [Theory]
    [InlineData(10, 3, new[] { 3, 3, 3, 1 })]
    [InlineData(9, 3, new[] { 3, 3, 3 })]
    [InlineData(10, 0, new[] { 10 })]
    [InlineData(2, 5, new[] { 2 })]
    [InlineData(-5, 3, new int[0])]
    public void A_total_splits_into_equal_parts_and_a_rest(int total, int part, int[] parts) =>
        Assert.Equal(parts, Utils.SplitDataToList(total, part));

    /// <summary>
    /// Shortening starts at 10,000, keeps at most three digits and cuts instead of rounding: 99,999
    /// becomes 99.9K, not 100K. A trailing zero is dropped, as in 2.5B, and the negative amount
    /// gets neither grouping nor a suffix.
    /// </summary>
    [Theory]
    [InlineData(-50000, "-50000", "-50000")]
    [InlineData(999, "999", "999")]
    [InlineData(1000, "1,000", "1000")]
    [InlineData(10000, "10,000", "10K")]
    [InlineData(12345, "12,345", "12.3K")]
    [InlineData(99999, "99,999", "99.9K")]
    [InlineData(999999, "999,999", "999K")]
    [InlineData(1234567, "1,234,567", "1.23M")]
    [InlineData(2500000000, "2,500,000,000", "2.5B")]
    public void Amounts_are_grouped_or_shortened(long amount, string grouped, string shortened) =>
        Assert.Equal((grouped, shortened), (Utils.GetCurrency1kFormat(amount), Utils.FormatNumber(amount)));

    [Fact]
    public void Only_some_formats_follow_the_culture()
    {
        CultureInfo.CurrentCulture = new("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };

        // A decimal remembers its scale, so 1200.0m prints two decimals although its fraction is
        // zero, while 1200m prints none.
        Assert.Equal(["1.200,00", "1.200"], [Utils.FormatDecimalString(1200.0m), Utils.FormatDecimalString(1200m)]);
        Assert.Equal(["12,3K", "12,345"], [Utils.FormatNumber(12345), Utils.GetCurrency1kFormat(12345)]);
        // Parsing ignores the culture set above: the comma still groups, the point is still the
        // decimal mark, and parentheses make the number negative.
        Assert.Equal(-1234.5f, Utils.ParseToFloat(" (1,234.5) ", 0));
    }

    [Fact]
    public void Parsing_reads_percentages_and_logs_what_it_cannot_read()
    {
        using var app = TestApp.Empty();

        // The malformed percentage gives 0 without a log line; only "abc" is logged, and it
        // returns the fallback 7.
        Assert.Equal([0.125f, 0, 7], [Utils.ParseToFloat("12.5%"), Utils.ParseToFloat("a%bc%"), Utils.ParseToFloat("abc", 7)]);
        Assert.Equal(["ERROR : PARSE abcTO FLOAT"], app.LogLines);
    }

    [Fact]
    public void A_coloured_log_line_has_its_channels_clamped_and_no_alpha()
    {
        using var app = TestApp.Empty();

        // Red 2 is clamped to FF, green 0.5 becomes 80 and blue -1 becomes 00; the alpha of 0.3 is
        // left out.
        Utils.LogFormat("hello", new Color(2, 0.5f, -1, 0.3f));

        Assert.Equal(["<color=#FF8000>hello</color>"], app.LogLines);
    }

    // In the expected text, [n] stands for the tag of the sprite n.
    [Theory]
    [InlineData(null, "<ts>x3</ts>", "x3")]
    [InlineData("x 3", "<ts>x33</ts>", "[x][3][3]")]
    [InlineData("x 3", "x <ts>x</ts> and <ts>3!</ts> 3", "x [x] and [3]! 3")]
    [InlineData("x", "<ts>hello</ts>", "hello")]
    [InlineData("x", "<ts>x\n</ts>", "x\n")]
    [InlineData("x", "<ts>x</ts> <ts>x", "[x] <ts>x")]
    [InlineData("x name e", "<ts>x name e</ts>", "[x] [name] [e]")]
    [InlineData("10 1 0", "<ts>101</ts>", "[10][1]")]
    [InlineData("0 10", "<ts>10</ts>", "1[0]")]
    public void Sprite_names_between_the_markers_become_tags(string? names, string text, string expected)
    {
        Sprite picture = Utils.CreateTextureNone();
        var label = new Label(new TextStyle(40)) { Sprites = names?.Split(' ').Select(name => (name, picture)).ToArray() };

        // Names are tried in list order, not by length: "10 1 0" turns 101 into [10][1], but "0
        // 10" takes the 0 out of 10 first. Tags already made must not be searched again, or the
        // names "name" and "e" would match inside them. A marker pair disappears even when nothing
        // matches, while an opening marker without its end stays as text.
        label.SetTextSprite(text);

        Assert.Equal(expected.Replace("[", "<sprite name=\"").Replace("]", "\">"), label.Text);
    }
}
