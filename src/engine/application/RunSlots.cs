/*
 * Slot numbers are shared by the whole process, while each run fills its own array, where an unset
 * slot reads as null.
 */
namespace Updrop.Engine;

/// <summary>One run's values of every <see cref="PerRun{T}"/>.</summary>
sealed class RunSlots
{
    static int reserved;

    object?[] values = [];

    public static int Reserve() => Interlocked.Increment(ref reserved) - 1;

    public object? this[int slot]
    {
        get => slot < values.Length ? values[slot] : null;
        set
        {
            // Grows with room to spare: slot 0 makes an empty array 32 long.
            if (slot >= values.Length)
                Array.Resize(ref values, slot + 32);

            values[slot] = value;
        }
    }
}
