/*
 * Sends calls through Network to a small TCP server on the loopback address and checks the reply,
 * the engine's clock or the headers that went out. Serve starts the server on a free port with its
 * canned answers, and app.Await turns the pending call into its reply.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Updrop.Tests.Engine;

public class NetworkTests
{
    /// <summary>
    /// Serve puts the protocol version in front, so an answer begins at its status code.
    /// </summary>
    const string Ok = "200 OK\r\nContent-Length: 2\r\n\r\nhi";
    /// <summary>
    /// The client must connect again after this, as Serve gives one answer to a connection.
    /// </summary>
    const string Redirect = "302 Found\r\nLocation: /next\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";

    /// <summary>
    /// With a limit of one, a single redirect is followed and a second ends the call. The last
    /// answer promises 99 bytes but sends 3 before the connection closes.
    /// </summary>
    [Theory]
    [InlineData(TransferResult.Success, Ok)]
    [InlineData(TransferResult.Success, Redirect, Ok)]
    [InlineData(TransferResult.ConnectionError, Redirect, Redirect)]
    [InlineData(TransferResult.ConnectionError, "nonsense")]
    [InlineData(TransferResult.ProtocolError, "500 Oops\r\nContent-Length: 0\r\n\r\n")]
    [InlineData(TransferResult.DataProcessingError, "200 OK\r\nContent-Length: 99\r\n\r\ncut")]
    public void Every_exchange_ends_in_one_of_four_results(TransferResult expected, params string[] answers)
    {
        using var app = TestApp.Empty();
        using TcpListener server = Serve(answers);

        HttpReply reply = app.Await(Network.Send(new HttpCall("GET", $"http://{server.LocalEndpoint}/") { RedirectLimit = 1 }));

        Assert.Equal((expected, expected == TransferResult.Success ? "hi" : ""), (reply.Result, reply.Text));
    }

    [Fact]
    public void A_stalled_server_times_out_on_the_engines_clock()
    {
        using var app = TestApp.Empty();
        using TcpListener server = Serve();
        // Without answers Serve accepts nothing, yet the listening socket still lets the client
        // connect, so the call waits for a reply that does not come.
        app.Network.Patience = TimeSpan.Zero;

        HttpReply reply = app.Await(Network.Send(new HttpCall("GET", $"http://{server.LocalEndpoint}/") { Timeout = 20 }));

        Assert.Equal(HttpReply.TimeoutError, reply.Error);
        Assert.Equal(20, Clock.RealTime, 1e-3);
    }

    [Fact]
    public void A_probe_goes_to_a_back_end_on_this_machine_instead_of_its_address_with_that_servers_own_header()
    {
        using var app = TestApp.Empty();
        using TcpListener server = Serve(Ok);
        var backEnd = new Uri($"http://{server.LocalEndpoint}/api");
        Network.AnswerProbesFrom(backEnd);
        Network.SendHeaderTo(backEnd, "X-Key", "k");

        Assert.True(app.Await(Network.Send(new HttpCall("GET", "https://example.com") { IsProbe = true })).Succeeded);
        // Flipping the lowest bit gives a neighbouring port, such as 5001 for 5000 and 5000 for
        // 5001. The addresses below differ from the back end in port, in host or only in scheme,
        // and all must go without the key.
        var otherPort = new UriBuilder(backEnd) { Port = backEnd.Port ^ 1 }.Uri;
        app.Network.Intercept = _ => Task.FromResult(HttpReply.Unreachable("Only the headers count"));
        foreach (string elsewhere in new[] { otherPort.AbsoluteUri, "https://example.com/", $"https://{backEnd.Authority}/" })
            app.Await(Network.Send(new HttpCall("GET", elsewhere) { Headers = [("Accept", "*/*")] }));

        Assert.Equal($"http://{server.LocalEndpoint}/", app.Network.Calls[0].Url);
        Assert.Equal([[("X-Key", "k")], [("Accept", "*/*")], [("Accept", "*/*")], [("Accept", "*/*")]], app.Network.Calls.Select(call => call.Headers));
    }

    /// <summary>Gives each answer on a connection of its own, and then says no more.</summary>
    static TcpListener Serve(params string[] answers)
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        // The system picks the port, which LocalEndpoint shows only once the listener has started.
        listener.Start();
        Task.Run(async () =>
        {
            foreach (string answer in answers)
            {
                using Socket client = await listener.AcceptSocketAsync();
                await client.ReceiveAsync(new byte[4096]);
                await client.SendAsync(Encoding.ASCII.GetBytes("HTTP/1.1 " + answer));
            }
        });
        return listener;
    }
}
