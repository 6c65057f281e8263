namespace Updrop.SelfTest;

// The shape of the remote game configuration that a test back end hands out. The property names are the JSON member names.

/// <summary>The whole configuration.</summary>
public sealed class Root
{
    public int number1 { get; set; }
    public double number2 { get; set; }
    public long number3 { get; set; }
    public long number4 { get; set; }
    public double number5 { get; set; }
    public string? str1 { get; set; }
    public string? str { get; set; }
    public bool isBool1 { get; set; }
    public bool isBool2 { get; set; }
    public List<JsonArrItem>? jsonArr { get; set; }
    public List<int>? numberArr { get; set; }
    public List<string>? strArr { get; set; }
    public JsonItem? jsonItem { get; set; }
}

public sealed class JsonItem
{
    public int number1 { get; set; }
    public double number2 { get; set; }
}

public sealed class JsonArrItem
{
    public int level { get; set; }
    public int hp { get; set; }
}
