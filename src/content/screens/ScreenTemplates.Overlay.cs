using Updrop.Screens;
using static Updrop.Content.Theme;

namespace Updrop.Content;

public static partial class ScreenTemplates
{
    // The overlay's own sorting orders, from back to front. Diamonds often arrive while their flow still waits behind the busy
    // screen, so the reward popup lies above that and above the blocker.
    const int LoadingLayer = Layers.Overlay;
    const int NoticeLayer = Layers.Overlay + 100;
    const int BusyLayer = Layers.Overlay + 200;
    const int BlockerLayer = Layers.Overlay + 300;
    const int RewardLayer = Layers.Overlay + 400;
    const int MessageLayer = Layers.Overlay + 500;

    /// <summary>
    /// The timed loading screen has a banner in its lower 750 units, and the overlay's popups can open over it; so they are all
    /// centred this far above the middle.
    /// </summary>
    const float AboveLargeBanner = 220;

    /// <summary>The persistent overlay, for the first scene to hold.</summary>
    public static GUIOverlayController Overlay()
    {
        var overlay = new GUIOverlayController { textFlyTemplate = new(FloatingMessage) };
        new Box("Overlay").Filling().With(new Canvas { SortingOrder = BlockerLayer }, overlay).Holding(
            overlay.guiLongLoading = Loading<GUILongLoading>(atOnce: true).Inactive(),
            overlay.guiFakeLoading = Loading<GUIFakeLoading>(atOnce: false).Inactive(),
            overlay.guiReward = Reward().Inactive(),
            overlay.guiLostConnection = LostConnection().Inactive(),
            overlay.guiNotification = Notification().Inactive(),
            overlay.guiLoading = Busy().Inactive(),
            overlay.blockImg = Veil(Color.Clear).Named("Blocker"));
        overlay.guiFakeLoading.Duration = 1;
        return overlay;
    }

    /// <summary>The logo, the pets on their bar and a line of status. The start screen shares them, so nothing jumps.</summary>
    internal static Box Splash(Label status, params ISceneItem[] progress) => Group(
        Picture("logo").Sized(840, 392).At(0, 520),
        Pets(hopEvery: 1.3f).At(0, -5),
        Plate("ui/bar_track", 880, 64).At(0, -35).Holding(progress),
        status.At(0, -130));

    static T Loading<T>(bool atOnce) where T : ProgressScreen, new() => Page<T>(LoadingLayer, MenuBackdrop, screen =>
    [
        Splash(screen.txtLoading = Text("Loading...", TypeScale.Heading), screen.progressBar = ProgressFill()),
    ], atOnce);

    static Slider ProgressFill()
    {
        Box fill = Plate("ui/bar_fill", 0, 0).Filling().Box;
        return Group(fill).Filling(10, 10, 10, 10).Add(new Slider(fill));
    }

    // Its veil takes no presses: that is the blocker's job alone.
    static GUILoading Busy() => Sheet<GUILoading>(BusyLayer, _ =>
    [
        new Box("Veil").Filling().Add(new Image { IsFlat = true, Color = Palette.Dim }).Holding(LargeBannerVeil()),
        Plate("ui/panel", 340, 356).At(0, -8),
        Picture("ui/spinner", 220).Turning(period: 1.1f),
        Picture("blocks/0_5", 92).Breathing(depth: 0.06f, period: 1.1f),
    ]);

    static GUILostConnection LostConnection() => Modal<GUILostConnection>(NoticeLayer, popup =>
    [
        Window("No connection", 800,
            Picture("items/no_connection", 250).Floating(height: 6),
            Text("Check your internet connection and try again.", TypeScale.Body, 720, 140),
            popup.btnOk = Button("OK", "icons/check", Tone.Primary, 420)).At(0, AboveLargeBanner),
    ], dimsLargeBanner: true);

    static GUINotification Notification() => Modal<GUINotification>(NoticeLayer, popup =>
    [
        Window("Notice", 680,
            popup.txtContent = Text("", TypeScale.Body, 700, 280),
            popup.btnOk = Button("OK", "icons/check", Tone.Primary, 420)).At(0, AboveLargeBanner),
    ], dimsLargeBanner: true);

    static GUIReward Reward()
    {
        GUIReward screen = Party<GUIReward>(RewardLayer, popup =>
        [
            Group(
                Picture("fx/rays", 1300).Tinted(Palette.Cream.WithAlpha(0.7f)).Turning(period: 24),
                popup.glowParticle = Sparkles(radius: 280, rate: 22, size: 80, speed: 110),
                RewardRibbon(out popup.txtTitle).At(0, 370),
                popup.itemContainer = Row(0).At(0, 25),
                popup.btnClose = Button("Collect", "icons/check", Tone.Primary).At(0, -390)).At(0, AboveLargeBanner + 50),
        ]);
        screen.templateReward = new(RewardCell);
        screen.btnClose.Clicked += screen.Hide;
        return screen;
    }

    /// <summary>A screen for handing out a prize, with the pets cheering on a stage below it.</summary>
    static T Party<T>(int layer, Func<T, ISceneItem[]> contents) where T : GUIBase, new() =>
        Page<T>(layer, "backgrounds/party", screen => [Pets(hopEvery: 1.3f).At(0, -690), .. contents(screen)]);

    // Diamonds and doubled gold come without a title.
    static Image RewardRibbon(out Label title)
    {
        Label cheer = Text("HOORAY!", TypeScale.Title);
        title = Text("", TypeScale.Title);
        return Ribbon(title.Holding(cheer.With(new Understudy(title, cheer))));
    }

    static GUIRewardItem RewardCell()
    {
        GUIRewardItem cell = new Box("Cell").Sized(350, 350).Add(new GUIRewardItem());
        cell.Holding(
            cell.ImgBG = Picture("frames/skin", 340),
            cell.ImgItem = Picture("items/gold_pack"),
            cell.TxtAmount = Text("", TypeScale.Display with { Size = 110 }, 560, 140).At(0, -255));
        cell.ItemRect = cell.ImgItem.Box;
        cell.CanvasGroup = cell.Node.Add(new CanvasGroup());
        return cell;
    }

    static GUITextFlyComponent FloatingMessage()
    {
        var message = new GUITextFlyComponent();
        new Box("Message").With(new Canvas { SortingOrder = MessageLayer }, message);
        message.CurText = Text("", TypeScale.Heading, 740, 110).At(0, 3);
        message.TextRect = Group(
            Plate("ui/round", 832, 142).Tinted(Palette.Cream),
            Plate("ui/round", 820, 130).Tinted(Palette.Ink),
            message.CurText);
        message.CanvasGroup = message.Node.Add(new CanvasGroup());
        return message.Holding(message.TextRect);
    }
}
