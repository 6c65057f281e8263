/*
 * Checks the random helpers by drawing many times and comparing how often each index comes up with
 * its expected share. AssertShares does the counting, and the lambdas given to it turn each pick
 * into an index. Edge cases with no usable weight or index, and the bounds of random directions,
 * are asserted directly.
 */
using Updrop.Foundation;

namespace Updrop.Tests.Foundation;

public sealed class ChanceTests : IDisposable
{
    const int Draws = 2000;

    readonly TestApp app = TestApp.Empty();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Weights 1, 0 and 3 sum to 4, which gives shares of 0.25, 0 and 0.75. When all weights are 0,
    /// the first item is always picked.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 5, 0 }, new[] { 0, 1.0, 0 })]
    [InlineData(new[] { 1, 0, 3 }, new[] { 0.25, 0, 0.75 })]
    [InlineData(new[] { 0, 0 }, new[] { 1.0, 0 })]
    public void Every_weighted_pick_follows_the_weights(int[] weights, double[] shares)
    {
        float[] floats = [.. weights.Select(weight => (float)weight)];
        Prize[] prizes = [.. floats.Select(weight => new Prize { Chance = weight })];

        AssertShares(shares, () => Utils.GetRandomIndexInRateArray(weights));
        AssertShares(shares, () => RandomByRandomValue.GetRandomIndexByElementValue(floats));
        // Prize has no equality of its own, so IndexOf finds the very object that was picked, even
        // among equal chances.
        AssertShares(shares, () => Array.IndexOf(prizes, RandomByRandomValue.Random(prizes, "Chance")));
    }

    [Fact]
    public void In_sequence_each_item_gets_its_own_chance()
    {
        Prize[] prizes = [new() { Chance = 0.5f }, new() { Chance = 1 }, new() { Chance = 1 }];
        // The first item is taken half the time. Otherwise the second, with a chance of 1, is
        // certain, so the third is never reached. Read as weights, the same numbers would give
        // 0.2, 0.4 and 0.4.
        AssertShares([0.5, 0.5, 0], () => Array.IndexOf(prizes, RandomByRandomValue.Random(prizes, "Chance", sequentially: true)));
    }

    [Fact]
    public void Without_usable_weights_nothing_is_picked()
    {
        Assert.Equal(0, Utils.GetRandomIndexInRateArray([]));
        // The weights are summed as an int, and a sum beyond its range throws instead of wrapping
        // round.
        Assert.Throws<OverflowException>(() => Utils.GetRandomIndexInRateArray([int.MaxValue, 1]));
        Assert.Equal(-1, RandomByRandomValue.GetRandomIndexByElementValue([]));
        Assert.Equal(-1, RandomByRandomValue.GetRandomIndexByRandomValue<Prize>(null, "Chance"));
        Assert.Null(RandomByRandomValue.Random([new Prize()], "Unknown"));
        // Count exists and is 1, but it is an int where Chance is a float, so it does not serve as
        // a chance.
        Assert.Null(RandomByRandomValue.Random([new Prize()], "Count", sequentially: true));
    }

    [Fact]
    public void A_shuffle_can_put_an_item_anywhere_in_its_range_and_nowhere_else()
    {
        const double third = 1 / 3.0;
        // Each draw shuffles a fresh array and reports where item 0 went.
        AssertShares([third, third, third], () =>
        {
            int[] items = [0, 1, 2];
            return Array.IndexOf(Utils.Shuffle(ref items), 0);
        });
        AssertShares([0, third, third, third, 0], () =>
        {
            List<int> items = [0, 1, 2, 3, 4];
            Utils.Shuffle(items, 1, 3);
            // Item 3 starts inside the range, positions 1 to 3, and may land on any of these but
            // never on 0 or 4.
            return items.IndexOf(3);
        });
    }

    [Fact]
    public void Taking_repeats_nothing_until_everything_was_taken()
    {
        int[] source = [.. Enumerable.Range(0, 10)];
        // Fifteen are asked of ten: the first ten, once sorted, must be the whole source, so a
        // repeat can only come after them.
        Assert.Equal(source, Utils.TakeRandom(source, 15).Take(10).Order());
    }

    [Fact]
    public void A_swap_beyond_the_end_changes_nothing()
    {
        int[] items = [1, 2];
        List<int> list = [1, 2];

        Utils.Swap(items, 0, -1);
        Utils.Swap(list, 0, 2);

        Assert.False(SortingAlgorithm.SwapElementArray(items, 2, 0));
        Assert.Equal([1, 2, 1, 2], [.. items, .. list]);
    }

    [Fact]
    public void Random_directions_stay_within_their_bounds()
    {
        for (int i = 0; i < 100; i++)
        {
            Vector3 point = Utils.RandomPointOnCircleEdge(3);
            // The circle lies flat, in x and z, so y is exactly 0.
            Assert.Equal((3, 0), (MathF.Round(point.Length(), 3), point.Y));
            // The 40 degrees are the whole spread, 20 to each side of the x axis.
            Assert.InRange(Utils.GetRotationAnim(default, Utils.RandomRotateVector(Vector3.UnitX, 40, Vector3.UnitZ)), -20, 20);
            Assert.InRange(Utils.CalculateRandomAccuracyAngle(9, 5, minAngle: 2, maxAngle: 30).Z, -2, 2);
        }
    }

    static void AssertShares(double[] shares, Func<int> draw)
    {
        var counts = new double[shares.Length];
        for (int i = 0; i < Draws; i++)
            counts[draw()]++;

        // A share of 0 allows not a single hit. Other shares may be off by 0.04, or 80 of the 2000
        // draws, which is over three standard deviations even for a share of one half.
        Assert.All(shares, (share, i) => Assert.Equal(share, counts[i] / Draws, tolerance: share == 0 ? 0 : 0.04));
    }

    sealed class Prize
    {
        /// <summary>
        /// Looked up by its name as a string, so renaming it breaks the tests without a compiler
        /// error.
        /// </summary>
        public float Chance;
        public int Count = 1;
    }
}
