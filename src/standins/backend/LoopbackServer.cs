using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Updrop.StandIns;

/// <summary>
/// Kestrel on a loopback port that the system picks. It runs bare, without the generic host, so it starts quickly, reads no
/// configuration and leaves signals alone.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    const int MaxBodyBytes = 1 << 20;

    readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    readonly Task<KestrelServer> starting;

    /// <summary>Returns at once; a request that comes before Kestrel is up waits in the socket's queue.</summary>
    public LoopbackServer(Func<HttpContext, Task> serve)
    {
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        socket.Listen();
        Address = $"http://{socket.LocalEndPoint}";
        starting = Task.Run(() => StartAsync(serve));
    }

    /// <summary>Scheme, host and port, without a trailing slash.</summary>
    public string Address { get; }

    /// <summary>Cuts the open connections without waiting for their requests.</summary>
    public void Dispose()
    {
        // Stopped on the thread pool, because the caller's synchronisation context is blocked meanwhile.
        using (socket)
            Task.Run(async () => (await starting).Dispose()).GetAwaiter().GetResult();
    }

    async Task<KestrelServer> StartAsync(Func<HttpContext, Task> serve)
    {
        var options = new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = MaxBodyBytes } };
        options.Listen(socket.LocalEndPoint!, endpoint => endpoint.Protocols = HttpProtocols.Http1);
        var transport = new SocketTransportOptions { CreateBoundListenSocket = _ => socket, IOQueueCount = 0 };

        var noLog = NullLoggerFactory.Instance;
        var server = new KestrelServer(Options.Create(options), new SocketTransportFactory(Options.Create(transport), noLog), noLog);
        await server.StartAsync(new Pipeline(serve), CancellationToken.None);
        return server;
    }

    sealed class Pipeline(Func<HttpContext, Task> serve) : IHttpApplication<HttpContext>
    {
        public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

        public Task ProcessRequestAsync(HttpContext context) => serve(context);

        public void DisposeContext(HttpContext context, Exception? exception)
        {
        }
    }
}
