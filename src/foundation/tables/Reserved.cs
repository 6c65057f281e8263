namespace Updrop.Foundation;

// Names set aside for tables that the game has no use for yet.

public static class ColorInGame;

public static class GameLayer;

public enum ResourceType;

public enum TutorialState
{
    STATE_JOYSTICK,
    STATE_KILL_ENEMY,
    STATE_KILL_BOT,
}
