using System.Text.RegularExpressions;

namespace Updrop.Sdk;

/// <summary>The one component through which the client library talks to its back end.</summary>
public sealed partial class VelnorHttpSupport : Component
{
    const int Unauthorized = 401;

    static readonly PerRun<VelnorHttpSupport?> instance = new();
    static readonly PerRun<string> baseAddress = new(() => "");
    static readonly PerRun<string?> token = new();

    public static VelnorHttpSupport Instance =>
        instance.Value ?? throw new InvalidOperationException("The client library has not started yet.");

    /// <summary>The back end's scheme and host, without a trailing slash.</summary>
    public static string domain { get => baseAddress.Value; set => baseAddress.Value = value; }

    /// <summary>The bearer token. It is held in memory only, and is never logged.</summary>
    public static string? Token { get => token.Value; set => token.Value = value; }

    /// <summary>Replaces an expired token, then sends. The task never fails: the result says how the exchange ended.</summary>
    /// <param name="url">The path below <see cref="domain"/>.</param>
    /// <param name="timeout">In seconds.</param>
    public static Task<WebRequest> SendRequest(string url, string method, string jsonData, int timeout) =>
        SendRequest(url, method, () => jsonData, timeout);

    /// <summary>
    /// Sends with the token as it is, and calls <paramref name="onFail"/> after a connection error or an error status.
    /// </summary>
    public Routine SendRequest(
        string url, string method, string jsonData, Action<WebRequest>? onSuccess, Action<WebRequest>? onFail, int timeout)
    {
        return StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            var exchange = ExchangeAsync(url, method, () => jsonData, timeout);
            yield return Wait.Until(() => exchange.IsCompleted);
            var request = exchange.GetAwaiter().GetResult();
            (request.IsError ? onFail : onSuccess)?.Invoke(request);
        }
    }

    /// <summary>Logs in again if the token has expired. Never fails.</summary>
    public static Task RefreshToken() => LoggingErrors(async () =>
    {
        if (string.IsNullOrEmpty(Token) || !JwtUtility.IsTokenExpired(Token))
            return;

        Log.Info("Token Expired");
        Token = null;
        await VelnorLoginSupport.LoginUser();
    });

    /// <summary>For a body that a login on the way may change: it is asked for just before each attempt.</summary>
    internal static async Task<WebRequest> SendRequest(string url, string method, Func<string> body, int timeout)
    {
        await RefreshToken();
        return await ExchangeAsync(url, method, body, timeout);
    }

    protected override void OnCreate() => instance.Value = this;

    static async Task<WebRequest> ExchangeAsync(string path, string method, Func<string> body, int timeout)
    {
        var request = VelnorConfig.Instance.isFakeServer
            ? await SimulateAsync(path, body)
            : await TransferAsync(path, method, body, timeout, mayLogIn: path != VelnorConstants.Http.Login);

        if (VelnorConfig.Instance.isDebugMode && !request.IsError)
            Log.Info(WithoutTokens(request.text));
        return request;
    }

    static async Task<WebRequest> SimulateAsync(string path, Func<string> body)
    {
        await Async.NextFrame();
        return new() { result = (int)TransferResult.Success, text = FakeServer.Instance.GetFakeUrl(path, body()) };
    }

    static async Task<WebRequest> TransferAsync(string path, string method, Func<string> body, int timeout, bool mayLogIn)
    {
        string url = domain + path;
        var reply = await Network.Send(new HttpCall(method, url)
        {
            Body = body(),
            Headers = [("Authorization", $"Bearer {Token}"), ("Content-Type", "application/json")],
            Timeout = timeout,
        });

        var request = new WebRequest { result = (int)reply.Result };
        if (!request.IsError)
        {
            VelnorSupport.Analytics.LogEvent("Network", "Success", $"Url: {url}");
            request.text = reply.Text;
            return request;
        }

        request.error = WithoutTokens(reply.Error);
        VelnorSupport.Analytics.LogEvent("Network", "Error", $"Url: {url}");
        VelnorSupport.Analytics.LogEvent("Network", "Error", $"Error: {request.error}");
        if (reply.Status == Unauthorized && mayLogIn)
        {
            await LoggingErrors(VelnorLoginSupport.LoginUser);
            return await TransferAsync(path, method, body, timeout, mayLogIn: false);
        }

        Log.Error(request.error == HttpReply.TimeoutError ? $"Error: {request.error}" : $"Error: {request.error}{url}");
        return request;
    }

    static async Task LoggingErrors(Func<Task> login)
    {
        try
        {
            await login();
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
        }
    }

    // A login's answer holds a token that is not ours yet, and any answer may echo the one that is.
    static string? WithoutTokens(string? text) => text is null
        ? null
        : TokenPattern().Replace(string.IsNullOrEmpty(Token) ? text : text.Replace(Token, "***"), "***");

    [GeneratedRegex("""(?<="accessToken"\s*:\s*")(?:[^"\\]|\\.)+|eyJ[\w-]*\.[\w-]+\.[\w-]*""")]
    private static partial Regex TokenPattern();
}
