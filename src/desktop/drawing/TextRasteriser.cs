using SkiaSharp;

namespace Updrop.Desktop;

static class TextRasteriser
{
    /// <param name="scale">Pixels for each screen unit.</param>
    public static Raster Rasterise(TextRun run, float scale)
    {
        using var font = Fonts.Shared.Create(run.Weight, run.Size * scale);
        using var glyphs = font.GetTextPath(run.Text, SKPoint.Empty);
        float outline = run.OutlineWidth * scale;
        float drop = run.ShadowDrop * scale;

        // The spare pixel all round keeps the edges smooth when the text is scaled or turned.
        var ink = SKRect.Inflate(glyphs.Bounds, outline + 1, outline + 1);
        ink.Bottom += drop;
        var box = SKRectI.Ceiling(ink, outwards: true);
        var raster = new Raster(Math.Min(box.Width, Raster.MaxSide), Math.Min(box.Height, Raster.MaxSide))
        {
            Offset = new(box.Left, box.Top),
        };

        using var canvas = new SKCanvas(raster.Bitmap);
        canvas.Translate(-box.Left, -box.Top);
        if (outline > 0 || drop > 0)
            DrawOutline(canvas, glyphs, Rgba.From(run.OutlineColor).ToSkia(), outline, drop);

        using var fill = new SKPaint { IsAntialias = true, Color = Rgba.From(run.Color).ToSkia() };
        canvas.DrawPath(glyphs, fill);
        return raster;
    }

    static void DrawOutline(SKCanvas canvas, SKPath glyphs, SKColor color, float width, float drop)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color.WithAlpha(byte.MaxValue),
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = 2 * width,
            StrokeJoin = SKStrokeJoin.Round,
        };

        // Outline and shadow are faded as one layer, or a translucent colour would be darker where they overlap.
        using var fade = new SKPaint { Color = color };
        canvas.SaveLayer(fade);
        canvas.DrawPath(glyphs, paint);
        if (drop > 0)
        {
            canvas.Translate(0, drop);
            canvas.DrawPath(glyphs, paint);
        }

        canvas.Restore();
    }
}
