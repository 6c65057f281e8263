using System.Runtime.CompilerServices;

namespace Updrop.Engine;

/// <summary>
/// Waits for tasks. They count real time, so they go on during a pause, and end on the main thread in a later frame.
/// </summary>
public static class Async
{
    static readonly PerRun<List<Waiter>> waiters = new(() => []);
    static readonly PerRun<Queue<(long Frame, Action Continuation)>> yielded = new(() => new());

    public static Task Delay(int milliseconds, CancellationToken cancellation = default) =>
        For(Wait.RealSeconds(milliseconds / 1000.0), cancellation);

    /// <summary>Completes at once if the condition already holds; otherwise checks it once a frame.</summary>
    public static Task Until(Func<bool> condition, CancellationToken cancellation = default) =>
        condition() ? Task.CompletedTask : For(Wait.Until(condition), cancellation);

    /// <summary>Allocates nothing, so a loop may await it in every frame.</summary>
    public static FrameAwaiter NextFrame() => default;

    internal static void Step()
    {
        List<Waiter> list = waiters.Value;
        for (int i = 0, count = list.Count; i < count; i++)
            list[i].Poll();

        list.RemoveAll(static waiter => waiter.Task.IsCompleted);

        var queue = yielded.Value;
        while (queue.TryPeek(out var next) && next.Frame < Clock.Frame)
            Guard.Run(queue.Dequeue().Continuation);
    }

    static Task For(Wait wait, CancellationToken cancellation)
    {
        var waiter = new Waiter(wait, cancellation);
        waiters.Value.Add(waiter);
        return waiter.Task;
    }

    public readonly struct FrameAwaiter : ICriticalNotifyCompletion
    {
        public bool IsCompleted => false;

        public FrameAwaiter GetAwaiter() => this;

        public void OnCompleted(Action continuation) => yielded.Value.Enqueue((Clock.Frame, continuation));

        public void UnsafeOnCompleted(Action continuation) => OnCompleted(continuation);

        public void GetResult()
        {
        }
    }

    sealed class Waiter(Wait wait, CancellationToken cancellation) : TaskCompletionSource
    {
        public void Poll()
        {
            try
            {
                if (cancellation.IsCancellationRequested)
                    SetCanceled(cancellation);
                else if (wait.IsOver)
                    SetResult();
            }
            catch (Exception error)
            {
                TrySetException(error);
            }
        }
    }
}
