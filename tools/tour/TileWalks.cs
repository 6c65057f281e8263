using Updrop.Headless;
using Updrop.TileGame;

namespace Updrop.Tools;

/// <summary>The tile game, in both of its modes.</summary>
static class TileWalks
{
    const int LateLevel = 8;

    public static void Game(Stop stop)
    {
        using var player = TilePlayer.AtMenu();
        TestApp app = player.App;
        stop.Settled(app, "main-menu");
        app.Tap("PlayButton");
        app.Run(1);
        stop(app, "modes");
        player.TapAndFade("StandardButton");
        stop.Settled(app, "standard");

        (int column, int row) = player.FindGroups()[0][0];
        player.Tap(column, row);
        app.Run(0.2);
        stop(app, "burst");
        app.Run(1);
        app.Tap("PauseButton");
        stop.Settled(app, "pause");
        app.Tap("ResumeButton");

        player.ReachLevel(LateLevel);
        app.Run(2);
        stop(app, "later-level");
        app.RunUntil(() => player.IsGameOver || (!player.PlayLargestGroup() && player.IsGameOver), limit: 600);
        stop.Settled(app, "game-over");
        player.TapAndFade("MenuButton");

        player.Start(Vars.TimeMode);
        for (int taps = 0; taps < 5; taps++)
            player.PlayLargestGroup();
        app.Run(2);
        stop(app, "time-mode");
        app.RunUntil(() => player.IsGameOver, limit: 2 * TimeModeTimer.Duration);
        stop.Settled(app, "time-up");
        player.TapAndFade("MenuButton");
        app.Tap("HighScoreButton");
        stop.Settled(app, "high-scores");
        app.Tap("CloseButton");

        // A group along two edges of the board throws its sparks towards the page around it; they end at the rim.
        player.Start(Vars.StandardMode);
        player.Paint((column, row) => column == 0 || row == 0 ? 0 : 1 + (column + row) % 2);
        player.Tap(0, 0);
        app.Run(0.15);
        stop(app, "burst-at-the-edge");

        // The tap that empties the board: its points and sparks go with it, and the next level starts clean.
        player.Paint((_, _) => 0);
        app.Run(1);
        player.Tap(0, 0);
        app.RunUntil(() => Vars.level == 1);

        // The tiles have grown in, while the points of the tap, had they stayed, would still be rising.
        app.Run(0.5);
        stop(app, "next-level");
    }
}
