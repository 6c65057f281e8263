using Updrop.Headless;
using Updrop.TileGame;

namespace Updrop.Tools;

/// <summary>What the soak run needs to know of the tile game.</summary>
static class TilePlay
{
    public static bool IsLaunched => Scene.Name == LaunchOptions.TileGameScene;

    /// <summary>There is a board, and no menu or fade over it.</summary>
    public static bool IsUnderWay =>
        IsLaunched && Scene.Find<Menus>() is
        {
            gameplayUI.Active: true, pauseMenu.Active: false, GameOverMenu.Active: false, transitionAnimation.Active: false,
        };

    public static int Score => Vars.score;

    /// <summary>Where to tap to clear it; null when there is none.</summary>
    public static Vector2? LargestGroup(TestApp app)
    {
        var player = new TilePlayer(app);
        return player.FindGroups() is [[var cell, ..], ..] ? player.ScreenPoint(cell.Column, cell.Row) : null;
    }
}
