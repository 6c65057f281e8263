namespace Updrop.Tools;

/// <summary>The kinds of random choice that a soak run makes.</summary>
static class Dice
{
    public static bool Chance(this Random dice, double probability) => dice.NextDouble() < probability;

    /// <summary>As often between 1 and 10 as between 10 and 100, since the short cases are the ones that race.</summary>
    public static double Seconds(this Random dice, double shortest, double longest) =>
        shortest * Math.Pow(longest / shortest, dice.NextDouble());

    public static T Pick<T>(this Random dice, IReadOnlyList<T> items) => items[dice.Next(items.Count)];

    public static T Pick<T>(this Random dice, IReadOnlyList<T> items, Func<T, double> weight)
    {
        double left = dice.NextDouble() * items.Sum(weight);
        return items.SkipLast(1).Where(item => (left -= weight(item)) < 0).DefaultIfEmpty(items[^1]).First();
    }
}
