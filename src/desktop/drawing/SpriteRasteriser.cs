using SkiaSharp;

namespace Updrop.Desktop;

static class SpriteRasteriser
{
    // A large picture is drawn in strips of about this many pixels, on all cores: a background would cost several frames on one.
    const int PixelsInAStrip = 64 * 1024;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <param name="marginScale">Pixels for each of the sprite's own units in its sliced margins.</param>
    public static Raster Rasterise(Sprite sprite, int width, int height, float marginScale)
    {
        var picture = sprite.SvgPath is { } path ? SvgPictures.Shared[path] : null;
        using var grid = picture is null ? ToImage(sprite) : null;
        var raster = new Raster(width, height);

        // Both axes shrink alike in a box too small for its margins, so that round corners stay round.
        var slice = sprite.Slice;
        marginScale = Math.Min(marginScale, Math.Min(width / (slice.Left + slice.Right), height / (slice.Top + slice.Bottom)));

        Span<Band> rows = stackalloc Band[3], columns = stackalloc Band[3];
        rows = rows[..Bands(rows, sprite.Size.Y, slice.Top, slice.Bottom, height, marginScale)];
        columns = columns[..Bands(columns, sprite.Size.X, slice.Left, slice.Right, width, marginScale)];

        // A picture of one strip, which is what play makes after a tap, is drawn here: a parallel loop would cost more.
        int stripHeight = PixelsInAStrip / width;
        int strips = (height + stripHeight - 1) / stripHeight;
        if (strips == 1)
            DrawStrip(raster, SKRect.Create(0, 0, width, stripHeight), picture, grid, sprite, rows, columns);
        else
            DrawStrips(raster, strips, stripHeight, picture, grid, sprite, rows.ToArray(), columns.ToArray());

        return raster;
    }

    // Apart, since its closure would otherwise be made for every picture.
    static void DrawStrips(
        Raster raster, int strips, int stripHeight, SKPicture? picture, SKImage? grid, Sprite sprite, Band[] rows, Band[] columns) =>
        Parallel.For(0, strips, strip => DrawStrip(
            raster, SKRect.Create(0, strip * stripHeight, raster.Bitmap.Width, stripHeight), picture, grid, sprite, rows, columns));

    static void DrawStrip(
        Raster raster, SKRect strip, SKPicture? picture, SKImage? grid, Sprite sprite, ReadOnlySpan<Band> rows,
        ReadOnlySpan<Band> columns)
    {
        using var canvas = new SKCanvas(raster.Bitmap);
        canvas.ClipRect(strip);
        foreach (var row in rows)
        {
            foreach (var column in columns)
            {
                // The whole picture is drawn through each patch, and patches meet on pixel edges, so no seam can show.
                canvas.Save();
                canvas.ClipRect(new SKRect(column.Start, row.Start, column.End, row.End));
                canvas.Translate(column.Start, row.Start);
                canvas.Scale(column.Scale, row.Scale);
                canvas.Translate(-column.SourceStart, -row.SourceStart);
                if (picture is not null)
                    canvas.DrawPicture(picture);
                else
                    canvas.DrawImage(grid, SKRect.Create(sprite.Size.X, sprite.Size.Y), Smooth);
                canvas.Restore();
            }
        }
    }

    /// <summary>Cuts one axis into its two margins and the middle, leaving out those that get no pixel.</summary>
    /// <returns>How many bands there are.</returns>
    static int Bands(Span<Band> bands, float sourceLength, float before, float after, int length, float marginScale)
    {
        int middleStart = PixelRect.Round(before * marginScale);
        int middleEnd = Math.Max(middleStart, length - PixelRect.Round(after * marginScale));

        // Margins that meet leave nothing to stretch, so a sliver between them stands in.
        float middleLength = Math.Max(sourceLength - before - after, 0.5f);
        int count = 0;
        foreach (var band in (ReadOnlySpan<Band>)
        [
            new(0, before, 0, middleStart),
            new(before, middleLength, middleStart, middleEnd),
            new(sourceLength - after, after, middleEnd, length),
        ])
        {
            if (band.End > band.Start)
                bands[count++] = band;
        }

        return count;
    }

    static SKImage ToImage(Sprite sprite)
    {
        int width = (int)sprite.Size.X, height = (int)sprite.Size.Y;
        if (sprite.Pixels is not { Count: > 0 } pixels || pixels.Count != width * height)
            throw new AssetException(sprite.Name, $"it has neither a file nor {width} x {height} pixels");

        var fromTop = new SKColor[pixels.Count];
        for (int i = 0; i < fromTop.Length; i++)
            fromTop[i] = Rgba.From(pixels[(height - 1 - i / width) * width + i % width]).ToSkia();

        using var bitmap = new SKBitmap(width, height) { Pixels = fromTop };
        return SKImage.FromBitmap(bitmap);
    }

    readonly record struct Band(float SourceStart, float SourceLength, int Start, int End)
    {
        public float Scale => (End - Start) / SourceLength;
    }
}
