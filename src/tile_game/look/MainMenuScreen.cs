/*
 * Builds the title screen: a play button with two hidden mode buttons beside it, the score and
 * exit buttons, and the dialog of best scores. PlayButtonOptions is given the mode buttons and the
 * lines between them, and it handles taps on the play button. A tap on a mode goes through Start,
 * which plays the click and starts the mode through Menus.
 */
using static Updrop.TileGame.Widgets;

namespace Updrop.TileGame;

/// <summary>The title screen and its dialog of best scores.</summary>
static class MainMenuScreen
{
    const float PlayY = -60;
    const float ModeX = 344;

    public static Box Build(Menus menus, AudioSource click)
    {
        // Made before the tree, which fills its fields while it is being built; the same object
        // then becomes a component of the play button.
        var options = new PlayButtonOptions();
        return Sheet("MainMenuUI", Palette.Page).Holding(
            Skyline(),
            Picture("logo", Color.White, 836, 220).At(0, 580),
            Text("Tap two or more touching tiles of one colour.", 38, Palette.Muted, 960, FontWeight.SemiBold).At(0, 380),
            Text("The bigger the group, the bigger the score.", 38, Palette.Muted, 960, FontWeight.SemiBold).At(0, 324),
            options.leftLine = Line(-1),
            options.rightLine = Line(1),
            options.standard = Mode("StandardButton", "STANDARD", "Clear the board", "grid", Palette.Green,
                Start(menus.StandardMode)).At(-ModeX, PlayY),
            options.time = Mode("TimeButton", "TIME", "60 seconds", "clock", Palette.Amber,
                Start(menus.TimeMode)).At(ModeX, PlayY),
            Pressable("PlayButton", Disc("play", Palette.Blue, 300), options.onPlayClick).With(options).At(0, PlayY),
            WideButton("HighScoreButton", "SCORES", "trophy", Palette.Raised, menus.ShowHighScoreMenu, 400).At(-218, -460),
            WideButton("ExitButton", "EXIT", "power", Palette.Raised, menus.ExitTheGame, 400).At(218, -460),
            menus.scoreMenu = HighScores(menus));

        // Wraps a mode so that both buttons do the same around it. The options are captured, so
        // their fields need to be set only by the time of a tap.
        Action Start(Action mode) => () =>
        {
            click.Play();
            mode();
            options.playClose();
        };
    }

    /// <summary>
    /// The side is -1 or 1. The play disc ends at 150 and a mode's disc begins at 344 - 100 = 244,
    /// so 197 is the middle, and a width of 52 leaves 21 free at each end. No alpha keeps the line
    /// unseen at first.
    /// </summary>
    static Box Line(int side) => Plate(Color.White.WithAlpha(0), 52, 8, radius: 4).At(side * 197, PlayY);

    static Box Mode(string name, string caption, string hint, string icon, Color color, Action onClick)
    {
        // Pressable takes its size from the disc, 200 by 200, so the caption and hint hang below
        // the button's own box.
        Box face = Disc(icon, color, 200).Holding(
            Text(caption, 44, Color.White, 300).At(0, -150),
            Text(hint, 32, Palette.Muted, 300, FontWeight.SemiBold).At(0, -200));

        // Unfolding overshoots; making up for that keeps the text sharp at rest.
        face.LocalScale = new Vector3(1 / PlayButtonOptions.UnfoldedScale);
        return Pressable(name, face, onClick).Inactive();
    }

    /// <summary>
    /// The two texts stand 48 above and below -400, the middle of their plate.
    /// </summary>
    static Box HighScores(Menus menus) => Dialog("ScoreMenu", "HIGH SCORES", "trophy", Palette.Amber, 800,
        Plate(Palette.Well, RowWidth, 260).At(Anchor.Top, 0, -400),
        Text("", 46, Palette.Green, RowWidth - 60).Named(Names.StandardBest).At(Anchor.Top, 0, -352),
        Text("", 46, Palette.Amber, RowWidth - 60).Named(Names.TimeBest).At(Anchor.Top, 0, -448),
        WideButton("CloseButton", "CLOSE", "close", Palette.Raised, menus.HideHighScoreMenu).At(Anchor.Top, 0, -664));
}
