namespace Updrop.Engine;

/// <summary>
/// Lists that a piece of work borrows for its own use and gives back when it is done, so that work done in every frame, such
/// as switching objects on and off or destroying them, allocates nothing. A borrower may borrow again before it gives back.
/// </summary>
static class SpareLists<T>
{
    // Room for the lists of a busy frame from the start, so that the first to come back does not grow the stack in a later one.
    const int ExpectedAtOnce = 64;

    static readonly PerRun<Stack<List<T>>> spares = new(() => new(ExpectedAtOnce));

    public static List<T> Take() => spares.Value.TryPop(out List<T>? list) ? list : [];

    public static void Give(List<T> list)
    {
        list.Clear();
        spares.Value.Push(list);
    }

    /// <summary>Makes sure that so many lists of at least that capacity are spare, ahead of a moment that will take them.</summary>
    public static void Stock(int lists, int capacity)
    {
        Stack<List<T>> stack = spares.Value;
        foreach (List<T> spare in stack)
            spare.EnsureCapacity(capacity);

        while (stack.Count < lists)
            stack.Push(new List<T>(capacity));
    }
}
