namespace Updrop.Engine;

/// <summary>Keeps one failing callback from taking the frame down with it.</summary>
public static class Guard
{
    public static void Run(Action action) => Run(static action => action(), action);

    /// <summary>The form for per-frame code: with a static lambda it allocates nothing.</summary>
    public static void Run<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception error)
        {
            Log.Unhandled(error);
        }
    }

    /// <summary>Lets a task run on by itself. A failure is reported as unhandled; a cancellation is not a failure.</summary>
    public static void Forget(this Task task) => _ = Watch(task);

    // Not async void: whoever owns the synchronisation context could wait for that, and many of these tasks never end.
    static async Task Watch(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception error)
        {
            Log.Unhandled(error);
        }
    }
}
