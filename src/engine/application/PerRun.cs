using System.Runtime.CompilerServices;

namespace Updrop.Engine;

/// <summary>
/// A static variable that lives for one run of the application. Every class keeps its static state in these, so a run that
/// starts in the same process as another, before or beside it, begins as a new process would.
/// </summary>
/// <param name="create">Makes the first value of each run; without it that is the type's default.</param>
public sealed class PerRun<T>(Func<T>? create = null)
{
    readonly int slot = RunSlots.Reserve();

    public ref T Value
    {
        get
        {
            RunSlots slots = App.Current.Slots;
            if (slots[slot] is not StrongBox<T> cell)
                slots[slot] = cell = new StrongBox<T>(create is null ? default! : create());

            return ref cell.Value!;
        }
    }
}
