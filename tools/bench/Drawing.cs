using Updrop.Desktop;

namespace Updrop.Tools;

/// <summary>
/// How much the painter drew of its last frame, counted from the boxes of the quads that it drew, each clipped to the part of
/// the output that it was drawn in. A turned quad counts its whole box, as the painter resamples that box.
/// </summary>
/// <param name="Draws">The quads drawn, a quad drawn in two parts counting twice.</param>
/// <param name="Resampled">The pixels that the painter scaled, turned or tinted itself, rather than having SDL copy them.</param>
readonly unsafe record struct Drawing(int Draws, long Pixels, long Resampled)
{
    public static Drawing Of(OffscreenPainter painter)
    {
        var frame = painter.Quads;
        var (draws, pixels, resampled) = (0, 0L, 0L);
        foreach (var (first, area) in painter.Drawn)
        {
            foreach (ref readonly var quad in frame[first..])
            {
                if (!quad.Bounds.Overlaps(area))
                    continue;

                long drawn = quad.Bounds.Intersect(area).Area;
                draws++;
                pixels += drawn;
                if (quad.Texture is { } texture && (quad.IsResampled || texture.HandleFor(quad.Tint) == null))
                    resampled += drawn;
            }
        }

        return new(draws, pixels, resampled);
    }

    /// <summary>The pixels that plain SDL draws of the painter's last frame, drawing every quad whole, in the output.</summary>
    public static long Whole(OffscreenPainter painter)
    {
        var output = new PixelRect(0, 0, painter.Width, painter.Height);
        long pixels = 0;
        foreach (ref readonly var quad in painter.Quads)
            pixels += quad.Bounds.Intersect(output).Area;
        return pixels;
    }
}
