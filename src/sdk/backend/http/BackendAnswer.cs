using System.Text.Json.Nodes;

namespace Updrop.Sdk;

/// <summary>An exchange with its envelope read. Without an answer the result is a failure and the envelope is empty.</summary>
sealed record BackendAnswer(WebRequest Request, JsonObject Envelope, VelnorResultRequest Result)
{
    public bool IsSuccess => Result.isSuccess;

    /// <summary>The payload, when it is an object.</summary>
    public JsonObject? Data => Envelope["data"] as JsonObject;

    public static BackendAnswer Read(WebRequest request)
    {
        if (!request.IsAnswered)
            return new(request, [], VelnorResultRequest.CreateResultFail(request.error));

        var envelope = WireJson.ParseObject(request.text);
        return new(request, envelope, VelnorResultRequest.Parse(envelope));
    }
}
