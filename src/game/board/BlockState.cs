namespace Updrop.Game;

public enum BlockState
{
    /// <summary>On the strip, where it can be picked up.</summary>
    Outside,
    Idle,
    Moving,
    Explosion,
}
