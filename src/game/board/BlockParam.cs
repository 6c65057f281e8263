namespace Updrop.Game;

/// <summary>What the board tells a block that it has just taken from the pool.</summary>
public sealed record BlockParam(
    Cell Pos, Sprite? Sprite, int Type, BlockState Bstate, Camera Camera, Vector2 limitX, Vector2 limitY);
