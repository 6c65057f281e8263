namespace Updrop.Engine;

/// <summary>
/// Work that is spread over frames: an iterator that yields <see cref="Wait"/>s. It runs up to its first wait as soon as it is
/// started, and routines that are due in the same frame go on in the order in which they were started.
/// </summary>
public sealed class Routine
{
    static readonly PerRun<List<Routine>> running = new(() => []);

    readonly IEnumerator<Wait> steps;
    readonly Component? owner;
    readonly int ownerTerm;
    bool ended;

    Routine(IEnumerable<Wait> steps, Component? owner)
    {
        this.steps = steps.GetEnumerator();
        this.owner = owner;
        ownerTerm = owner?.RoutineTerm ?? 0;
        ended = owner is { IsDestroyed: true } or { Node.IsActive: false };
    }

    public bool IsRunning => !ended && (owner is null || owner.RoutineTerm == ownerTerm);

    /// <summary>
    /// Starts a free routine, which only its handle stops. See <see cref="Component.StartRoutine"/> for the owned kind.
    /// </summary>
    public static Routine Start(IEnumerable<Wait> steps) => Start(steps, null);

    public void Stop() => ended = true;

    internal static Routine Start(IEnumerable<Wait> steps, Component? owner)
    {
        var routine = new Routine(steps, owner);
        running.Value.Add(routine);
        routine.Resume(isFirstStep: true);
        return routine;
    }

    internal static void StepAll()
    {
        List<Routine> routines = running.Value;
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Resume(isFirstStep: false);

        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    void Resume(bool isFirstStep)
    {
        try
        {
            if (IsRunning && (isFirstStep || steps.Current.IsOver) && !steps.MoveNext())
                ended = true;
        }
        catch (Exception error)
        {
            ended = true;
            Log.Unhandled(error);
        }
    }
}
