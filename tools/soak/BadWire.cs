using System.Text.Json;
using System.Text.Json.Nodes;
using Updrop.Headless;

namespace Updrop.Tools;

/// <summary>Stands between the application and its back end, and spoils a share of the exchanges.</summary>
sealed class BadWire(HeadlessNetwork network, Random dice, Journal journal)
{
    const string WebPage = "<!DOCTYPE html><html><body>Sign in to use this network</body></html>";
    const string Refusal = """{ "isSuccess": false, "statusCode": 409, "success": { "code": "BUSY" } }""";

    public enum Fault { Late, Silent, AnswerLost, WebPage, WrongType, CutOff, Refused, Status401, Status500 }

    /// <summary>The share of the calls that go wrong.</summary>
    public double Rate { get; set; }

    /// <summary>How they go wrong; null is in any way.</summary>
    public Fault? Only { get; set; }

    public Task<HttpReply>? Intercept(HttpCall call)
    {
        // With the probes passing, the application believes that it is online and gets further into trouble.
        if (!dice.Chance(call.IsProbe ? Rate / 4 : Rate))
            return null;

        Fault fault = Only ?? dice.Pick(Enum.GetValues<Fault>());
        journal.Count("answers", $"{fault}", $"to {call.Method} {new Uri(call.Url).AbsolutePath}");
        return Spoil(call, fault);
    }

    async Task<HttpReply> Spoil(HttpCall call, Fault fault) => fault switch
    {
        Fault.Late => await Late(call),
        Fault.Silent => await new TaskCompletionSource<HttpReply>().Task,
        Fault.AnswerLost => await Instead(call, HttpReply.Unreachable("The connection was reset")),
        Fault.WebPage => HttpReply.WithStatus(200, WebPage),
        Fault.WrongType => WithWrongType(await network.Forward(call)),
        Fault.CutOff => CutOff(await network.Forward(call)),
        Fault.Refused => HttpReply.WithStatus(200, Refusal),
        Fault.Status401 => HttpReply.WithStatus(401),
        _ => dice.Chance(0.5) ? HttpReply.WithStatus(500) : await Instead(call, HttpReply.WithStatus(500)),
    };

    // The answer may come after the time-out. The request may not: a client that gives up closes its connection.
    async Task<HttpReply> Late(HttpCall call)
    {
        if (dice.Chance(0.5))
            await Async.Delay((int)(dice.Seconds(0.05, 4) * 1000));

        HttpReply reply = await network.Forward(call);
        await Async.Delay((int)(dice.Seconds(0.05, 30) * 1000));
        return reply;
    }

    /// <summary>The request arrives and has its effect, but the application does not learn of that.</summary>
    async Task<HttpReply> Instead(HttpCall call, HttpReply reply)
    {
        await network.Forward(call);
        return reply;
    }

    HttpReply CutOff(HttpReply reply) => dice.Chance(0.5)
        ? reply with { Text = reply.Text[..dice.Next(reply.Text.Length)] }
        : new(TransferResult.DataProcessingError, 200, "", "The response ended prematurely");

    HttpReply WithWrongType(HttpReply reply)
    {
        if (reply.Text == "" || JsonNode.Parse(reply.Text) is not JsonObject envelope)
            return reply;

        JsonNode member = dice.Pick([.. Members(envelope)]);
        journal.Note($"  of {member.GetPath()}");
        member.Parent![member.GetPropertyName()] = member.GetValueKind() switch
        {
            JsonValueKind.String => 7,
            JsonValueKind.Object => new JsonArray(1, 2),
            _ => "many",
        };
        return reply with { Text = envelope.ToJsonString() };
    }

    static IEnumerable<JsonNode> Members(JsonNode node) => (node as JsonObject ?? [])
        .Select(pair => pair.Value).OfType<JsonNode>().SelectMany(member => Members(member).Prepend(member));
}
