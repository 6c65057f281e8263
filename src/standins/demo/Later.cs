namespace Updrop.StandIns;

/// <summary>A real client never answers during the call that asked, so the stand-ins do not either.</summary>
static class Later
{
    /// <summary>In the next frame at the earliest; the seconds are real ones.</summary>
    public static void Run(Action action, double seconds = 0)
    {
        Routine.Start(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.RealSeconds(seconds);
            action();
        }
    }
}
