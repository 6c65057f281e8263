namespace Updrop.SelfTest;

/// <summary>
/// Runs a button's operation. What it throws is the outcome of that press, so it goes to the panel's log like every other
/// outcome, rather than to the report of the game's own errors.
/// </summary>
static class Handler
{
    /// <summary>Lets the operation run on by itself; its outcome is logged when it ends.</summary>
    public static void Start(Func<Task> operation) => Logged(operation).Forget();

    public static void Run(Action operation)
    {
        try
        {
            operation();
        }
        catch (Exception error)
        {
            Write(error);
        }
    }

    static async Task Logged(Func<Task> operation)
    {
        try
        {
            await operation();
        }
        catch (Exception error)
        {
            Write(error);
        }
    }

    static void Write(Exception error) => Log.Error($"{error.GetType().Name}: {error.Message}");
}
