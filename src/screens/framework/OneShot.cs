namespace Updrop.Screens;

static class OneShot
{
    /// <summary>Clears a stored action before running it, so that the action may store its successor.</summary>
    public static void Run(ref Action? stored)
    {
        Action? action = stored;
        stored = null;
        action?.Invoke();
    }
}
