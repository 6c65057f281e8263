namespace Updrop.SelfTest;

/// <summary>A sample of what a game might store as its game data.</summary>
public sealed class DataManager
{
    public string? name { get; set; }
    public long coin { get; set; }
    public int exp { get; set; }
    public int level { get; set; }

    public override string ToString() => $"name = {name}, coin = {coin}, exp = {exp}, level = {level}";
}
