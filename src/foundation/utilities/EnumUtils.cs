namespace Updrop.Foundation;

/// <summary>Steps through and draws the values of an enumeration, ordered by their signed numbers.</summary>
public static class EnumUtils
{
    public static T First<T>() where T : struct, Enum => Enum.GetValues<T>().Min();

    /// <summary>In ascending order, but with negative values last.</summary>
    public static List<string> GetListEnumString<T>() where T : struct, Enum => [.. Enum.GetNames<T>()];

    public static bool IsLastEnum<T>(T value) where T : struct, Enum => Ascending<T>() is [.., var last] && last.Equals(value);

    /// <summary>The last value stays unless it loops. One that is not among the values is followed by the first.</summary>
    public static T Next<T>(T value, bool loop = false, bool removeNegative = false) where T : struct, Enum
    {
        List<T> values = Ascending<T>();
        if (removeNegative)
            values.RemoveAll(candidate => candidate.CompareTo(default(T)) < 0);

        int next = values.IndexOf(value) + 1;
        if (next < values.Count)
            return values[next];

        return loop && values.Count > 0 ? values[0] : value;
    }

    public static T Random<T>(params T[] excepts) where T : struct, Enum
    {
        T[] candidates = Array.FindAll(Enum.GetValues<T>(), value => !excepts.Contains(value));
        if (candidates.Length > 0)
            return candidates[Rng.Range(0, candidates.Length)];

        Log.Error($"Can not get random values of enum {typeof(T).FullName}");
        return default;
    }

    // Two names for one number count once, or stepping would never get past them.
    static List<T> Ascending<T>() where T : struct, Enum => [.. Enum.GetValues<T>().Distinct().Order()];
}
