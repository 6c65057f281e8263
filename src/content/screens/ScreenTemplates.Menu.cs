/*
 * Builds the main menu and the settings popup, with the pieces they are made of. The callbacks
 * store buttons, labels and ticks in the fields of the screen, which works with them from then on.
 * Pets also appears on the splash and on the party page, and FreeDiamonds fills whatever
 * FreeDiamondScreen it is given, so changes to these reach beyond the menu.
 */
using Updrop.Screens;
using static Updrop.Content.Theme;

namespace Updrop.Content;

public static partial class ScreenTemplates
{
    /// <summary>
    /// The loading pages use this too. The start screen names the same picture by itself, so both
    /// have to change together, or the background jumps between them.
    /// </summary>
    const string MenuBackdrop = "backgrounds/menu";

    /// <summary>
    /// Later items lie in front. The card comes after the pets, and its upper edge is at -192 + 56
    /// = -136, just above their ground line at -140, so it hides the lowest bit of their feet.
    /// FreeDiamonds follows CoolingDown in its group for the same reason: the badge covers the
    /// clock while it is active.
    /// </summary>
    static GUIMainMenu MainMenu() => Page<GUIMainMenu>(Layers.Menu, MenuBackdrop, menu =>
    [
        Counters(out menu._guiGoldItem, out menu._guiDiamondItem),
        menu._settingsButton = CornerButton("icons/settings"),
        Picture("logo").Sized(780, 364).Floating().At(0, 458),
        BestScore(menu).At(16, 205),
        (menu._firstRewardButton = OfferButton("items/gift", "Gift", Tone.Special)).At(-420, 195),
        Group(CoolingDown(), FreeDiamonds(menu, 150)).At(420, 195),
        Pets(hopEvery: 2.8f).At(0, -140),
        Plate("ui/card", 920, 112).At(0, -192).Holding(
            Text("Drag, let go, match 3 pets of a kind!", TypeScale.Body with { Size = 44, Wraps = false }, 860, 80).At(0, 7)),
        (menu._playButton = Button("PLAY", "icons/play", Tone.Primary, 680, 210)).Breathing().At(0, -395),
        Row(Gap,
            menu._shopButton = Button("Shop", "icons/shop", Tone.Reward, 326, 136),
            menu._inventoryButton = Button("Pets", "icons/pets", Tone.Special, 326, 136)).At(0, -595),
        menu.nativeAdObject = BottomAd("MainMenu"),
    ]);

    static Image BestScore(GUIMainMenu menu) => Plate("ui/pill", 460, 100).Holding(
        Picture("items/trophy", 140).At(Anchor.Left, 16, 4),
        Text("Best", TypeScale.Caption).At(-82, 2),
        menu._txtBest = Text("0", TypeScale.Heading, 220, 90).Tinted(Palette.Gold).At(92, 2));

    /// <summary>One pet of each species, hopping in a wave. They stand on the place that this is given.</summary>
    static Box Pets(float hopEvery)
    {
        (string Art, float X, float Size)[] pets =
        [
            ("blocks/2_7", -350, 150), ("blocks/3_2", -188, 175), ("blocks/0_0", 0, 205),
            ("blocks/1_4", 188, 175), ("blocks/4_3", 350, 150),
        ];
        // Each pet is raised by a little under half its size, so that large and small ones stand
        // on one line: 90 units for the size 205, 66 for 150. The phases run from 1 on the left to
        // 0.6 on the right, which makes the hops follow one another.
        return Group(pets.Select((pet, place) =>
            Picture(pet.Art, pet.Size).Hopping(40, hopEvery, phase: 1 - 0.1f * place).At(pet.X, pet.Size * 0.44f)));
    }

    /// <summary>The offer's button is its badge, which is gone while the offer cools down.</summary>
    static Box FreeDiamonds(FreeDiamondScreen screen, float size)
    {
        // The screen gets the button itself, while the small video sign is a child and moves with
        // it.
        screen._watchAdButton = OfferButton("items/gem", "Free", Tone.Reward, size)
            .Holding(Picture("icons/video", size * 0.42f).At(Anchor.TopRight, -8, -14));
        screen._glowParticle = Sparkles(radius: size * 0.8f, rate: 9, speed: 50);
        // The glow is twice the size of the button and comes first, so it shines out from behind.
        Box badge = Group(Picture("fx/glow", size * 2).Tinted(Palette.Gold), screen._glowParticle, screen._watchAdButton);
        // The whole badge is what gets switched, so the glow and the sparkles go with the button.
        // It starts inactive, and PopIn plays each time it is enabled. PopIn scales this box only,
        // not the group that places it on the menu.
        screen._adObject = badge.With(new PopIn()).Inactive();
        return badge;
    }

    /// <summary>Lies beneath the free-diamond badge, and keeps its place on the menu.</summary>
    static Image CoolingDown() => Plate("ui/pill", 116, 116).Holding(
        Picture("items/gem", 70).Tinted(Color.White.WithAlpha(0.6f)).At(0, -2),
        Picture("icons/clock", 62).At(36, -36));

    /// <summary>
    /// Everything is a share of the size, so the button can be scaled with one number. At 150 it is
    /// 150 by 160, with art of 96 raised by 15 and a caption of size 39 lowered by 40.5.
    /// </summary>
    static Button OfferButton(string art, string caption, Tone tone, float size = 150) => Button(tone, size, size + 10, Group(
        Picture(art, size * 0.64f).Floating(height: 3, period: 2.2f).At(0, size * 0.1f),
        Text(caption, TypeScale.Caption with { Size = size * 0.26f }).At(0, size * -0.27f))).Named(caption);

    /// <summary>
    /// The out arguments put each tick straight into the screen's field.
    /// </summary>
    static GUISettingsMenu Settings() => Modal<GUISettingsMenu>(Layers.Popup, settings =>
    [
        Window("Settings", 780,
            settings._musicButton = Setting("Music", "icons/music", out settings._tickMusicImg),
            settings._sfxButton = Setting("Sounds", "icons/sound", out settings._tickSfxImg),
            settings._backButton = Button("Back", "icons/back")),
        settings.nativeAdObject = BottomAd("Settings"),
    ]);

    /// <summary>A row with a tick box. The whole row is the button. Off, its icon is struck through and greyed.</summary>
    static Button Setting(string caption, string icon, out Image tick)
    {
        // Made ahead of the row, since the follower needs both the symbol and the tick.
        Image symbol = Picture(icon, 100).Tinted(Palette.Sky);
        tick = Picture("ui/tick");
        // The first pair is the look when on, the second when off. The second sprite is found by
        // name, so each icon used here needs a partner: "icons/music" goes with "icons/music_off".
        var follower = new FollowsTick(tick, symbol, (Assets.Sprite(icon), Palette.Sky), (Assets.Sprite($"{icon}_off"), Palette.SoftInk));
        return Pressable(Plate("ui/card", 700, 170).Named(caption).With(follower).Holding(
            symbol.At(Anchor.Left, 95, 6),
            Text(caption, TypeScale.Body with { Size = 58, Alignment = Anchor.Left }, 340, 100).At(-10, 6),
            Picture("ui/checkbox").At(Anchor.Right, -100, 6).Holding(tick)));
    }
}
