/*
 * Serves one request per connection over a loopback socket, for tests that need exact bytes. The
 * constructor starts Serve in the background; it reads a request, queues it in Requests, then
 * writes Response and closes. Connections are handled in turn until Dispose closes the listener,
 * which makes the pending accept throw and ends the loop.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Updrop.Tests.Sdk;

/// <summary>
/// A bare socket that records requests as they were sent, and answers each with the bytes it is told to, however wrong.
/// </summary>
sealed class RawServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly ConcurrentBag<TcpClient> clients = [];

    public RawServer()
    {
        listener.Start();
        // The port was given as 0, so the real one is known only after Start.
        Address = new($"http://{listener.LocalEndpoint}");
        Task.Run(Serve);
    }

    public Uri Address { get; }

    /// <summary>Null never answers.</summary>
    public string? Response { get; set; }

    public ConcurrentQueue<(string[] Head, string Body)> Requests { get; } = [];

    /// <summary>
    /// With body "abc" and missingBytes 2 the header promises 5 bytes, and the client sees the
    /// stream end after 3.
    /// </summary>
    public static string Http(int status, string body, int missingBytes = 0) =>
        $"HTTP/1.1 {status} X\r\nConnection: close\r\nContent-Length: {Encoding.UTF8.GetByteCount(body) + missingBytes}\r\n\r\n{body}";

    public void Dispose()
    {
        listener.Dispose();
        foreach (TcpClient client in clients)
            client.Dispose();
    }

    async Task Serve()
    {
        while (true)
        {
            TcpClient client = await listener.AcceptTcpClientAsync();
            clients.Add(client);
            // Latin-1 turns each byte into one char, so a length in bytes can be read as chars;
            // the body is decoded as UTF-8 afterwards.
            var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
            List<string> head = [];
            while (await reader.ReadLineAsync() is { Length: > 0 } line)
                head.Add(line);

            var body = new char[int.Parse(head.Find(line => line.StartsWith("Content-Length", StringComparison.Ordinal))?.Split(':')[1] ?? "0", CultureInfo.InvariantCulture)];
            if (body.Length > 0)
                await reader.ReadBlockAsync(body);

            Requests.Enqueue(([.. head], Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body))));
            if (Response is not null)
            {
                await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes(Response));
                client.Dispose();
            }
        }
    }
}
