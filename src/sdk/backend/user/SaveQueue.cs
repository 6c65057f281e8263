namespace Updrop.Sdk;

/// <summary>
/// Runs a record's saves one at a time, or an older one could overtake a newer one on the way, and batches a burst of changes
/// into one save a period.
/// </summary>
/// <param name="saveAll">The full-record save that the timer sends.</param>
/// <param name="hasUnsentChanges">Some change has not been accepted by the back end yet, so the timer goes on.</param>
sealed class SaveQueue(Func<Task<VelnorResultRequest>> saveAll, Func<bool> hasUnsentChanges)
{
    const int AutoSaveMilliseconds = 60_000;

    Task lastSave = Task.CompletedTask;

    /// <summary>A batched save is pending.</summary>
    public bool IsTimerRunning { get; private set; }

    /// <summary>The record has been given up: nothing that is queued or batched is sent any more.</summary>
    public bool IsStopped { get; private set; }

    public void Stop() => IsStopped = true;

    /// <summary>Schedules one save for a burst of changes, and another each period for as long as anything is unsent.</summary>
    public void StartTimer()
    {
        if (!IsTimerRunning)
            RunTimer().Forget();
    }

    /// <summary>Runs the save once every save queued before it has ended.</summary>
    public async Task<VelnorResultRequest> Enqueue(Func<Task<VelnorResultRequest>> save)
    {
        var done = new TaskCompletionSource();
        (var before, lastSave) = (lastSave, done.Task);
        try
        {
            await before;
            return IsStopped ? VelnorResultRequest.CreateResultFail("The record is no longer in use.") : await save();
        }
        finally
        {
            done.SetResult();
        }
    }

    async Task RunTimer()
    {
        IsTimerRunning = true;
        do
            await Async.Delay(AutoSaveMilliseconds);
        while (!IsStopped && (!(await saveAll()).isSuccess || hasUnsentChanges()));
        IsTimerRunning = false;
    }
}
