using Updrop.Game;
using Updrop.Headless;
using Updrop.Screens;

namespace Updrop.Tools;

/// <summary>What is on the screen, found cheaply enough to ask in every frame.</summary>
static class Sight
{
    /// <summary>The block game's controller; null during the start-up and in the tile game.</summary>
    public static GameManager? Game => QuickAccessGamePlayManager.GameManager;

    /// <summary>The game scene's screen of a type, while it is switched on.</summary>
    public static T? Showing<T>() where T : GUIBase
    {
        if (Game is null)
            return null;

        foreach ((_, GUIBase screen) in Game.guiGameplayManager.dicGuiBase)
        {
            if (screen is T { IsRunning: true } found)
                return found;
        }

        return null;
    }

    /// <summary>A block on the strip that a press would pick up.</summary>
    public static Block? ReachableBlock(TestApp app) =>
        Game is { IsGameRunning: true } ? app.Board.Blocks.FirstOrDefault(block => !block.HasPick && app.CanTap(block)) : null;

    public static Vector2 UnderColumn(TestApp app, Block block, int column) =>
        TestApp.ScreenPoint(block) with { X = app.Board.Camera.WorldToScreen(app.Board.GetPosition(new(column, 0))).X };
}
