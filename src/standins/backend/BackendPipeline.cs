using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Updrop.StandIns;

/// <summary>
/// The built-in back end's HTTP side: the loopback server, the checks that keep out every client but the game, routing, the
/// token check and the errors that all endpoints share.
/// </summary>
sealed class BackendPipeline : IDisposable
{
    const string BearerPrefix = "Bearer ";

    readonly AccountDatabase database;
    readonly BackendEndpoints endpoints;
    readonly LoopbackServer server;
    readonly byte[] secretHash;

    // Host and port, as the client names this server in every request.
    readonly string authority;

    public BackendPipeline(AccountDatabase database, BackendEndpoints endpoints, string secret)
    {
        (this.database, this.endpoints) = (database, endpoints);
        secretHash = SHA256.HashData(Encoding.UTF8.GetBytes(secret));
        server = new(ServeAsync);
        authority = new Uri(server.Address).Authority;
    }

    public string Address => server.Address;

    public void Dispose() => server.Dispose();

    // An exception that escapes, from a disk that has failed for example, becomes Kestrel's 500.
    async Task ServeAsync(HttpContext context)
    {
        Answer answer;
        try
        {
            answer = await AnswerAsync(context.Request);
        }
        catch (FormatException malformed)
        {
            answer = Answer.Error(400, "BAD_REQUEST", malformed.Message);
        }

        byte[] json = Encoding.UTF8.GetBytes(answer.ToJson());
        context.Response.StatusCode = answer.HttpStatus;
        context.Response.ContentType = "application/json; charset=utf-8";
        context.Response.ContentLength = json.Length;
        await context.Response.Body.WriteAsync(json);
    }

    async Task<Answer> AnswerAsync(HttpRequest request)
    {
        if ((Stranger(request) ?? NotOurGame(request)) is { } refusal)
            return refusal;

        string route = request.Path.Value ?? "";
        if ((request.Method, route) is ("GET" or "HEAD", "/"))
            return Answer.Found("Updrop demo back end");

        if ((request.Method, route) is ("POST", "/api/v1/user/login"))
            return endpoints.LogIn(await ReadBodyAsync(request));

        if (endpoints.Route(request.Method, route) is not { } endpoint)
            return Answer.Error(404, "NOT_FOUND", "There is no such endpoint.");

        string header = request.Headers.Authorization.ToString();
        string? accountId = header.StartsWith(BearerPrefix, StringComparison.OrdinalIgnoreCase)
            ? await endpoints.Tokens.AccountIdAsync(header[BearerPrefix.Length..])
            : null;
        var body = await ReadBodyAsync(request);
        return database.Use(accounts =>
        {
            if (accountId is null || accounts.ById(accountId) is not { } account)
                return Answer.Error(401, "UNAUTHORIZED", "The token is missing, not valid or expired.");

            var (answer, changed) = endpoint(account, body);
            if (changed != account)
                accounts.Save(changed);
            return answer;
        });
    }

    /// <summary>
    /// Only the game may talk to this server. A browser marks every request that a page makes of another site with an Origin,
    /// and one that comes by a name that a page's own site resolves to this machine carries that name as its Host. The client
    /// library names this server by the address that it was given, so nothing else is ever its own.
    /// </summary>
    Answer? Stranger(HttpRequest request)
    {
        if (request.Headers.ContainsKey("Origin"))
            return Answer.Error(403, "FORBIDDEN", "Web pages may not use this server.");

        // A Host that names another server makes the request no request of ours, which HTTP answers with a 400.
        return string.Equals(request.Host.Value, authority, StringComparison.OrdinalIgnoreCase)
            ? null
            : Answer.Error(400, "BAD_HOST", "The request is addressed to another server.");
    }

    /// <summary>
    /// Another process of this machine, another user's included, may reach the port but cannot know the secret of this launch.
    /// Hashes of equal length are compared in constant time, so that how long the answer takes gives away nothing of the
    /// secret, not even its length.
    /// </summary>
    Answer? NotOurGame(HttpRequest request) =>
        request.Headers[BuiltInBackend.SecretHeader] is [{ } given]
        && CryptographicOperations.FixedTimeEquals(SHA256.HashData(Encoding.UTF8.GetBytes(given)), secretHash)
            ? null
            : Answer.Error(401, "UNAUTHORIZED", "This server serves only the game that started it.");

    static async Task<RequestBody> ReadBodyAsync(HttpRequest request)
    {
        using var bytes = new MemoryStream();
        await request.Body.CopyToAsync(bytes);
        return new(bytes.ToArray());
    }
}
