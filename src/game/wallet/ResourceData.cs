namespace Updrop.Game;

/// <summary>An amount of one resource.</summary>
public record ResourceData(string ID, int Value);

/// <param name="Type">Whether it is a currency or a skin.</param>
public sealed record ResourceWithTypeData(string ID, int Value, string Type) : ResourceData(ID, Value);
