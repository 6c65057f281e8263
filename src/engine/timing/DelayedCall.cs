using System.Collections;

namespace Updrop.Engine;

/// <summary>
/// The steps of a routine that waits and then makes one call. Games make one for every tap, so it is one small object rather
/// than an iterator and the closure that it would capture. It can be walked once.
/// </summary>
sealed class DelayedCall(double seconds, Action action) : IEnumerable<Wait>, IEnumerator<Wait>
{
    int step;

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    public IEnumerator<Wait> GetEnumerator() => this;

    IEnumerator IEnumerable.GetEnumerator() => this;

    public bool MoveNext()
    {
        switch (step++)
        {
            case 0:
                Current = Wait.Seconds(seconds);
                return true;
            case 1:
                action();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException();

    public void Dispose()
    {
    }
}
