/*
 * Marks whether a matched group has been cleared since the blocks were last found at rest.
 */
namespace Updrop.Game;

public enum BoardState
{
    Idle,
    Process,
}
