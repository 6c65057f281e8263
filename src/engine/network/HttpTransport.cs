/*
 * Sends HTTP calls and pings over the network and turns the usual failures into replies instead of
 * exceptions. SendAsync moves the work to the thread pool, where Exchange composes a request,
 * sends it and either reads the answer or calls itself for the next redirect. Two lazily made
 * clients are shared by the calls: one for loopback addresses, which bypasses any proxy, and one
 * for the rest.
 */
using System.Net.NetworkInformation;
using System.Text;

namespace Updrop.Engine;

/// <summary>The real wire.</summary>
public sealed class HttpTransport : ITransport, IDisposable
{
    /// <summary>
    /// In bytes: 8 × 1,048,576 = 8,388,608. A longer body fails in Read.
    /// </summary>
    const int LargestAnswer = 8 << 20;

    readonly Lazy<HttpMessageInvoker> remote = new(() => NewClient(useProxy: true));
    readonly Lazy<HttpMessageInvoker> loopback = new(() => NewClient(useProxy: false));

    public bool IsReachable => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>
    /// Task.Run gets no token, so a call cancelled before it starts still ends in a reply: the
    /// cancellation is thrown inside and caught as a ConnectionError with status 0. A malformed URL
    /// takes the same path, since it is parsed within the try.
    /// </summary>
    public Task<HttpReply> SendAsync(HttpCall call, CancellationToken cancellation) => Task.Run(async () =>
    {
        try
        {
            return await Exchange(call, new Uri(call.Url), cancellation);
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException
            or FormatException or NotSupportedException or ObjectDisposedException)
        {
            return HttpReply.Unreachable(error.Message);
        }
    }, CancellationToken.None);

    public async Task<bool> PingAsync(string address)
    {
        try
        {
            using var ping = new Ping();
            return (await ping.SendPingAsync(address).ConfigureAwait(false)).Status == IPStatus.Success;
        }
        catch (Exception error) when (error is PingException or PlatformNotSupportedException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        // Asking for Value would create a client just to dispose of it.
        foreach (Lazy<HttpMessageInvoker> client in new[] { remote, loopback }.Where(client => client.IsValueCreated))
            client.Value.Dispose();
    }

    // Redirects are followed here and not by the handler, because their limit differs from call to call.
    static HttpMessageInvoker NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false, UseProxy = useProxy });

    async Task<HttpReply> Exchange(HttpCall call, Uri url, CancellationToken cancellation)
    {
        using HttpRequestMessage request = Compose(call, url);
        using HttpResponseMessage response = await (url.IsLoopback ? loopback : remote).Value.SendAsync(request, cancellation);
        int status = (int)response.StatusCode;
        // A 3xx answer without a Location header, such as 304, is read like any other and counts
        // as a success.
        if (status is < 300 or >= 400 || response.Headers.Location is not { } location)
            return await Read(response, cancellation);

        // The limit drops by one per hop, so 2 allows two redirects and refuses the third.
        if (call.RedirectLimit == 0)
            return HttpReply.Unreachable("Redirect limit exceeded");

        // Credentials and bodies are meant for the server that was asked, not for wherever it points.
        var next = new Uri(url, location);
        // Scheme, host and port must all match, so going from http to https on one host already
        // drops headers and body.
        bool sameServer = next.GetLeftPart(UriPartial.Authority) == url.GetLeftPart(UriPartial.Authority);
        call = sameServer ? call : call with { Headers = [], Body = null };
        return await Exchange(call with { RedirectLimit = call.RedirectLimit - 1 }, next, cancellation);
    }

    static HttpRequestMessage Compose(HttpCall call, Uri url)
    {
        var request = new HttpRequestMessage(HttpMethod.Parse(call.Method), url);
        if (call.Body is not null)
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(call.Body));

        foreach ((string name, string value) in call.Headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The {name} header holds a line break.");

            // Content headers such as Content-Type are refused here and belong to the body, which
            // must therefore be set first; without one they are dropped.
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        return request;
    }

    static async Task<HttpReply> Read(HttpResponseMessage response, CancellationToken cancellation)
    {
        int status = (int)response.StatusCode;
        try
        {
            await response.Content.LoadIntoBufferAsync(LargestAnswer, cancellation);
            return HttpReply.WithStatus(status, Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync(cancellation)));
        }
        catch (Exception error) when (error is HttpRequestException or IOException)
        {
            // A broken body spoils a 200, but a 500 stays a ProtocolError, only with empty text.
            return status < 400 ? new(TransferResult.DataProcessingError, status, "", error.Message) : HttpReply.WithStatus(status);
        }
    }
}
