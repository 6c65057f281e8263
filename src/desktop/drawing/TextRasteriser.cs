using SkiaSharp;

namespace Updrop.Desktop;

static class TextRasteriser
{
    // A tap in play makes a text or two; each thread keeps its paints, which only ever differ in colour and width, and the
    // builder of its outlines.
    [ThreadStatic]
    static SKPaint? fillOfThisThread, strokeOfThisThread, outlineFillOfThisThread, fadeOfThisThread;

    [ThreadStatic]
    static SKPathBuilder? outlineOfThisThread;

    /// <param name="scale">Pixels for each screen unit.</param>
    /// <param name="scratch">Memory to draw in, for a raster that is used up before the next text is rasterised.</param>
    public static Raster Rasterise(TextRun run, float scale, RasterScratch? scratch = null)
    {
        var font = Fonts.Shared.OfThisThread(run.Weight, run.Size * scale);
        using var glyphs = font.GetTextPath(run.Text, SKPoint.Empty);
        float outline = run.OutlineWidth * scale;
        float drop = run.ShadowDrop * scale;

        // The spare pixel all round keeps the edges smooth when the text is scaled or turned.
        var ink = SKRect.Inflate(glyphs.Bounds, outline + 1, outline + 1);
        ink.Bottom += drop;
        var box = SKRectI.Ceiling(ink, outwards: true);
        int width = Math.Min(box.Width, Raster.MaxSide), height = Math.Min(box.Height, Raster.MaxSide);
        Vector2 offset = new(box.Left, box.Top);
        if (scratch is null || (long)width * height > RasterScratch.LargestArea)
        {
            var raster = new Raster(width, height) { Offset = offset };
            using var canvas = new SKCanvas(raster.Bitmap);
            Draw(canvas, run, glyphs, box, outline, drop);
            return raster;
        }

        Draw(scratch.Canvas(width, height), run, glyphs, box, outline, drop);
        return scratch.Result(width, height, offset);
    }

    static void Draw(SKCanvas canvas, TextRun run, SKPath glyphs, SKRectI box, float outline, float drop)
    {
        canvas.Translate(-box.Left, -box.Top);
        if (outline > 0 || drop > 0)
            DrawOutline(canvas, glyphs, Rgba.From(run.OutlineColor).ToSkia(), outline, drop);

        var fill = fillOfThisThread ??= new() { IsAntialias = true };
        fill.Color = Rgba.From(run.Color).ToSkia();
        canvas.DrawPath(glyphs, fill);
    }

    static void DrawOutline(SKCanvas canvas, SKPath glyphs, SKColor color, float width, float drop)
    {
        var stroke = strokeOfThisThread ??= new()
        {
            IsAntialias = true,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeJoin = SKStrokeJoin.Round,
        };
        stroke.StrokeWidth = 2 * width;

        // The shadow is the outline again, lower down. Drawn with the stroking paint, the outline would be stroked once for
        // each; stroked here once, it is filled twice, with the very pixels that Skia makes of a stroke under a translation.
        // A stroke and fill is never a hairline, so what comes back is always to be filled.
        var builder = outlineOfThisThread ??= new();
        builder.Reset();
        _ = stroke.GetFillPath(glyphs, builder);
        using var outline = builder.Detach();
        var paint = outlineFillOfThisThread ??= new() { IsAntialias = true };
        paint.Color = color.WithAlpha(byte.MaxValue);

        // Outline and shadow are faded as one layer, or a translucent colour would be darker where they overlap.
        var fade = fadeOfThisThread ??= new();
        fade.Color = color;
        canvas.SaveLayer(fade);
        canvas.DrawPath(outline, paint);
        if (drop > 0)
        {
            canvas.Translate(0, drop);
            canvas.DrawPath(outline, paint);
        }

        canvas.Restore();
    }
}
