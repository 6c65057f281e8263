/*
 * Lays out what the player sees during a game and hands the parts that change to Menus. Build
 * returns one hidden tree with the score, timer, pause button and level slider, plus the pause and
 * game-over dialogs, and fills the fields of Menus along the way. Code that reads those fields
 * must therefore run after Build.
 */
using static Updrop.TileGame.Widgets;

namespace Updrop.TileGame;

/// <summary>The band above the board, and the dialogs that interrupt or end a game.</summary>
static class GameplayScreen
{
    const float Margin = 134;
    const float RowY = -120;

    /// <summary>Where the camera's view goes: low enough for the tallest board to stay below the band.</summary>
    public static Rect BoardViewport => new(new(0, 33), new(Screen.Width, 1749));

    public static Box Build(Menus menus)
    {
        // Built before the rest because the timer needs it as an argument; it joins the tree at
        // the end of the list.
        menus.GameOverMenu = GameOver(menus).Holding(Skyline(alpha: 0.45f));
        // Half a box's width is added to the margin so that outer edges line up at 134: 250 for
        // the 500-wide score, 60 for the 120-wide pause button.
        return new Box("GameplayUI").Filling().Inactive().Holding(
            ScoreText().At(Anchor.TopLeft, Margin + 250, RowY),
            menus.timer = menus.Timer = Timer(menus.GameOverMenu).At(Anchor.TopRight, -Margin - 220, RowY),
            Pressable("PauseButton", Disc("pause", Palette.Raised, 120), menus.ShowPauseMenu)
                .At(Anchor.TopRight, -Margin - 60, RowY),
            menus.levelIndicatorSlider = Progress().At(Anchor.Top, 0, -220),
            menus.pauseMenu = Pause(menus),
            menus.GameOverMenu);
    }

    static Box ScoreText() =>
        new Box(Names.ScoreText).Sized(500, 100).With(new Label(new TextStyle(64) { Alignment = Anchor.Left }, "SCORE: 0"));

    static Box Timer(Node gameOverMenu) => Picture("stopwatch", Palette.Amber, 168, 168).Named("Timer")
        .With(new Label(new TextStyle(52), "60"), new TimeModeTimer { gameOverMenu = gameOverMenu });

    static Box Progress()
    {
        // The slider needs the fill as its argument and the plate must also hold it, or it would
        // not be part of the tree.
        Box fill = new Box("Fill").With(Rounded(Palette.Green, radius: 12));
        return Plate(Palette.Well, Screen.Width - 2 * Margin, 24, radius: 12).Named(Names.LevelSlider)
            .With(new Slider(fill)).Holding(fill);
    }

    /// <summary>
    /// Buttons 132 high stand 162 apart, which leaves gaps of 30. The last ends at 664 + 66 = 730,
    /// 70 above the bottom of the 800-high panel; a further row needs a taller panel.
    /// </summary>
    static Box Pause(Menus menus) => Dialog("PauseMenu", "PAUSED", "pause", Palette.Blue, 800,
        WideButton("ResumeButton", "RESUME", "play", Palette.Blue, menus.HidePauseMenu).At(Anchor.Top, 0, -340),
        ReplayButton(menus, Palette.Raised).At(Anchor.Top, 0, -502),
        MenuButton(menus).At(Anchor.Top, 0, -664));

    /// <summary>
    /// Both score texts start empty and are named so that they can be looked up and filled. They
    /// lie on the plate, which reaches from -270 to -530.
    /// </summary>
    static Box GameOver(Menus menus) => Dialog("GameOverMenu", "GAME OVER", "flag", Palette.Red, 960,
        Plate(Palette.Well, RowWidth, 260).At(Anchor.Top, 0, -400),
        Text("", 58, Color.White, RowWidth - 60).Named(Names.FinalScore).At(Anchor.Top, 0, -358),
        Text("", 42, Palette.Amber, RowWidth - 60).Named(Names.BestScore).At(Anchor.Top, 0, -452),
        ReplayButton(menus, Palette.Blue).At(Anchor.Top, 0, -662),
        MenuButton(menus).At(Anchor.Top, 0, -824));

    /// <summary>
    /// Each call builds a new box, as both dialogs hold one.
    /// </summary>
    static Box ReplayButton(Menus menus, Color color) =>
        WideButton("ReplayButton", "REPLAY", "replay", color, menus.ReplayTransition);

    static Box MenuButton(Menus menus) =>
        WideButton("MenuButton", "MAIN MENU", "home", Palette.Raised, menus.BackToMainMenuTransition);
}
