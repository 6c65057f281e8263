using System.Collections.Concurrent;

namespace Updrop.Engine;

/// <summary>Brings every await back to the frame loop.</summary>
sealed class MainThread : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>What these callbacks post in turn waits for the next frame, so a loop of them cannot stall this one.</summary>
    public void RunPosted()
    {
        for (int left = posted.Count; left > 0 && posted.TryDequeue(out var item); left--)
            Guard.Run(static item => item.Callback(item.State), item);
    }
}
