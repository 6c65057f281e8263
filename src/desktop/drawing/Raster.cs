using System.Runtime.InteropServices;
using SkiaSharp;

namespace Updrop.Desktop;

/// <summary>Premultiplied pixels on their way from Skia to SDL. They start out transparent.</summary>
sealed class Raster : IDisposable
{
    /// <summary>The longest side that every graphics card accepts.</summary>
    public const int MaxSide = 4096;

    readonly bool isBorrowed;

    public Raster(int width, int height)
    {
        Bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        Bitmap.Erase(SKColors.Transparent);
    }

    /// <summary>A raster over a bitmap that someone else keeps and disposes.</summary>
    public Raster(SKBitmap borrowed) => (Bitmap, isBorrowed) = (borrowed, true);

    public SKBitmap Bitmap { get; }

    /// <summary>For text, where the top left corner lies as seen from the baseline's left end, in pixels.</summary>
    public Vector2 Offset { get; init; }

    public bool IsOpaque() => !MemoryMarshal.Cast<byte, uint>(Bitmap.GetPixelSpan()).ContainsAnyInRange(0u, 0xFEFFFFFFu);

    public SKBitmap WithStraightAlpha()
    {
        var copy = new SKBitmap(Bitmap.Info.WithAlphaType(SKAlphaType.Unpremul));
        using var source = Bitmap.PeekPixels();
        source.ReadPixels(copy.Info, copy.GetPixels(), copy.RowBytes);
        return copy;
    }

    public void Dispose()
    {
        if (!isBorrowed)
            Bitmap.Dispose();
    }
}
