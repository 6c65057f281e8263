/*
 * Pins down how the enum helpers order, step through, name and draw values. Gear has a negative
 * member, because .NET lists enum values by their unsigned bits and so puts -1 last, while
 * stepping has to follow the signed order. Aliased has two names for one value. Only the random
 * draw needs a running app, whose log the test reads.
 */
using System.ComponentModel;
using Updrop.Foundation;

namespace Updrop.Tests.Foundation;

public class EnumTests
{
    public enum Gear
    {
        Reverse = -1,

        [Description("At rest")]
        Neutral,
        Slow,
        Fast,
    }

    enum Aliased
    {
        One,
        Uno = One,
        Two,
    }

    /// <summary>
    /// The signed order is Reverse -1, Neutral 0, Slow 1, Fast 2. Fast stays put without looping
    /// and otherwise wraps to the first value left. A start that is not in the list gives its first
    /// entry: 9 gives Reverse, and Reverse gives Neutral once negatives are removed.
    /// </summary>
    [Theory]
    [InlineData(Gear.Reverse, false, false, Gear.Neutral)]
    [InlineData(Gear.Fast, false, false, Gear.Fast)]
    [InlineData(Gear.Fast, true, false, Gear.Reverse)]
    [InlineData(Gear.Fast, true, true, Gear.Neutral)]
    [InlineData(Gear.Reverse, false, true, Gear.Neutral)]
    [InlineData((Gear)9, false, false, Gear.Reverse)]
    public void Stepping_goes_by_signed_value(Gear from, bool loop, bool removeNegative, Gear next) =>
        Assert.Equal(next, EnumUtils.Next(from, loop, removeNegative));

    [Fact]
    public void Stepping_gets_past_a_value_with_two_names() => Assert.Equal(Aliased.Two, EnumUtils.Next(Aliased.One));

    [Fact]
    public void A_negative_value_is_the_first_but_is_listed_last()
    {
        Assert.Equal(Gear.Reverse, EnumUtils.First<Gear>());
        Assert.Equal(["Neutral", "Slow", "Fast", "Reverse"], EnumUtils.GetListEnumString<Gear>());
        Assert.Equal([Gear.Fast], Utils.GetEnumArray<Gear>().Where(EnumUtils.IsLastEnum));
        Assert.False(EnumUtils.IsLastEnum(default(ResourceType)));
    }

    [Fact]
    public void A_description_takes_the_place_of_the_name()
    {
        // Neutral is found by its description here and no longer by its own name, as the last
        // assertion shows; GetValueEnumByName still takes the name, in any case.
        Assert.Equal(Gear.Neutral, Utils.GetEnumValueOf("At rest", typeof(Gear)));
        Assert.Equal(Gear.Slow, Utils.GetEnumValueOf("Slow", typeof(Gear)));
        Assert.Equal(Gear.Neutral, Utils.GetValueEnumByName<Gear>("NEUTRAL"));
        Assert.EndsWith(
            $"value: Neutral enemuType: {typeof(Gear).FullName}",
            Assert.Throws<ArgumentException>(() => Utils.GetEnumValueOf("Neutral", typeof(Gear))).Message);
    }

    [Fact]
    public void A_draw_leaves_out_the_exceptions_and_complains_when_nothing_is_left()
    {
        using var app = TestApp.Empty();

        Assert.Equal(Gear.Fast, EnumUtils.Random(Gear.Reverse, Gear.Neutral, Gear.Slow));
        // With all four values excluded the result is Neutral, the zero value, and the single log
        // line comes from this call.
        Assert.Equal(Gear.Neutral, EnumUtils.Random(Enum.GetValues<Gear>()));
        Assert.Equal([$"Can not get random values of enum {typeof(Gear).FullName}"], app.LogLines);
    }
}
