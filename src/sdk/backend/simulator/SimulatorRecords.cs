using System.Text.Json.Nodes;

namespace Updrop.Sdk;

// The records of the simulator's answers. Their member names and order are those of the JSON.

/// <summary>The envelope of a login answer.</summary>
public sealed class JsonResponse
{
    public Data? data { get; set; }
    public bool isSuccess { get; set; }
    public int statusCode { get; set; }
    public Success? success { get; set; }
}

public sealed class Success
{
    public string? code { get; set; }
    public string? message { get; set; }
}

/// <summary>The user object of a login answer.</summary>
public sealed class Data
{
    public string? accessToken { get; set; }
    public DateTime timeExpired { get; set; }
    public string? gamePackageId { get; set; }
    public int gameId { get; set; }
    public string? deviceId { get; set; }
    public string? adsId { get; set; }
    public int platform { get; set; }
    public JsonObject? gameConfig { get; set; }
    public bool locked { get; set; }
    public int coin { get; set; }
    public int money { get; set; }
    public int exp { get; set; }
    public int levelMapCurrent { get; set; }
    public string? gameData { get; set; }
    public int win { get; set; }
    public int lose { get; set; }
    public string? _id { get; set; }
    public DateTime createdAt { get; set; }
    public DateTime lastLogin { get; set; }
    public int __v { get; set; }
    public string? id { get; set; }
}

public sealed class JsonArr
{
    public int level { get; set; }
    public int hp { get; set; }
}

public sealed class JsonItem2
{
    public int number1 { get; set; }
    public double number2 { get; set; }
}

public sealed class TapJoy
{
    public string? key { get; set; }
}

public sealed class IronSource2
{
    public string? banner { get; set; }
    public string? interstitial { get; set; }
    public string? reward { get; set; }
}
