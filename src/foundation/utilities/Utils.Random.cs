namespace Updrop.Foundation;

public static partial class Utils
{
    /// <summary>True with the given chance, from 0 to 1.</summary>
    public static bool GetGacha(float threshold) => threshold >= Rng.Value();

    /// <summary>An index, as likely as its weight's share of the total; 0 when nothing has any weight.</summary>
    public static int GetRandomIndexInRateArray(IReadOnlyList<int> dropRateArray)
    {
        int draw = Rng.Range(0, dropRateArray.Sum());
        for (int i = 0; i < dropRateArray.Count; i++)
        {
            if (draw < dropRateArray[i])
                return i;

            draw -= dropRateArray[i];
        }

        return 0;
    }

    /// <summary>Shuffles in place and answers with the same array.</summary>
    public static T[] Shuffle<T>(ref T[] array)
    {
        Random random = Rng.NewGenerator();
        for (int left = array.Length; left > 1; left--)
            Swap(array, random.Next(left), left - 1);

        return array;
    }

    /// <summary>
    /// Shuffles the items between two indices, both included. A negative <paramref name="toIndex"/> is the last one.
    /// </summary>
    public static void Shuffle<T>(List<T>? list, int fromIndex = 0, int toIndex = -1)
    {
        if (list is not { Count: >= 2 })
            return;

        int last = toIndex < 0 ? list.Count - 1 : toIndex;
        for (int i = fromIndex; i < last; i++)
            Swap(list, i, Rng.Range(i, last + 1));
    }

    public static T[] TakeRandom<T>(ref T[] array, int number) => TakeRandom(array, number);

    /// <summary>No element is taken twice until all have been taken once.</summary>
    public static T[] TakeRandom<T>(T[] array, int number)
    {
        var taken = new T[number];
        HashSet<int> used = [];
        for (int i = 0; i < number; i++)
        {
            int index = Rng.Range(0, array.Length);
            while (used.Count < array.Length && !used.Add(index))
                index = Rng.Range(0, array.Length);

            taken[i] = array[index];
        }

        return taken;
    }

    /// <summary>Does nothing when <paramref name="indexB"/> lies outside the list.</summary>
    public static IList<T> Swap<T>(IList<T> list, int indexA, int indexB)
    {
        if (indexB >= 0 && indexB < list.Count)
            (list[indexA], list[indexB]) = (list[indexB], list[indexA]);

        return list;
    }

    /// <summary>Does nothing when an index lies beyond the list's end.</summary>
    public static void Swap<T>(List<T>? list, int index1, int index2)
    {
        if (list is not null && index1 != index2 && index1 < list.Count && index2 < list.Count)
            (list[index1], list[index2]) = (list[index2], list[index1]);
    }
}
