/*
 * Builds the score display shown during play, the pause popup and the game-over page. Each builder
 * makes a fresh tree of nodes when its catalog template calls it. While a tree is put together,
 * its labels, buttons and images are also stored in fields of the screen, by assignments inside
 * the expressions or through out parameters, so that the screen can reach them later. A part that
 * is laid out but not stored stays as it was built.
 */
using Updrop.Screens;
using static Updrop.Content.Theme;

namespace Updrop.Content;

public static partial class ScreenTemplates
{
    // Everything stays between the banner and the board, and only the two buttons take presses.
    static GUIGameplayMenu InGame() => Sheet<GUIGameplayMenu>(Layers.InGame, screen =>
    [
        FreeDiamonds(screen, 120).At(Anchor.TopLeft, 96, -TopRow),
        Plate("ui/pill", 420, 116).At(Anchor.Top, 0, -TopRow).Holding(
            Picture("items/star_full", 130).At(Anchor.Left, 14, 4),
            screen._scoreText = Text("0", TypeScale.Title, 300, 110).At(26, 3)),
        screen.pauseBtn = CornerButton("icons/pause"),
    ]);

    static GUIPause Pause()
    {
        GUIPause screen = Popup<GUIPause>("Paused", 740, pause =>
        [
            pause.resumeButton = Button("Resume", "icons/play", Tone.Primary, 620),
            pause.restartButton = Button("Restart", "icons/replay", Tone.Reward, 620),
            pause.homeButton = Button("Home", "icons/home", Tone.Plain, 620),
        ]);
        // The screen itself holds the dialog, so it stays out of the popup's button column and out
        // of the boxes that the popup's transitions fade and scale. It starts switched off, and
        // its layer of 110 puts it over the popup's 100.
        return screen.Holding(screen.guiConfirmPopUp = ConfirmDialog("Wait!", Picture("blocks/0_5", 220)));
    }

    static GUIGameoverMenu GameOver() => Page<GUIGameoverMenu>(Layers.GameOver, "backgrounds/dusk", screen =>
    [
        Counters(out screen.GUIGoldAmountItem, out screen.GUIDiamondAmountItem).At(0, -TopRow),
        Peeking("blocks/1_6", 170, degrees: 10).At(-175, 515),
        Peeking("blocks/2_1", 170, degrees: -10).At(175, 515),
        Peeking("blocks/0_5", 200, degrees: 0).At(0, 535),
        Window("Game Over", 1070,
            Plate("ui/inset", 700, 270).Holding(
                Text("Score", TypeScale.Body).Tinted(Palette.SoftInk).At(0, 82),
                screen._scoreText = Text("0", TypeScale.Display, 620, 170).Tinted(Palette.Gold).At(0, -28)),
            Row(20,
                Figure("Best", "items/trophy", out screen._bestScoreText),
                Figure("Earned", "items/coin", out screen._txtCoinEarned)).Sized(700, 170),
            // The hint shows only when a score of 0 has taken the button away.
            InPlaceOf(screen._x2Button = DoubleGold(screen),
                Text("Match 3 pets of a kind to earn gold!", TypeScale.Body, 560, 190).Tinted(Palette.SoftInk)),
            screen._homeButton = Button("Home", "icons/home", Tone.Primary, 700)).At(0, -125),
        screen.nativeAdObject = BottomAd("GameOver"),
    ]);

    /// <summary>A pet that looks over the edge of whatever is drawn after it.</summary>
    static Box Peeking(string art, float size, float degrees)
    {
        Image pet = Picture(art, size);
        // The tilt sits on the picture's own node and the bobbing on boxes wrapped around it, so
        // neither overwrites the other.
        pet.Node.LocalEuler = new(0, 0, degrees);
        // Tilts of 10, 0 and -10 give phases of 1/3, 0 and -1/3, so the three pets bob a third of
        // a cycle apart.
        return pet.Floating(height: 6, period: 2.4f, phase: degrees / 30);
    }

    static Image Figure(string caption, string icon, out Label value) => Plate("ui/card", 340, 170).Holding(
        Picture(icon, 92).At(Anchor.Left, 66, 6),
        Text(caption, TypeScale.Note with { Weight = FontWeight.ExtraBold }).Tinted(Palette.SoftInk).At(48, 42),
        value = Text("0", TypeScale.Body with { Size = 56, Wraps = false }, 184, 76).At(48, -16));

    static Button DoubleGold(GUIGameoverMenu screen)
    {
        // This has to be assigned before the group below reads it.
        screen.imgAdVisuals = [Picture("items/gold_pack", 170).At(-245, 6), Picture("icons/video", 92).At(262, 0)];
        // The cooldown plate comes last and shares the caption's centre. At 350 by 124 against 330
        // by 110, it covers the words while it is shown.
        return Button(Tone.Reward, 700, 190, Group(
            Group(screen.imgAdVisuals),
            Text("Gold x2", TypeScale.Title, 330, 110).At(22, 0),
            screen.availableAdTranform = CooldownPlate(350, 124, out screen.txtAvailableAd).At(22, 0)));
    }
}
