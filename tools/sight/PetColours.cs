using SkiaSharp;
using Updrop.Desktop;
using Updrop.Foundation;

namespace Updrop.Tools;

/// <summary>How far apart the nine kinds of pet of each skin look, to each <see cref="Vision"/>.</summary>
public static class PetColours
{
    // Small, since only the average matters.
    const int Side = 64;

    /// <summary>
    /// What a pet looks like at a glance: the average over the whole picture, coat, marking and face together, in linear
    /// light. A marking that covers half the coat changes that much of what the eye takes in.
    /// </summary>
    public static Vector3 MainColour(int skin, int type)
    {
        using var raster = SpriteRasteriser.Rasterise(Assets.Sprite($"blocks/{skin}_{type}"), Side, Side, marginScale: 1);
        using var pixels = raster.WithStraightAlpha();
        var (sum, count) = (Vector3.Zero, 0);
        foreach (SKColor pixel in pixels.Pixels)
        {
            if (pixel.Alpha < 250)
                continue;

            sum += new Vector3(Eyes.ToLinear(pixel.Red), Eyes.ToLinear(pixel.Green), Eyes.ToLinear(pixel.Blue));
            count++;
        }

        return sum / count;
    }

    /// <summary>How far apart two types of the skin look in grey, pixel by pixel: their markings have to carry that.</summary>
    public static double GreyDistance(int skin, int first, int second)
    {
        float[] a = Grey(skin, first), b = Grey(skin, second);
        return a.Zip(b, (x, y) => Math.Abs(x - y)).Average();
    }

    static float[] Grey(int skin, int type)
    {
        using var raster = SpriteRasteriser.Rasterise(Assets.Sprite($"blocks/{skin}_{type}"), Side, Side, marginScale: 1);
        using var pixels = raster.WithStraightAlpha();
        return [.. pixels.Pixels.Select(pixel => pixel.Alpha / 255f * Eyes.ToLab(Eyes.Seen(Vision.Greyscale,
            new(Eyes.ToLinear(pixel.Red), Eyes.ToLinear(pixel.Green), Eyes.ToLinear(pixel.Blue)))).X)];
    }

    /// <summary>The pair of types of the skin that look most alike to the vision, and their CIEDE2000 difference.</summary>
    public static (int First, int Second, double Difference) ClosestPair(int skin, Vision vision)
    {
        Vector3[] seen = [.. Enumerable.Range(0, GameConstants.TotalType).Select(type => Eyes.ToLab(Eyes.Seen(vision, MainColour(skin, type))))];
        return (from first in Enumerable.Range(0, seen.Length)
                from second in Enumerable.Range(first + 1, seen.Length - first - 1)
                select (first, second, Eyes.DeltaE2000(seen[first], seen[second])))
            .MinBy(pair => pair.Item3);
    }
}
