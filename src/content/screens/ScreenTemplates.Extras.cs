/*
 * Builds the in-game bar, the tutorial, the result popups, the pet switch, the rank popup and the
 * chest opening. Each method hands a callback to a helper such as Sheet, Popup or Party; the
 * callback receives the new screen, makes its parts and stores the ones that the screen works with
 * in its fields. The returned list is therefore both the layout and the wiring, and a part that is
 * replaced must be assigned again. Within a list, later items lie in front of earlier ones.
 */
using Updrop.Screens;
using static Updrop.Content.Theme;

namespace Updrop.Content;

// The screens that no flow opens. They have no id: whoever wants one adds it to the scene, fills it and shows it.
public static partial class ScreenTemplates
{
    /// <summary>
    /// Heights grow upwards, so the negative offset moves the pill down from the top edge.
    /// </summary>
    public static GUIGameplayMain GameplayBar() => Sheet<GUIGameplayMain>(Layers.InGame, bar =>
    [
        Plate("ui/pill", 420, 116).At(Anchor.Top, 0, -TopRow).Holding(
            Picture("icons/clock", 120).Tinted(Palette.Sky).At(Anchor.Left, 14, 2),
            bar.txtRemain = Text("0", TypeScale.Title, 300, 110).At(26, 3)),
        bar.btnSetting = CornerButton("icons/settings"),
    ]);

    public static GUIGameplayTutorial Tutorial() => Sheet<GUIGameplayTutorial>(Layers.Popup, tutorial =>
    {
        tutorial.CurveFade = Ease.InOutSine;
        // Stored before the list is built, because its pointer flag is changed before it joins the
        // group.
        tutorial.ImgBG = Veil(Palette.Dim.WithAlpha(0.9f));

        // A step with the hand waits for the player to act on the game beneath.
        tutorial.ImgBG.BlocksPointer = false;
        // The next-step button is a clear veil that comes last, so while it is active a press
        // anywhere on the screen reaches it. The hint has its own CanvasGroup inside the one for
        // the whole step, so its opacity can change without touching the rest.
        return
        [
            Group(
                tutorial.ImgBG,
                tutorial.ImgTut = Picture("skins/0"),
                tutorial.ImgBonusTut = Picture("items/gift"),
                tutorial.TxtTut = Text("", TypeScale.Title with { Wraps = true }, 920, 320),
                tutorial.HandTransform = Group(Picture("items/hand").Floating(height: 18, period: 1.1f).At(90, -190)),
                tutorial.btnNextStep = Veil(Color.Clear).Holding(
                    Text("Tap to continue", TypeScale.Heading).Tinted(Palette.Gold).At(Anchor.Bottom, 0, 540)
                        .Node.Add(tutorial.TxtTapCanvasGroup = new CanvasGroup { Alpha = 0.25f })).Node.Add(new Button()))
                .Filling().Add(tutorial.ContainerCG = new CanvasGroup()),
        ];
    });

    public static GUIVictory Victory() => Result<GUIVictory>("Victory!", Crowned(Picture("items/trophy", 250)));

    public static GUILose Defeat() => Result<GUILose>("So close!", Picture("skins/2", 250).Floating(height: 6));

    /// <summary>
    /// The two sides differ only in their frame. The out arguments write straight into the popup's
    /// fields, so the left side is the old pet and the right side the new one.
    /// </summary>
    public static GUISwitchHunter SwitchCharacter() => Popup<GUISwitchHunter>("Switch pet?", 780, popup =>
    [
        Row(8,
            Character("frames/none", out popup.ImgOldHunter, out popup.ImgRoleOldHunter, out popup.TxtLevelOldHunter),
            Picture("icons/swap", 100).Tinted(Palette.Gold),
            Character("frames/equipped", out popup.ImgNewHunter, out popup.ImgRoleNewHunter, out popup.TxtLevelNewHunter))
            .Sized(720, 390),
        Row(Gap,
            popup.CancelBtn = Button("Keep", "icons/close", Tone.Danger, 330),
            popup.SwitchBtn = Button("Switch", "icons/swap", Tone.Primary, 390)).Sized(720, 150),
    ]);

    /// <summary>
    /// Crowned gives its group the size of the medal; the size set after it replaces that and makes
    /// more room in the popup.
    /// </summary>
    public static GUIUpRank RankUp() => Popup<GUIUpRank>("Rank up!", 900, popup =>
    [
        Crowned(popup.imgRank = Picture("items/medal")).Sized(400, 360),
        popup.txtRank = Text("", TypeScale.Title, 700, 110).Tinted(Palette.Gold),
        popup.btnClose = Button("Great!", "icons/check", Tone.Primary),
    ]);

    public static GUIReceiveReward ChestOpening()
    {
        // The flash, the chest and the title each have a CanvasGroup, so they can fade separately.
        // chestStartPos and chestEndPos are empty groups that only mark places: the start lies 700
        // units below the end. Both sit in the group that is raised by 220, so moving that group
        // moves the chest's path along with everything else.
        GUIReceiveReward screen = Party<GUIReceiveReward>(Layers.Popup, popup =>
        [
            Group(
                Halo(1200, Palette.Cream).Add(popup.flashGroup = new CanvasGroup()),
                Group(popup.imgChest = Picture("items/chest_closed")).Add(popup.chestGroup = new CanvasGroup()),
                popup.fxLightOpenChest = Sparkles(radius: 340, rate: 24, size: 80, speed: 140),
                Ribbon("TREASURE!").At(0, 420).Node.Add(popup.titleGroup = new CanvasGroup()),
                popup.itemContainer = Row(Gap).At(0, -320),
                popup.chestStartPos = Group().At(0, -700),
                popup.chestEndPos = Group(),
                popup.btnClose = Button("Collect", "icons/check", Tone.Primary).At(0, -450)).At(0, 220),
        ]);
        // The same sprite that imgChest is built with; the pair belongs together and should change
        // together.
        screen.chestCloseSprite = Assets.Sprite("items/chest_closed");
        screen.chestOpenSprite = Assets.Sprite("items/chest_open");
        (screen.chestMoveTime, screen.chestMoveCurve) = (0.5f, Ease.OutBack);
        (screen.chestShakeDuration, screen.chestShakeStrength) = (1, 12);
        // The button is made in the callback, so the handler can only be attached once Party has
        // returned.
        screen.btnClose.Clicked += screen.Hide;
        return screen;
    }

    /// <summary>
    /// The layout that victory and defeat share; T decides which screen is made, and the fields
    /// filled here come from ResultPopup. The emblem is a finished box, so each call has to bring a
    /// new one.
    /// </summary>
    static T Result<T>(string title, Box emblem) where T : ResultPopup, new() => Popup<T>(title, 1180, popup =>
    [
        emblem,
        popup.txtRank = Text("", TypeScale.Body with { Size = 58 }, 700, 80),
        Row(20,
            Figure("Points", "items/star_full", out popup.txtPoint),
            Figure("Gold", "items/coin", out popup.txtGold)).Sized(700, 170),
        popup.btnWatchAd = Button("Watch ad", "icons/video", Tone.Reward, 700),
        popup.btnClose = Button("Continue", "icons/play", Tone.Primary, 700),
    ]);

    /// <summary>
    /// The group takes its size from the picture, not from the wider halo, so the halo may reach
    /// past the box. The picture must have its final size before it is passed in.
    /// </summary>
    static Box Crowned(Image prize) =>
        Group(Halo(420, Palette.Gold), prize.Floating(height: 6), Twinkling(radius: 170)).Sized(prize.Box.Size.X, prize.Box.Size.Y);

    /// <summary>
    /// All three parts are handed back through out parameters while the group is being put
    /// together, so the caller can fill them without searching the tree.
    /// </summary>
    static Box Character(string frame, out Image portrait, out Image role, out Label level) => Group(
        Picture(frame).At(0, 40),
        portrait = Picture("skins/0", 230).At(0, 42),
        role = Picture("items/medal", 110).At(-110, 150),
        level = Text("", TypeScale.Heading, 280, 80).At(0, -150)).Sized(300, 390);
}
