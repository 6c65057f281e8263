/*
 * Collects values unsorted and orders them afresh for each percentile.
 */
namespace Updrop.Tools;

/// <summary>Repeated measurements of one thing.</summary>
sealed class Series
{
    readonly List<double> values = [];

    public int Count => values.Count;

    public double Median => Percentile(50);

    /// <summary>
    /// Takes the nearest rank: of four values, 50 picks the second; an empty series throws.
    /// </summary>
    public double Percentile(int percent) => values.Order().ElementAt((int)Math.Ceiling(Count * percent / 100.0) - 1);

    public void Add(double value) => values.Add(value);
}
