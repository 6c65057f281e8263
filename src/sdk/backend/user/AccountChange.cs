namespace Updrop.Sdk;

/// <summary>Another account answered a login than the one that this device belonged to, and took over its values.</summary>
/// <param name="Coin">The device's coin, which the new account now holds.</param>
public sealed record AccountChange(string From, string To, int Coin);
