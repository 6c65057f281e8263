namespace Updrop.SelfTest;

static class Handler
{
    /// <summary>Lets a button's operation run on by itself. If it throws, the exception goes to the log.</summary>
    public static void Start(Func<Task> operation) => operation().Forget();
}
