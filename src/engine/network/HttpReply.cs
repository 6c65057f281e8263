namespace Updrop.Engine;

public enum TransferResult
{
    Success = 1,
    ConnectionError = 2,

    /// <summary>The server answered with an error status.</summary>
    ProtocolError = 3,

    /// <summary>The answer began well, but its body could not be read.</summary>
    DataProcessingError = 4,
}

public sealed record HttpReply(TransferResult Result, int Status, string Text, string? Error)
{
    public const string TimeoutError = "Request timeout";

    public bool Succeeded => Result == TransferResult.Success;

    public static HttpReply Unreachable(string error) => new(TransferResult.ConnectionError, 0, "", error);

    public static HttpReply WithStatus(int status, string text = "") => status < 400
        ? new(TransferResult.Success, status, text, null)
        : new(TransferResult.ProtocolError, status, text, $"HTTP/1.1 {status} {(System.Net.HttpStatusCode)status}");
}
