/*
 * Checks the connection probes of Utils in their task and callback forms. Most tests replace the
 * network's replies through Intercept or IsReachable, start a probe on the owner component, and
 * read its answer with NextAnswer, which runs the app until the callback has come. The last test
 * swaps the fixture's app for a wired one and lets the built-in back end answer.
 */
using Updrop.Foundation;

namespace Updrop.Tests.Foundation;

public sealed class ConnectivityTests : IDisposable
{
    readonly TestApp app = TestApp.Empty();
    /// <summary>
    /// Must stay below the app: initialisers run from top to bottom, and Scene.Add needs a running
    /// app.
    /// </summary>
    readonly Component owner = Scene.Add(new Node()).Add(new CanvasGroup());
    readonly List<bool> answers = [];

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The status matters only to the task: a 503 with a body satisfies the routine. An empty body
    /// fails both.
    /// </summary>
    [Theory]
    [InlineData(200, "page", true, true)]
    [InlineData(200, "", false, false)]
    [InlineData(503, "sorry", false, true)]
    public void The_task_wants_a_good_page_but_the_routine_takes_any(int status, string body, bool task, bool routine)
    {
        app.Network.Intercept = _ => Task.FromResult(HttpReply.WithStatus(status, body));

        Utils.CheckConnection(owner, answers.Add);

        Assert.Equal(task, app.Await(Utils.CheckConnectionAsync()));
        Assert.Equal(routine, NextAnswer());
    }

    [Fact]
    public void A_stalled_probe_counts_as_offline_after_five_seconds_even_in_a_pause()
    {
        // A task that never completes stands for a server that takes the call and stays silent.
        app.Network.Intercept = _ => new TaskCompletionSource<HttpReply>().Task;
        Clock.Scale = 0;

        Assert.False(app.Await(Utils.CheckConnectionAsync()));
        // With the scale at 0, only a limit counted in real time can run out.
        Assert.Equal(5, Clock.RealTime, tolerance: 0.05);
    }

    [Theory]
    [InlineData(200, 200, true, 1, "Success")]
    [InlineData(404, 200, true, 2, "Error: HTTP/1.1 404 NotFound")]
    [InlineData(404, 410, false, 2, "Error: HTTP/1.1 404 NotFound|Error: HTTP/1.1 410 Gone")]
    public void The_second_page_is_tried_only_when_the_first_fails(int first, int second, bool online, int calls, string log)
    {
        app.Network.Intercept = call => Task.FromResult(HttpReply.WithStatus(call.Url == Utils.addressSecond ? second : first));

        Utils.CheckInternetConnection(owner, answers.Add);

        // A failed page logs its error and success is logged only for the first page, so 404 then
        // 200 leaves one line.
        Assert.Equal((online, calls, log), (NextAnswer(), app.Network.Calls.Count, string.Join('|', app.LogLines)));
    }

    /// <summary>
    /// A timeout of -1 has run out before it starts, so even an echoed ping counts as offline.
    /// </summary>
    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(false, 1, false)]
    [InlineData(true, -1, false)]
    public void A_ping_counts_only_when_it_is_echoed_in_time(bool echoes, float timeout, bool online)
    {
        app.Network.IsReachable = echoes;

        Utils.CheckInternetConnectionPingMethod(owner, answers.Add, timeout);

        Assert.Equal(online, NextAnswer());
    }

    [Fact]
    public void Every_probe_is_answered_by_the_built_in_back_end()
    {
        // The fixture's app ends before the wired one starts, and the probes need a host from the
        // new scene, as the owner belongs to the old one.
        app.Kill();
        using var wired = TestApp.Wired();
        Component host = Scene.Add(new Node()).Add(new CanvasGroup());

        Utils.CheckConnection(host, answers.Add);
        Utils.CheckInternetConnection(host, answers.Add);
        Utils.CheckInternetConnectionPingMethod(host, answers.Add, 5);
        answers.Add(wired.Await(Utils.CheckConnectionAsync()));
        // Three answers come through callbacks and one from the awaited task.
        wired.RunUntil(() => answers.Count == 4);

        Assert.DoesNotContain(false, answers);
        Assert.All(wired.Network.Calls, call => Assert.True(new Uri(call.Url).IsLoopback));
    }

    bool NextAnswer()
    {
        app.RunUntil(() => answers.Count > 0);
        // Runs on a little, so that a probe that answers twice is caught by Single.
        app.Run(0.1);
        return Assert.Single(answers);
    }
}
