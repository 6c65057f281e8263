using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Updrop.Foundation;

/// <summary>
/// Weighted random choice. The weights are a list of floats, or a public float field of the items, given by name.
/// </summary>
public static class RandomByRandomValue
{
    const string Reflective = "The weight field is looked up by reflection on the first item's run-time type.";

    /// <summary>The running totals of the weights.</summary>
    public static List<float> GetRandomValueArray(IReadOnlyList<float>? list)
    {
        List<float> totals = [];
        float total = 0;
        foreach (float weight in list ?? [])
            totals.Add(total += weight);

        return totals;
    }

    /// <summary>The running totals of the field; none if the first item has no such float field.</summary>
    [RequiresUnreferencedCode(Reflective)]
    public static List<float> GetRandomValueArray<T>(IReadOnlyList<T>? list, string fieldName) =>
        GetRandomValueArray(Weights(list, fieldName));

    /// <summary>-1 when there is nothing to pick.</summary>
    public static int GetRandomIndexByElementValue(IReadOnlyList<float> list)
    {
        if (list.Count == 0)
            return -1;

        List<float> totals = GetRandomValueArray(list);
        float draw = Rng.Range(0, totals[^1]);
        return totals.FindIndex(total => draw <= total);
    }

    /// <inheritdoc cref="GetRandomIndexByElementValue"/>
    [RequiresUnreferencedCode(Reflective)]
    public static int GetRandomIndexByRandomValue<T>(IReadOnlyList<T>? list, string fieldName) =>
        GetRandomIndexByElementValue(Weights(list, fieldName));

    /// <param name="sequentially">Takes the field as each item's own chance, from 0 to 1, and picks the first lucky item.</param>
    [RequiresUnreferencedCode(Reflective)]
    public static T? Random<T>(IReadOnlyList<T> list, string fieldName, bool sequentially = false)
    {
        int index =
            sequentially ? Weights(list, fieldName).FindIndex(Utils.GetGacha) : GetRandomIndexByRandomValue(list, fieldName);
        return index < 0 ? default : list[index];
    }

    /// <inheritdoc cref="GraphCopier"/>
    [RequiresUnreferencedCode(GraphCopier.Reflective)]
    [RequiresDynamicCode(GraphCopier.Reflective)]
    public static T DeepClone<T>(T obj) => (T)GraphCopier.Copy(obj)!;

    [RequiresUnreferencedCode(Reflective)]
    static List<float> Weights<T>(IReadOnlyList<T>? list, string fieldName) =>
        list is [{ } first, ..] && first.GetType().GetField(fieldName) is FieldInfo field && field.FieldType == typeof(float)
            ? [.. list.Select(item => (float)field.GetValue(item)!)]
            : [];
}
