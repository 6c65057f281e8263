using System.Text.Json.Nodes;
using Updrop.Desktop;
using Updrop.Sdk;

namespace Updrop.Tests.Sdk;

/// <summary>Shorthands for watching and disturbing the client library's requests. Paths are given below the API's root.</summary>
static class BackendFixtures
{
    public const string Save = "PUT ";

    /// <summary>For example <c>GET /info</c>.</summary>
    public static string Line(this HttpCall call) =>
        $"{call.Method} {new Uri(call.Url).AbsolutePath.Replace(VelnorConstants.Http.User, "")}";

    /// <summary>The requests since the last look.</summary>
    public static string[] TakeRequests(this TestApp app)
    {
        string[] lines = [.. app.Network.Calls.Select(Line)];
        app.Network.Calls.Clear();
        return lines;
    }

    public static void AnswerWith(this TestApp app, string line, int status, string text = "") =>
        app.Network.Intercept = call => call.Line() == line ? Task.FromResult(HttpReply.WithStatus(status, text)) : null;

    /// <summary>The back end handles the next such request at once, but its answer arrives late.</summary>
    public static void DelayNextAnswer(this TestApp app, string line, int seconds)
    {
        app.Network.Intercept = call => call.Line() == line ? Late(call) : null;

        async Task<HttpReply> Late(HttpCall call)
        {
            app.Network.Intercept = null;
            HttpReply reply = await app.Network.Forward(call);
            await Async.Delay(seconds * 1000);
            return reply;
        }
    }

    /// <summary>Rewrites the user object in the answers to logins and refreshes.</summary>
    public static void EditUserObjects(this TestApp app, Action<JsonObject> edit) => app.Network.Intercept = call =>
    {
        if (call.Line() is not ("POST /login" or "GET /info"))
            return null;

        var envelope = JsonNode.Parse(app.Network.Forward(call).Result.Text)!;
        edit(envelope["data"]!.AsObject());
        return Task.FromResult(HttpReply.WithStatus(200, envelope.ToJsonString()));
    };

    /// <summary>Cuts the network and fails a login, which leaves a local-only record if there was none.</summary>
    public static VelnorUser GoOffline(this TestApp app)
    {
        app.Network.IsReachable = false;
        Assert.False(app.Await(VelnorSupport.LoginAsync()).isSuccess);
        return VelnorSupport.GetUser()!;
    }

    public static VelnorUser Reconnect(this TestApp app)
    {
        app.Network.IsReachable = true;
        return app.LogIn();
    }

    /// <summary>The library without an ad network, whose own requests would get among those under test.</summary>
    public static TestApp Library(LaunchOptions? options = null) => TestApp.Wired(
        (options ?? new()) with { BuiltInBackend = (options?.BuiltInBackend ?? new()) with { HasAds = false } });
}
