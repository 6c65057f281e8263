/*
 * Draws a banner in two steps: a layout is built at its own fixed design size, and is then scaled
 * as a whole into the size asked for. The accent-coloured plate behind it has that exact size, and
 * a smaller pale plate on top leaves the accent visible as a line.
 */
using static Updrop.StandIns.DemoLook;

namespace Updrop.StandIns;

/// <summary>A demo banner of any size: one of three layouts, whichever suits its shape, scaled to fit.</summary>
static class BannerLook
{
    const string Mark = "Demo ad";

    /// <summary>A line around it, or its pale ground would run into the game's clouds.</summary>
    const float Edge = 4;

    public static Image Build(DemoProduct product, Vector2 size)
    {
        // The ratio of width to height decides: 320 by 50 is 6.4 and gives a strip, 320 by 100 is
        // 3.2 and gives a card, 300 by 250 is 1.2 and gives a tile.
        Box content = (size.X / size.Y) switch
        {
            > 4.2f => Strip(product, Math.Max(960, size.X / size.Y * 150)),
            > 1.7f => Card(product),
            _ => Tile(product),
        };
        // The tighter direction sets the scale. A card of 1080 by 400 in 640 by 200 has room for
        // 0.59 and 0.5, so it is drawn at 0.5.
        Vector2 room = size / content.Size;
        content.LocalScale = new(Math.Min(room.X, room.Y));

        float radius = Math.Min(24, Math.Min(size.X, size.Y) / 4);
        return Rounded(product.Accent, size.X, size.Y, radius).Holding(
            Rounded(product.Ground, size.X - 2 * Edge, size.Y - 2 * Edge, Math.Max(1, radius - Edge)), content);
    }

    /// <summary>
    /// Parts hang from the left and right ends, so extra width opens up in the middle. Below 960
    /// the name and the mark would meet.
    /// </summary>
    static Box Strip(DemoProduct product, float width) => new Box().Sized(width, 150).Holding(
        Picture(product.Icon, 114, 114).At(Anchor.Left, 75, 0),
        Heading(product.Name, 38, Ink, 376).AlignedLeft().At(Anchor.Left, 340, 24),
        Note(product.Slogan, 28, 520).AlignedLeft().At(Anchor.Left, 412, -28),
        Tag(Mark, 148, 46).At(Anchor.Right, -346, 25),
        Action(DemoProduct.CallToAction, product.Accent, 236, 84).At(Anchor.Right, -138, 0));

    static Box Card(DemoProduct product) => new Box().Sized(1080, 400).Holding(
        Picture(product.Poster, 408, 340).At(-306, 0),
        Tag(Mark, 170, 50).At(15, 140),
        Heading(product.Name, 56, Ink, 580).AlignedLeft().At(220, 62),
        Note(product.Slogan, 34, 580).AlignedLeft().At(220, -4),
        Action(DemoProduct.CallToAction, product.Accent, 570, 104).At(215, -114));

    static Box Tile(DemoProduct product) => new Box().Sized(900, 750).Holding(
        Picture(product.Poster, 576, 480).At(0, 108),
        Tag(Mark, 150, 44).At(-340, -178),
        Heading(product.Name, 50, Ink, 520).AlignedLeft().At(-155, -244),
        Note(product.Slogan, 31, 520).AlignedLeft().At(-155, -302),
        Action(DemoProduct.CallToAction, product.Accent, 290, 104).At(275, -268));
}
