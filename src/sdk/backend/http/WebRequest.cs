namespace Updrop.Sdk;

/// <summary>How one exchange with the back end ended.</summary>
public sealed class WebRequest
{
    /// <summary>
    /// 0 in progress, 1 success, 2 connection error, 3 HTTP error status, 4 an answer that could not be processed.
    /// </summary>
    public int result;

    /// <summary>The answer's body; not set after a connection error or an error status.</summary>
    public string? text;

    /// <summary>The transport's error text; set only after a connection error or an error status.</summary>
    public string? error;

    internal bool IsAnswered => result == (int)TransferResult.Success;

    internal bool IsError => result is (int)TransferResult.ConnectionError or (int)TransferResult.ProtocolError;
}
