/*
 * Registers build methods for two reward popups under the names of their types, which serve as the
 * resource keys. Both methods pass their own contents to Offer, which supplies the window, the
 * dimmed background, the close button and the opening animation. The contents callback receives
 * the new popup, so it can store the buttons and labels it creates in the popup's fields.
 */
using Updrop.Sdk;
using static Updrop.Content.Theme;

namespace Updrop.Content;

/// <summary>The game's look for the client library's reward popups and native ads.</summary>
public static partial class AdTemplates
{
    public static void Register()
    {
        Catalog.AddResource(nameof(AdsRewardCountDownPopup), new Template<AdsRewardCountDownPopup>(IdleOffer));
        Catalog.AddResource(nameof(AdsFirstRewardPopup), new Template<AdsFirstRewardPopup>(FirstReward));
    }

    static AdsRewardCountDownPopup IdleOffer() => Offer<AdsRewardCountDownPopup>(Layers.IdleOffer, "Free diamonds", 1130, popup =>
    [
        Prize("items/diamond_pack"),
        Row(Gap,
            Text("Your video starts in", TypeScale.Body, 520, 80),
            Plate("ui/inset", 130, 130).Holding(
                popup._countDownText = Text("", TypeScale.Title, 110, 110).Tinted(Palette.Gold))).Sized(700, 140),
        popup._getButton = Button("Watch now", "icons/video", Tone.Primary, width: 620),
        popup._cancelButton = Button("No, thanks", null, Tone.Plain, width: 440, height: 120),
    ]);

    /// <summary>
    /// This offer has no countdown and no refusal button, so those fields are not set here; the
    /// close button that Offer adds is the way to decline.
    /// </summary>
    static AdsFirstRewardPopup FirstReward() => Offer<AdsFirstRewardPopup>(Layers.GiftOffer, "Welcome gift", 1000, popup =>
    [
        Prize("items/gift"),
        Text("Watch one short video and get a pile of diamonds!", TypeScale.Body, 680, 150),
        popup._getButton = Button("Get my gift", "icons/video", Tone.Primary, width: 620),
    ]);

    static Box Prize(string art) =>
        Group(Picture("fx/rays", 500).Tinted(Palette.Gold).Turning(period: 24), Picture(art, 320).Breathing(depth: 0.04f))
            .Sized(380, 380);

    /// <summary>
    /// The popup is created before its contents, since the callback writes to its fields, and is
    /// added to the box last, when those fields are filled.
    /// </summary>
    static T Offer<T>(int layer, string title, float height, Func<T, ISceneItem[]> contents) where T : RewardPopup<T>, new()
    {
        var popup = new T { _animator = new() };
        var fade = new CanvasGroup();
        Image window = Window(title, height, contents(popup)).Holding(popup._closeButton = WindowCloseButton().Named("Close offer"));

        // In real time, because an idle player has often paused the game.
        popup._animator.Triggers["Open"] = () =>
        {
            (fade.Alpha, window.Node.LocalScale) = (0, new(0.7f));
            // The line above resets opacity and scale, so a reopened popup starts from the same
            // state. The fade is done after 0.16 seconds, about halfway through the growth, which
            // overshoots full size before it settles.
            fade.TweenAlpha(1, 0.16f).InRealTime();
            window.Node.TweenScale(Vector3.One, 0.34f).Eased(Ease.OutBack).InRealTime();
        };
        // Closing has no animation of its own; it stops an opening that may still be running.
        popup._animator.Triggers["Close"] = () =>
        {
            Tweens.Kill(fade);
            Tweens.Kill(window.Node);
        };

        return new Box(typeof(T).Name).Filling()
            .With(new Canvas { SortingOrder = layer }, fade, new LockAllNativeAdsOnEnable(), popup._animator)
            .Holding(Veil(Palette.Dim), window)
            .Add(popup);
    }
}
