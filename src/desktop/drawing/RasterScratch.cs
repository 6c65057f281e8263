using SkiaSharp;

namespace Updrop.Desktop;

/// <summary>
/// Pixel memory that one thread reuses for the texts that it rasterises one at a time, and for the straight-alpha copy that a
/// software texture is uploaded from, so that a new text in play costs a few small objects rather than bitmaps and a canvas.
/// A raster made here lives only until the next one.
/// </summary>
sealed class RasterScratch : IDisposable
{
    /// <summary>In pixels: a larger text would keep that much memory for the rest of the run.</summary>
    public const int LargestArea = 1024 * 256;

    SKBitmap? board;
    SKCanvas? canvas;
    readonly SKBitmap result = new();
    readonly SKBitmap straight = new();
    readonly SKPixmap reader = new();

    /// <summary>A transparent canvas of at least this size, clipped to it, with its origin at the top left.</summary>
    public SKCanvas Canvas(int width, int height)
    {
        if (board is null || board.Width < width || board.Height < height)
        {
            // With room to spare, so that a slightly longer text next time finds it big enough.
            int roomyWidth = Math.Max(width * 5 / 4, board?.Width ?? 0), roomyHeight = Math.Max(height * 5 / 4, board?.Height ?? 0);
            canvas?.Dispose();
            board?.Dispose();
            board = new SKBitmap(roomyWidth, roomyHeight, SKColorType.Bgra8888, SKAlphaType.Premul);
            canvas = new SKCanvas(board);
        }

        canvas!.RestoreToCount(1);
        canvas.ResetMatrix();
        canvas.Save();
        canvas.ClipRect(SKRect.Create(width, height));
        canvas.Clear(SKColors.Transparent);
        return canvas;
    }

    /// <summary>What was drawn on <see cref="Canvas"/>, as a raster of exactly that size.</summary>
    public Raster Result(int width, int height, Vector2 offset)
    {
        canvas!.Flush();
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        Allocate(result, info);
        var from = board!.GetPixelSpan();
        var to = result.GetPixelSpan();
        int rowBytes = width * sizeof(uint);
        for (int y = 0; y < height; y++)
            from.Slice(y * board.RowBytes, rowBytes).CopyTo(to.Slice(y * rowBytes, rowBytes));

        return new Raster(result) { Offset = offset };
    }

    /// <summary>The raster's pixels with straight alpha, until the next call.</summary>
    public SKBitmap Straight(Raster raster)
    {
        var bitmap = raster.Bitmap;
        Allocate(straight, bitmap.Info.WithAlphaType(SKAlphaType.Unpremul));
        bitmap.PeekPixels(reader);
        reader.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        return straight;
    }

    public void Dispose()
    {
        canvas?.Dispose();
        board?.Dispose();
        result.Dispose();
        straight.Dispose();
        reader.Dispose();
    }

    static void Allocate(SKBitmap bitmap, SKImageInfo info)
    {
        if (bitmap.Info != info && !bitmap.TryAllocPixels(info))
            throw new InvalidOperationException($"Cannot hold a picture of {info.Width} x {info.Height}.");
    }
}
