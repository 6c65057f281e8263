namespace Updrop.Foundation;

/// <summary>
/// An authored lookup table. It keeps the order of its entries, reads from a tuning file as a plain JSON object, and can mirror
/// itself into two parallel lists for a store that knows no dictionaries.
/// </summary>
public abstract class SerializedDictionary<TKey, TValue> : OrderedDictionary<TKey, TValue> where TKey : notnull
{
    public readonly List<TKey> keyD = [];
    public readonly List<TValue> valueD = [];

    /// <summary>Rebuilds the lists from the entries.</summary>
    public void BeforeSave()
    {
        keyD.Clear();
        valueD.Clear();
        keyD.AddRange(Keys);
        valueD.AddRange(Values);
    }

    /// <summary>Rebuilds the entries from the lists, as far as the shorter one goes. Of equal keys the last wins.</summary>
    public void AfterLoad()
    {
        Clear();
        foreach ((TKey key, TValue value) in keyD.Zip(valueD))
            this[key] = value;
    }
}
