using Updrop.Sdk;
using static Updrop.Content.Theme;

namespace Updrop.Content;

/// <summary>The game's look for the client library's reward popups and native ads.</summary>
public static partial class AdTemplates
{
    const float PopupWidth = 860;

    public static void Register()
    {
        Catalog.AddResource(nameof(AdsRewardCountDownPopup), new Template<AdsRewardCountDownPopup>(IdleOffer));
        Catalog.AddResource(nameof(AdsFirstRewardPopup), new Template<AdsFirstRewardPopup>(FirstReward));
    }

    static AdsRewardCountDownPopup IdleOffer()
    {
        var popup = new AdsRewardCountDownPopup();
        return Offer(popup, "Free diamonds", height: 1130, prize: "items/diamond_pack",
        [
            Row(Gap,
                Text("Your video starts in", TypeScale.Body, 520, 80),
                Plate("ui/inset", 130, 130).Holding(
                    popup._countDownText = Text("", TypeScale.Title, 110, 110).Tinted(Palette.Gold))).At(0, -50),
            popup._getButton = Button("Watch now", "icons/video", Tone.Primary, width: 620).At(0, -235),
            popup._cancelButton = Button("No, thanks", null, Tone.Plain, width: 440, height: 120).At(0, -405),
        ]);
    }

    static AdsFirstRewardPopup FirstReward()
    {
        var popup = new AdsFirstRewardPopup();
        return Offer(popup, "Welcome gift", height: 1000, prize: "items/gift",
        [
            Text("Watch one short video and get a pile of diamonds!", TypeScale.Body, 680, 150).At(0, -120),
            popup._getButton = Button("Get my gift", "icons/video", Tone.Primary, width: 620).At(0, -325),
        ]);
    }

    static T Offer<T>(T popup, string title, float height, string prize, ISceneItem[] content) where T : RewardPopup<T>
    {
        Image veil = Veil(Palette.Dim);
        Image picture = Picture(prize, 320);
        Image panel = Panel(PopupWidth, height).Holding(
        [
            Group(Picture("fx/rays", 520).Tinted(Palette.Gold), picture).At(Anchor.Top, 0, -325),
            .. content,
            Ribbon(title, 720).At(Anchor.Top, 0, -10),
            popup._closeButton = IconButton("icons/close", Tone.Danger, 104).At(Anchor.TopRight, -14, -24).Named("Close offer"),
        ]);

        popup._animator = new Animator();
        popup._animator.Triggers["Open"] = () => SpringIn(veil, panel.Node, picture.Node);
        popup._animator.Triggers["Close"] = () => Array.ForEach<object>([veil, panel.Node, picture.Node], Tweens.Kill);

        return new Box(typeof(T).Name).Filling()
            .With(new Canvas { SortingOrder = Layers.RewardOffer }, new LockAllNativeAdsOnEnable(), popup._animator)
            .Holding(veil, panel)
            .Add(popup);
    }

    // In real time, because an idle player has often paused the game.
    static void SpringIn(Image veil, Node panel, Node prize)
    {
        veil.Color = Palette.Dim.WithAlpha(0);
        veil.TweenAlpha(Palette.Dim.A, 0.2f).InRealTime();
        panel.LocalScale = new(0.6f);
        panel.TweenScale(Vector3.One, 0.35f).Eased(Ease.OutBack).InRealTime();
        prize.LocalScale = Vector3.One;
        prize.TweenScale(new(1.08f), 0.8f).Eased(Ease.InOutSine).BackAndForth().InRealTime();
    }
}
