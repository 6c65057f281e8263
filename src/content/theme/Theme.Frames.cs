using Updrop.Screens;
using Updrop.Sdk;
using Updrop.ServiceContracts;

namespace Updrop.Content;

// Every frame is a screen with its canvas and its transitions, which run in real time so that they also play during a pause.
public static partial class Theme
{
    public const float PopupWidth = 860;

    /// <summary>
    /// A transition does not stop the one before it. With fades in and out of one length, the later one also ends later and
    /// so has the last word.
    /// </summary>
    const float FadeSeconds = 0.16f;

    const float SpringSeconds = 0.34f;
    const float CaptionHeight = 110;

    /// <summary>A screen that only fades, and lets through every press that its contents do not take.</summary>
    public static T Sheet<T>(int layer, Func<T, ISceneItem[]> contents) where T : GUIBase, new() =>
        Frame(layer, ground: null, contents, fromAlpha: 0, fromScale: 1);

    /// <summary>A screen on a landscape of its own.</summary>
    /// <param name="atOnce">Cover what is behind from the first frame, for a screen that hides a change of scenery.</param>
    public static T Page<T>(int layer, string backdrop, Func<T, ISceneItem[]> contents, bool atOnce = false)
        where T : GUIBase, new() =>
        Frame(layer, Backdrop(backdrop), contents, fromAlpha: 1, fromScale: atOnce ? 1 : 0.94f, frontFromAlpha: atOnce ? 1 : 0)
            .LockingAdsBeneath();

    /// <summary>Dims what is behind it and lets its contents, which are placed on the whole screen, spring in.</summary>
    /// <param name="dimsLargeBanner">For a screen that may open over the timed loading screen, whose large banner it dims too.</param>
    public static T Modal<T>(int layer, Func<T, ISceneItem[]> contents, bool dimsLargeBanner = false) where T : GUIBase, new() =>
        Frame(layer, dimsLargeBanner ? Veil(Palette.Dim).Holding(LargeBannerVeil()) : Veil(Palette.Dim), contents,
            fromAlpha: 0, fromScale: 0.7f).LockingAdsBeneath();

    /// <summary>The dimming over the timed loading screen's banner, while it is there. It takes the presses that the banner would.</summary>
    public static Box LargeBannerVeil()
    {
        Vector2 size = new Vector2(GUIFakeLoading.LargeBannerSize.Width, GUIFakeLoading.LargeBannerSize.Height) * AdSize.UnitsPerPoint;
        Box box = new("Banner veil") { Pivot = Anchor.Bottom };
        var veil = box.Sized(size.X, size.Y).Add(new Image { IsFlat = true, Color = Palette.Dim }).Blocking();
        box.Add(new LargeBannerVeil { veil = veil });
        return box.At(Anchor.Bottom, 0, 0).With(new Canvas { SortingOrder = Layers.OverBanner });
    }

    /// <summary>A modal <see cref="Window"/> whose contents stand in a column.</summary>
    public static T Popup<T>(string title, float height, Func<T, ISceneItem[]> contents, int layer = Layers.Popup)
        where T : GUIBase, new() =>
        Modal<T>(layer, screen => [Window(title, height, contents(screen))]);

    /// <summary>A panel under a title ribbon, with a column of contents.</summary>
    public static Image Window(string title, float height, params IEnumerable<ISceneItem> contents) =>
        Panel(PopupWidth, height).Holding(Column(Gap, contents).At(0, -22), Ribbon(title).At(Anchor.Top, 0, -14));

    /// <summary>A yes-or-no dialog, switched off. Add it to the top node of the screen that asks.</summary>
    /// <param name="caption">What the art needs said beside it, such as a price, between the art and the question.</param>
    public static GUIConfirmPopUp ConfirmDialog(string title, Image art, string question = "", ISceneItem? caption = null) =>
        Popup<GUIConfirmPopUp>(title, 590 + art.Box.Size.Y + (caption is null ? 0 : CaptionHeight), dialog =>
        [
            art.Floating(height: 6),
            .. caption is null ? [] : new[] { caption },
            dialog.txtDescription = Text(question, TypeScale.Body, 740, 150),
            Row(Gap,
                dialog.btnCancel = Button("No", "icons/close", Tone.Danger, 330),
                dialog.btnConfirm = Button("Yes", "icons/check", Tone.Primary, 330)).Sized(700, 150),
        ], Layers.Dialog).Inactive();

    /// <summary>While the screen is up, only its own native ads can be clicked.</summary>
    static T LockingAdsBeneath<T>(this T screen) where T : GUIBase => screen.With(
        new Corvane.LockAllNativeAdsOnEnable { Excludes = [.. screen.Node.FindAll<VelnorAdmobNativeAd>(includeInactive: true)] });

    // The transitions animate boxes below the screen's node: a step switches its box on, and hiding must not wake a hidden screen.
    // A page's landscape covers what is behind from the first frame and only its contents fade in: fading the whole page would
    // show the two screens through each other halfway.
    static T Frame<T>(int layer, Image? ground, Func<T, ISceneItem[]> contents, float fromAlpha, float fromScale, float frontFromAlpha = 1)
        where T : GUIBase, new()
    {
        T screen = new Box(typeof(T).Name).Filling().Add(new T());
        Box front = Group(contents(screen)).Named("Front").Filling();
        Box whole = (ground is null ? Group(front) : Group(ground, front)).Named("Whole").Filling();

        screen.canvas = screen.Node.Add(new Canvas { SortingOrder = layer });
        screen.UITransaction = screen.Node.Add(new UITransactions
        {
            showTransactions =
            [
                Step(TransactionType.Fade, whole, fromAlpha, 1, FadeSeconds, Ease.OutQuad),
                Step(TransactionType.Scale, front, fromScale, 1, fromScale == 1 ? 0 : SpringSeconds, Ease.OutBack),
                .. frontFromAlpha == 1 ? [] : new[] { Step(TransactionType.Fade, front, frontFromAlpha, 1, FadeSeconds, Ease.OutQuad) },
            ],
            hideTransactions =
            [
                Step(TransactionType.Fade, whole, 1, 0, FadeSeconds, Ease.InQuad),
                Step(TransactionType.Scale, front, 1, (2 + fromScale) / 3, FadeSeconds, Ease.InQuad),
            ],
        });
        return screen.Holding(whole);
    }

    static Transaction Step(TransactionType type, Box content, float from, float to, float seconds, Easing ease) => new()
    {
        type = type,
        content = content,
        vBegin = new(from),
        vEnd = new(to),
        duration = seconds,
        ease = ease,
        ignoreTimeScale = true,
    };
}
