/*
 * Checks that widths measured at size one grow with the weight, that empty text has none, and that
 * Vietnamese marks add nothing to a line's width.
 */
using Updrop.Desktop;

namespace Updrop.Tests.Desktop;

public class FontsTests
{
    [Fact]
    public void Widths_follow_the_weight_and_Vietnamese_letters_are_as_wide_as_their_base_letters()
    {
        static float Width(string text, FontWeight weight = FontWeight.SemiBold) => Fonts.Shared.Measure(text, weight);

        Assert.Equal(0, Width(""));
        Assert.InRange(Width("Updrop"), 3, 4);
        Assert.True(Width("Updrop", FontWeight.ExtraBold) > Width("Updrop"));
        Assert.Equal(Width("Tieng Viet"), Width("Tiếng Việt"), 0.001);
    }
}
