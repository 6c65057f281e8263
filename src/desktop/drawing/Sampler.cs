using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Updrop.Desktop;

/// <summary>Reads a quad's premultiplied texture as a graphics card would, bilinearly, eight pixels at a time.</summary>
readonly unsafe struct Sampler(SKBitmap padded, in Quad quad)
{
    const int Lanes = 8;
    const MethodImplOptions Inline = MethodImplOptions.AggressiveInlining;

    /// <summary>The widest block that <see cref="SampleBlock"/> takes.</summary>
    public const int MaxWidth = 128;

    readonly uint* texels = (uint*)padded.GetPixels();
    readonly int stride = padded.Width;
    readonly Axis horizontal = new(quad.Texture!.Size.X), vertical = new(quad.Texture.Size.Y);
    readonly Matrix3x2 toTexels = quad.PixelsToTexels();
    readonly float red = quad.Tint.R, green = quad.Tint.G, blue = quad.Tint.B, opacity = quad.Tint.A / 255f;

    /// <summary>A copy with spare rows, since the neighbours of the last texels are read too, although they count for nothing.</summary>
    public static SKBitmap Pad(SKBitmap bitmap)
    {
        var padded = new SKBitmap(bitmap.Info.WithSize(bitmap.Width, bitmap.Height + 2));
        bitmap.GetPixelSpan().CopyTo(padded.GetPixelSpan());
        return padded;
    }

    /// <summary>Writes tinted pixels with straight alpha, rounding the width up to a multiple of eight.</summary>
    // Unoptimised vector code is so slow that the first burst would stutter while it waited for the optimiser.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void SampleRow(int left, int y, int width, uint* output)
    {
        Vector2 rowStart = Vector2.Transform(new(0.5f, y + 0.5f), toTexels);
        var x = Vector256<float>.Indices + Vector256.Create((float)left);
        for (uint* end = output + width; output < end; output += Lanes, x += Vector256.Create((float)Lanes))
        {
            Samples across = horizontal.At(x * toTexels.M11 + Vector256.Create(rowStart.X));
            Samples down = vertical.At(x * toTexels.M12 + Vector256.Create(rowStart.Y));
            var isInside = across.IsInside & down.IsInside;
            (isInside == Vector256<uint>.Zero ? isInside : Sample(across, down) & isInside).Store(output);
        }
    }

    /// <summary>
    /// Writes a block of rows of at most <see cref="MaxWidth"/> pixels, with the pixels of <see cref="SampleRow"/>. An upright
    /// quad maps each column to the same texels in every row, so there each row of texels is blended across once for all the
    /// rows that read it, not twice for each.
    /// </summary>
    // Its scratch rows are written before they are read, and clearing them first would cost a small quad as much as sampling.
    [MethodImpl(MethodImplOptions.AggressiveOptimization), SkipLocalsInit]
    public void SampleBlock(PixelRect block, nint output, int pitch)
    {
        if (toTexels.M12 != 0 || toTexels.M21 != 0)
        {
            for (int y = block.Top; y < block.Bottom; y++, output += pitch)
                SampleRow(block.Left, y, block.Width, (uint*)output);
            return;
        }

        int groups = (block.Width + Lanes - 1) / Lanes;
        var across = stackalloc Samples[MaxWidth / Lanes];
        var x = Vector256<float>.Indices + Vector256.Create((float)block.Left);
        float start = Vector2.Transform(new(0.5f, block.Top + 0.5f), toTexels).X;
        for (int group = 0; group < groups; group++, x += Vector256.Create((float)Lanes))
            across[group] = horizontal.At(x * toTexels.M11 + Vector256.Create(start));

        // The texel rows above and below the last row drawn, each blended across already.
        var above = stackalloc Vector256<uint>[MaxWidth / Lanes];
        var below = stackalloc Vector256<uint>[MaxWidth / Lanes];
        int aboveRow = -2;
        for (int y = block.Top; y < block.Bottom; y++, output += pitch)
        {
            Samples down = vertical.At(Vector256.Create(Vector2.Transform(new(0.5f, y + 0.5f), toTexels).Y));
            var pixels = (Vector256<uint>*)output;
            if (down.IsInside == Vector256<uint>.Zero)
            {
                for (int group = 0; group < groups; group++)
                    pixels[group] = default;
                continue;
            }

            int row = down.Texel.ToScalar();
            if (row == aboveRow + 1)
            {
                var passed = above;
                above = below;
                below = passed;
                MixRow(row + 1, across, groups, below);
            }
            else if (row != aboveRow)
            {
                MixRow(row, across, groups, above);
                MixRow(row + 1, across, groups, below);
            }

            aboveRow = row;
            for (int group = 0; group < groups; group++)
            {
                Vector256<uint> first = above[group], second = below[group];
                pixels[group] = (first | second) == Vector256<uint>.Zero
                    ? default
                    : TintedStraight(Mix(first, second, down.Weight)) & across[group].IsInside;
            }
        }
    }

    /// <summary>Blends one row of texels across, as <see cref="Sample"/> does.</summary>
    [MethodImpl(Inline)]
    void MixRow(int row, Samples* across, int groups, Vector256<uint>* mixed)
    {
        uint* start = texels + row * stride;
        for (int group = 0; group < groups; group++)
        {
            var indexes = across[group].Texel;
            Vector256<ulong> first = Pairs(start, indexes.GetLower()), second = Pairs(start, indexes.GetUpper());
            mixed[group] = (first | second) == Vector256<ulong>.Zero ? default : MixPairs(first, second, across[group].Weight);
        }
    }

    [MethodImpl(Inline)]
    Vector256<uint> Sample(in Samples across, in Samples down)
    {
        var indexes = down.Texel * stride + across.Texel;
        Vector128<int> first = indexes.GetLower(), second = indexes.GetUpper();
        Vector256<ulong> above1 = Pairs(texels, first), above2 = Pairs(texels, second);
        Vector256<ulong> below1 = Pairs(texels + stride, first), below2 = Pairs(texels + stride, second);

        // Most of a ring or a star is empty.
        if ((above1 | above2 | below1 | below2) == Vector256<ulong>.Zero)
            return default;

        return TintedStraight(Mix(MixPairs(above1, above2, across.Weight), MixPairs(below1, below2, across.Weight), down.Weight));
    }

    [MethodImpl(Inline)]
    static Vector256<uint> MixPairs(Vector256<ulong> first, Vector256<ulong> second, Vector256<ushort> weight) =>
        Mix(Vector256.Narrow(first, second), Vector256.Narrow(first >> 32, second >> 32), weight);

    /// <summary>Four texels, each with the one to its right.</summary>
    [MethodImpl(Inline)]
    static Vector256<ulong> Pairs(uint* texels, Vector128<int> at) => Vector256.Create(
        *(ulong*)(texels + at[0]), *(ulong*)(texels + at[1]), *(ulong*)(texels + at[2]), *(ulong*)(texels + at[3]));

    /// <summary>Blends all four channels, two at a time in the halves of each lane.</summary>
    [MethodImpl(Inline)]
    static Vector256<uint> Mix(Vector256<uint> first, Vector256<uint> second, Vector256<ushort> weight)
    {
        Vector256<ushort> a = first.AsUInt16(), b = second.AsUInt16();
        Vector256<ushort> rest = Vector256.Create((ushort)256) - weight, low = Vector256.Create((ushort)0xFF);
        var blueAndRed = ((a & low) * rest + (b & low) * weight) >> 8;
        var greenAndAlpha = ((a >> 8) * rest + (b >> 8) * weight) & ~low;
        return (blueAndRed | greenAndAlpha).AsUInt32();
    }

    [MethodImpl(Inline)]
    static Vector256<float> LowByte(Vector256<uint> pixels) => Vector256.ConvertToSingle(pixels.AsInt32() & Vector256.Create(0xFF));

    [MethodImpl(Inline)]
    static Vector256<uint> ToByte(Vector256<float> channel) =>
        Vector256.Min(Vector256.ConvertToInt32Native(channel + Vector256.Create(0.5f)), Vector256.Create(0xFF)).AsUInt32();

    [MethodImpl(Inline)]
    Vector256<uint> TintedStraight(Vector256<uint> pixels)
    {
        var alpha = LowByte(pixels >> 24);
        var straighten = Vector256<float>.One / Vector256.MaxNative(alpha, Vector256<float>.One);
        return ToByte(alpha * opacity) << 24
            | ToByte(LowByte(pixels >> 16) * straighten * red) << 16
            | ToByte(LowByte(pixels >> 8) * straighten * green) << 8
            | ToByte(LowByte(pixels) * straighten * blue);
    }

    /// <summary>Along one axis, the texel before each sample. It lies in the texture even if the sample does not.</summary>
    /// <param name="Weight">The next texel's share, in 256ths, in both halves of the lane. After the last texel it is 0.</param>
    readonly record struct Samples(Vector256<int> Texel, Vector256<ushort> Weight, Vector256<uint> IsInside);

    readonly struct Axis(float length)
    {
        readonly Vector256<float> end = Vector256.Create(length);
        readonly Vector256<int> lastCentre = Vector256.Create(((int)length - 1) * 256);

        [MethodImpl(Inline)]
        public Samples At(Vector256<float> position)
        {
            var isInside = Vector256.GreaterThanOrEqual(position, default) & Vector256.LessThan(position, end);
            var fromFirstCentre = Vector256.ConvertToInt32Native(position * 256) - Vector256.Create(128);
            var clamped = Vector256.Clamp(fromFirstCentre, default, lastCentre);
            var weight = clamped & Vector256.Create(0xFF);
            return new(clamped >> 8, (weight | weight << 16).AsUInt16(), isInside.AsUInt32());
        }
    }
}
