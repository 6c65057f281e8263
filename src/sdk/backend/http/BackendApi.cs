using System.Text.Json;
using System.Text.Json.Nodes;

namespace Updrop.Sdk;

/// <summary>
/// The rules that every exchange with the back end shares: the body's form, the time-out, the reading of the envelope.
/// </summary>
static class BackendApi
{
    public const int TimeoutSeconds = 20;

    /// <summary>For exchanges whose answer is not read. Never fails.</summary>
    public static Task<WebRequest> SendAsync(string method, string path, JsonObject? body = null) =>
        VelnorHttpSupport.SendRequest(path, method, Write(body), TimeoutSeconds);

    /// <summary>Sends and reads the envelope. An answer that is not an envelope fails the task.</summary>
    public static async Task<BackendAnswer> AskAsync(string method, string path, JsonObject? body = null) =>
        BackendAnswer.Read(await SendAsync(method, path, body));

    /// <summary>
    /// Lets an exchange run that nobody waits for. An unreadable answer is the server's fault, and is only logged.
    /// </summary>
    public static void InBackground(this Task exchange)
    {
        LogBadAnswer().Forget();

        async Task LogBadAnswer()
        {
            try
            {
                await exchange;
            }
            catch (JsonException error)
            {
                Log.Error(error.Message);
            }
        }
    }

    public static string Write(JsonObject? body) => body?.ToJsonString(WireJson.Indented) ?? "";
}
