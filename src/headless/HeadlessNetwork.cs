namespace Updrop.Headless;

/// <summary>
/// Real HTTP to this machine and to no other. The virtual clock waits for each request, so every answer takes one frame however
/// busy the machine is, and a run can be repeated.
/// </summary>
public sealed class HeadlessNetwork : ITransport, IDisposable
{
    readonly HttpTransport wire = new();

    /// <summary>While this is off, every call fails to connect.</summary>
    public bool IsReachable { get; set; } = true;

    /// <summary>
    /// Sees each call first and may answer it; null lets it through. It runs on the main thread, so it can be late by awaiting
    /// <see cref="Async.Delay"/>, and then pass the call on with <see cref="Forward"/>.
    /// </summary>
    public Func<HttpCall, Task<HttpReply>?>? Intercept { get; set; }

    /// <summary>How long the clock waits, in the machine's time, before it goes on without the answer.</summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(60);

    /// <summary>Every call so far, whatever became of it.</summary>
    public List<HttpCall> Calls { get; } = [];

    public Task<HttpReply> SendAsync(HttpCall call, CancellationToken cancellation)
    {
        Calls.Add(call);
        return IsReachable
            ? Intercept?.Invoke(call) ?? Forward(call, cancellation)
            : Task.FromResult(HttpReply.Unreachable("The network is down"));
    }

    public Task<HttpReply> Forward(HttpCall call, CancellationToken cancellation = default)
    {
        if (!Uri.TryCreate(call.Url, UriKind.Absolute, out Uri? url) || !url.IsLoopback)
            return Task.FromResult(HttpReply.Unreachable("Cannot resolve destination host"));

        Task<HttpReply> reply = wire.SendAsync(call, cancellation);
        reply.Wait(Patience, CancellationToken.None);
        return reply;
    }

    public Task<bool> PingAsync(string address) => Task.FromResult(IsReachable);

    public void Dispose() => wire.Dispose();
}
