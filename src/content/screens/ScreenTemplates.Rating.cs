/*
 * Builds the popup that asks for a star rating, handing the screen both star sprites, the star
 * images and the buttons, so that it can redraw the stars as they are pressed.
 */
using Lumet;
using static Updrop.Content.Theme;

namespace Updrop.Content;

public static partial class ScreenTemplates
{
    const int RatingStars = 5;

    static GUIRatingPopup Rating() => Modal<GUIRatingPopup>(Layers.Popup, popup =>
    {
        popup._fullStarSprite = Assets.Sprite("items/star_full");
        popup._emptyStarSprite = Assets.Sprite("items/star_empty");
        // Filled before the layout below, which makes these same images pressable.
        popup.starImgList =
            [.. Enumerable.Range(1, RatingStars).Select(number => Picture("items/star_full", 124).Named($"Star {number}"))];
        // The rating container is 170 + Gap + 150 high: the star plate, the gap and a button of
        // the default height.
        return
        [
            Window("Having fun?", 1100,
                Picture("skins/0", 250).Hopping(18, period: 2.4f, phase: 0),
                Text("Tell us what you think of Updrop!", TypeScale.Body with { Size = 44 }, 740, 70),
                popup._rateContainer = Column(Gap,
                    Plate("ui/inset", 720, 170).Holding(Row(8, popup.starImgList.Select(Pressable))),
                    popup._rateBtn = Button("Rate", "icons/star", Tone.Primary)).Sized(720, 170 + Gap + 150),
                popup._okBtn = Button("Not now", null, Tone.Plain, 400, 120)).Holding(popup._closeBtn = WindowCloseButton()),
        ];
    });
}
