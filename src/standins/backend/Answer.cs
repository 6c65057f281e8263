using System.Text.Json.Nodes;

namespace Updrop.StandIns;

/// <summary>One answer of the back end, in the envelope that the client library reads.</summary>
sealed record Answer(int HttpStatus, bool IsSuccess, string Code, string Message, JsonNode? Data = null)
{
    public static Answer Found(JsonNode data) => new(200, true, "GET_SUCCESS", "Get data success.", data);

    public static Answer Updated(JsonNode? data = null) => new(200, true, "UPDATE_SUCCESS", "Update success.", data);

    /// <summary>
    /// A well-formed request that is turned down. The client reads no body under an error status, so this is a 200.
    /// </summary>
    public static Answer Refused(string code, string message) => new(200, false, code, message);

    public static Answer Error(int httpStatus, string code, string message) => new(httpStatus, false, code, message);

    public string ToJson() => new JsonObject
    {
        ["data"] = Data,
        ["isSuccess"] = IsSuccess,
        ["statusCode"] = IsSuccess || HttpStatus != 200 ? HttpStatus : 409,
        ["success"] = new JsonObject { ["code"] = Code, ["message"] = Message },
    }.ToJsonString();
}
