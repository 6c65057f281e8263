using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Updrop.Foundation;

/// <summary>
/// Sorts records in place by public fields, given by name. An earlier field decides first; unknown names are skipped.
/// </summary>
public static class SortingAlgorithm
{
    const string Reflective = "The fields are looked up by reflection on the items' run-time types.";

    /// <summary>
    /// Each field weighs a tenth of the one before it, and the weights must fit an int. With more, nothing is sorted.
    /// </summary>
    const int MostFields = 8;

    [RequiresUnreferencedCode(Reflective)]
    public static void Sort<T>(List<T>? list, IReadOnlyList<(string Name, bool Descending)> fieldIds) =>
        SortBy(list, item => item, fieldIds);

    /// <summary>Largest first.</summary>
    [RequiresUnreferencedCode(Reflective)]
    public static void Sort<T>(List<T>? list, IReadOnlyList<string> fieldIds) => Sort(list, null, fieldIds);

    /// <summary>Largest first, by the fields of the record that a path of field names leads to from each item.</summary>
    [RequiresUnreferencedCode(Reflective)]
    public static void Sort<T>(List<T>? list, IReadOnlyList<string>? field, IReadOnlyList<string> fieldIds) =>
        SortBy(list, item => field is { Count: > 0 } ? GetField(item, field) : item, AllDescending(fieldIds));

    public static List<FieldInfo> GetFieldInfos([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] Type type, IReadOnlyList<string> fieldIds) =>
        [.. fieldIds.Select(name => type.GetField(name)).OfType<FieldInfo>()];

    public static List<(FieldInfo Field, bool Descending)> GetFieldInfos(
        [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] Type type, IReadOnlyList<(string Name, bool Descending)> fieldIds) =>
    [
        .. from id in fieldIds
           let field = type.GetField(id.Name)
           where field is not null
           select (field, id.Descending),
    ];

    /// <summary>Compares with every field descending.</summary>
    public static int GetCompareValue(object? a, object? b, IReadOnlyList<FieldInfo> fields, int maxValue) =>
        GetCompareValue(a, b, AllDescending(fields), maxValue);

    /// <summary>Negative puts <paramref name="a"/> first. A field whose values cannot be compared counts as a tie.</summary>
    /// <param name="maxValue">The weight of the first field.</param>
    public static int GetCompareValue(object? a, object? b, IReadOnlyList<(FieldInfo Field, bool Descending)> fields, int maxValue)
    {
        long sum = 0;
        long weight = maxValue;
        foreach ((FieldInfo field, bool descending) in fields)
        {
            // Only the sign counts, or a large difference in a later field could outweigh an earlier one.
            if (field.GetValue(descending ? b : a) is IComparable x && field.GetValue(descending ? a : b) is IComparable y)
                sum += Math.Sign(x.CompareTo(y)) * weight;

            weight /= 10;
        }

        return int.CreateSaturating(sum);
    }

    /// <summary>
    /// Follows a path of field names, skipping unknown ones. Null for an empty path, or once a step leads to null.
    /// </summary>
    [RequiresUnreferencedCode(Reflective)]
    public static object? GetField<T>(T obj, IReadOnlyList<string>? listIds)
    {
        if (listIds is not { Count: > 0 })
            return null;

        object? current = obj;
        foreach (string name in listIds)
        {
            if (current?.GetType().GetField(name) is { } field)
                current = field.GetValue(current);
        }

        return current;
    }

    /// <summary>False when an index lies beyond the array's end.</summary>
    public static bool SwapElementArray<T>(T[] array, int x, int y)
    {
        if (x >= array.Length || y >= array.Length)
            return false;

        (array[x], array[y]) = (array[y], array[x]);
        return true;
    }

    [RequiresUnreferencedCode(Reflective)]
    static void SortBy<T>(List<T>? list, Func<T, object?> recordOf, IReadOnlyList<(string, bool)> fieldIds)
    {
        if (list is not { Count: >= 2 } || fieldIds.Count > MostFields || recordOf(list[0]) is not { } first)
            return;

        var fields = GetFieldInfos(first.GetType(), fieldIds);
        if (fields.Count == 0)
            return;

        int maxValue = (int)Math.Pow(10, fields.Count);
        try
        {
            list.Sort((a, b) => GetCompareValue(recordOf(a), recordOf(b), fields, maxValue));
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException)
        {
            Console.WriteLine(error);
        }
    }

    static (T, bool)[] AllDescending<T>(IEnumerable<T> keys) => [.. keys.Select(key => (key, true))];
}
