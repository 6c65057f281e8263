namespace Updrop.Engine;

/// <summary>The wire under <c>Network</c>. Its tasks may complete on any thread, and report failure in their result.</summary>
public interface ITransport
{
    bool IsReachable { get; }
    Task<HttpReply> SendAsync(HttpCall call, CancellationToken cancellation);
    Task<bool> PingAsync(string address);
}
