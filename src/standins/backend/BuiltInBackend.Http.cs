using System.Text;
using Microsoft.AspNetCore.Http;

namespace Updrop.StandIns;

// From a request to its endpoint: routing, the token check and the errors that all endpoints share.
public sealed partial class BuiltInBackend
{
    const string BearerPrefix = "Bearer ";

    /// <summary>Gives the answer and the account as it is to be stored.</summary>
    delegate (Answer Answer, Account Account) Endpoint(Account account, RequestBody body);

    AccessTokens Tokens => field ??= new(WithStore(accounts => accounts.SigningKey), calendar, Options.TokenLifetime);

    Endpoint? Route(string method, string route) => (method, route) switch
    {
        ("GET", "/api/v1/user/info") => (account, _) => (Answer.Found(UserObject(account)), account),
        ("PUT", "/api/v1/user") => SaveRecord,
        ("GET", "/api/v1/user/money") => (account, _) => (Answer.Found(account.Money), account),
        ("PUT", "/api/v1/user/money") => ChangeMoney,
        ("PUT", "/api/v1/user/coin") => Write((account, body) => account with { Coin = Add(account.Coin, body, "coin") }),
        ("PUT", "/api/v1/user/exp") => Write((account, body) => account with { Exp = Add(account.Exp, body, "exp") }),
        ("PUT", "/api/v1/user/level-map-current") => Write((account, body) =>
            account with { LevelMapCurrent = Add(account.LevelMapCurrent, body, "levelMapCurrent") }),
        ("PUT", "/api/v1/user/high-record") => Write((account, body) =>
            account with { HighRecord = Math.Max(account.HighRecord, Add(account.HighRecord, body, "highRecord")) }),
        ("PUT", "/api/v1/user/win-lose") => Write((account, body) =>
            body.Flag("result") ? account with { Win = account.Win + 1 } : account with { Lose = account.Lose + 1 }),
        ("PUT", "/api/v1/user/type-ads") => AnnounceAd,
        ("GET", "/api/v1/user/reward") => ConfirmReward,
        ("POST", "/api/v1/user/reward/received") => ReceiveReward,
        ("POST", "/api/v1/user/ads/cl-tr") => ReportClick,
        ("PUT", "/api/v1/user/tapjoy-click" or "/api/v1/user/fyber-click") => (account, _) => (Answer.Updated(), account),
        _ => null,
    };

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
        if (Stranger(request) is { } refusal)
            return refusal;

        string route = request.Path.Value ?? "";
        if ((request.Method, route) is ("GET" or "HEAD", "/"))
            return Answer.Found("Updrop demo back end");

        if ((request.Method, route) is ("POST", "/api/v1/user/login"))
            return LogIn(await ReadBodyAsync(request));

        if (Route(request.Method, route) is not { } endpoint)
            return Answer.Error(404, "NOT_FOUND", "There is no such endpoint.");

        string header = request.Headers.Authorization.ToString();
        string? accountId = header.StartsWith(BearerPrefix, StringComparison.OrdinalIgnoreCase)
            ? await Tokens.AccountIdAsync(header[BearerPrefix.Length..])
            : null;
        var body = await ReadBodyAsync(request);
        return WithStore(accounts =>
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

    static async Task<RequestBody> ReadBodyAsync(HttpRequest request)
    {
        using var bytes = new MemoryStream();
        await request.Body.CopyToAsync(bytes);
        return new(bytes.ToArray());
    }
}
