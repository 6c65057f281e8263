namespace Updrop.Engine;

/// <summary>
/// HTTP for the main thread. A call ends in a later frame, and never with an exception: the reply says how it went.
/// </summary>
public static class Network
{
    static readonly PerRun<Func<HttpCall, CancellationToken, Task<HttpReply>>?> localProbe = new();
    static readonly PerRun<List<(string Server, string Name, string Value)>> serverHeaders = new(() => []);

    public static bool IsReachable => localProbe.Value is not null || Transport.IsReachable;

    static ITransport Transport => App.Current.Host.Transport;

    /// <summary>The back end runs on this machine, so being online means reaching it: probes go to its root path.</summary>
    public static void AnswerProbesFrom(Uri backEnd) => localProbe.Value = (call, cancellation) =>
        Transport.SendAsync(WithServerHeaders(call with { Url = new Uri(backEnd, "/").AbsoluteUri }), cancellation);

    /// <summary>
    /// Every call to this server (its scheme, host and port), probes included, carries this header, and no call to another
    /// does: it is a credential meant for that server alone. A redirect elsewhere drops it with the call's other headers.
    /// </summary>
    public static void SendHeaderTo(Uri server, string name, string value) =>
        serverHeaders.Value.Add((server.GetLeftPart(UriPartial.Authority), name, value));

    /// <summary>The back end is simulated in this process, so it is always reached.</summary>
    public static void AnswerProbesAtOnce() => localProbe.Value = (_, _) => Task.FromResult(HttpReply.WithStatus(200, "OK"));

    public static async Task<HttpReply> Send(HttpCall call)
    {
        // The time-out follows the engine's clock, so that it also holds on a virtual one.
        double deadline = call.Timeout > 0 ? Clock.RealTime + call.Timeout : double.PositiveInfinity;
        using var abort = new CancellationTokenSource();
        Task<HttpReply> transfer = call.IsProbe && localProbe.Value is { } probe
            ? probe(call, abort.Token)
            : Transport.SendAsync(WithServerHeaders(call), abort.Token);

        do
            await Async.NextFrame();
        while (!transfer.IsCompleted && Clock.RealTime + Clock.Tolerance < deadline);

        if (transfer.IsCompleted)
            return await transfer;

        abort.Cancel();
        return HttpReply.Unreachable(HttpReply.TimeoutError);
    }

    /// <summary>Whether an echo came back. It is a probe too, so a local back end answers in the address's place.</summary>
    public static async Task<bool> Ping(string address) => localProbe.Value is null
        ? await Transport.PingAsync(address)
        : (await Send(new HttpCall("HEAD", address) { IsProbe = true, Timeout = 5 })).Succeeded;

    static HttpCall WithServerHeaders(HttpCall call)
    {
        if (serverHeaders.Value.Count == 0 || !Uri.TryCreate(call.Url, UriKind.Absolute, out Uri? url))
            return call;

        string server = url.GetLeftPart(UriPartial.Authority);
        var own = serverHeaders.Value.Where(header => string.Equals(header.Server, server, StringComparison.OrdinalIgnoreCase));
        return own.Any() ? call with { Headers = [.. call.Headers, .. own.Select(header => (header.Name, header.Value))] } : call;
    }
}
