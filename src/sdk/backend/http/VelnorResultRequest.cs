using System.Text.Json.Nodes;

namespace Updrop.Sdk;

/// <summary>The result of every back-end operation.</summary>
public sealed class VelnorResultRequest
{
    public bool isSuccess;
    public string? code;
    public string? message;

    /// <summary>-1 unless the operation reports one; <see cref="exp"/> likewise.</summary>
    public int coin = -1;

    public int exp = -1;

    public static VelnorResultRequest Parse(JsonObject data)
    {
        var success = data.Member<JsonObject>("success");
        return new()
        {
            isSuccess = data.Member<bool>("isSuccess"),
            code = success?.Member<string>("code"),
            message = success?.Member<string>("message"),
        };
    }

    public static VelnorResultRequest CreateResultFail(string? error) => new() { code = error, message = error };

    public static VelnorResultRequest CreateResultSuccess() => new() { isSuccess = true };

    public override string ToString() =>
        $"ResultRequest {{ isSuccess = {isSuccess}, code = {code}, message = {message}, coin = {coin}, exp = {exp} }}";
}
