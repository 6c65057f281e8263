namespace Updrop.Game;

/// <summary>Adds nothing: what makes a block a bomb is its type.</summary>
public sealed class BombBlock : Block;
