using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Updrop.Desktop;

/// <summary>
/// Reads a quad's premultiplied texture as a graphics card would, bilinearly, a vector of pixels at a time: as many as the
/// processor's vectors hold for the code that runs, four with SSE and eight with AVX2.
/// </summary>
// System.Numerics vectors, not ones of a fixed size, since a program compiled ahead of time for every 64-bit x86 processor
// has no 256-bit vectors, and would run 256-bit code one element at a time.
readonly unsafe struct Sampler(uint* texels, int stride, in Quad quad)
{
    const MethodImplOptions Inline = MethodImplOptions.AggressiveInlining;

    /// <summary>The widest block that <see cref="SampleBlock"/> takes, a multiple of <see cref="Lanes"/>.</summary>
    public const int MaxWidth = 128;

    readonly uint* texels = texels;
    readonly int stride = stride;
    readonly Axis horizontal = new(quad.Texture!.Size.X), vertical = new(quad.Texture.Size.Y);
    readonly Matrix3x2 toTexels = quad.PixelsToTexels();
    readonly Vector<float> red = new(quad.Tint.R), green = new(quad.Tint.G), blue = new(quad.Tint.B), opacity = new(quad.Tint.A / 255f);

    // Straightening an opaque pixel divides each channel by 255 and a white tint multiplies it by 255 again. That gives the
    // channel back exactly, whatever the rounding, so such pixels skip the arithmetic.
    readonly bool isWhite = quad.Tint == Rgba.White;

    /// <param name="padded">The quad's texture, from <see cref="Pad"/>.</param>
    public Sampler(SKBitmap padded, in Quad quad)
        : this((uint*)padded.GetPixels(), padded.Width, quad)
    {
    }

    /// <summary>How many pixels are sampled together. It is fixed for the whole run.</summary>
    public static int Lanes => Vector<uint>.Count;

    /// <summary>A copy with spare rows, since the neighbours of the last texels are read too, although they count for nothing.</summary>
    public static SKBitmap Pad(SKBitmap bitmap)
    {
        var padded = new SKBitmap(bitmap.Info.WithSize(bitmap.Width, bitmap.Height + 2));
        bitmap.GetPixelSpan().CopyTo(padded.GetPixelSpan());
        return padded;
    }

    /// <summary>Writes tinted pixels with straight alpha, rounding the width up to a multiple of <see cref="Lanes"/>.</summary>
    /// <returns>The vectors of pixels written that may not be clear, from the first to the one after the last.</returns>
    // Unoptimised vector code is so slow that the first burst would stutter while it waited for the optimiser.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (int First, int End) SampleRow(int left, int y, int width, uint* output)
    {
        Vector2 rowStart = Vector2.Transform(new(0.5f, y + 0.5f), toTexels);
        var x = Vector<float>.Indices + new Vector<float>(left);
        var found = (First: -1, End: 0);
        for (int group = 0; group * Lanes < width; group++, output += Lanes, x += new Vector<float>(Lanes))
        {
            Samples across = horizontal.At(x * toTexels.M11 + new Vector<float>(rowStart.X));
            Samples down = vertical.At(x * toTexels.M12 + new Vector<float>(rowStart.Y));
            var isInside = across.IsInside & down.IsInside;
            var pixels = isInside == Vector<uint>.Zero ? isInside : Sample(across, down) & isInside;
            pixels.Store(output);
            if (pixels != Vector<uint>.Zero)
                found = (found.First < 0 ? group : found.First, group + 1);
        }

        return found;
    }

    /// <summary>
    /// Writes a block of rows of at most <see cref="MaxWidth"/> pixels, with the pixels of <see cref="SampleRow"/>. An upright
    /// quad maps each column to the same texels in every row, so there each row of texels is blended across once for all the
    /// rows that read it, not twice for each.
    /// </summary>
    /// <returns>The part of the block outside which every pixel is clear, so that nothing need be blended there.</returns>
    // Its scratch rows are written before they are read, and clearing them first would cost a small quad as much as sampling.
    [MethodImpl(MethodImplOptions.AggressiveOptimization), SkipLocalsInit]
    public PixelRect SampleBlock(PixelRect block, nint output, int pitch)
    {
        var filled = new Extent(block);
        if (toTexels.M12 != 0 || toTexels.M21 != 0)
        {
            for (int y = block.Top; y < block.Bottom; y++, output += pitch)
                filled.Add(y, SampleRow(block.Left, y, block.Width, (uint*)output));
            return filled.Rect;
        }

        int groups = (block.Width + Lanes - 1) / Lanes;
        var across = stackalloc Samples[MaxWidth / Lanes];
        var runs = stackalloc int[MaxWidth / Lanes];
        var x = Vector<float>.Indices + new Vector<float>(block.Left);
        float start = Vector2.Transform(new(0.5f, block.Top + 0.5f), toTexels).X;
        for (int group = 0; group < groups; group++, x += new Vector<float>(Lanes))
        {
            across[group] = horizontal.At(x * toTexels.M11 + new Vector<float>(start));
            runs[group] = RunStart(across[group].Texel);
        }

        // The texel rows above and below the last row drawn, each blended across already.
        var above = stackalloc Vector<uint>[MaxWidth / Lanes];
        var below = stackalloc Vector<uint>[MaxWidth / Lanes];
        int aboveRow = -2;
        for (int y = block.Top; y < block.Bottom; y++, output += pitch)
        {
            Samples down = vertical.At(new Vector<float>(Vector2.Transform(new(0.5f, y + 0.5f), toTexels).Y));
            var pixels = (Vector<uint>*)output;
            if (down.IsInside == Vector<uint>.Zero)
            {
                for (int group = 0; group < groups; group++)
                    pixels[group] = default;
                continue;
            }

            // Counted by the rows of texels: a blend is clear wherever all four are, and outside the quad.
            var found = (First: -1, End: 0);

            int row = down.Texel[0];
            if (row == aboveRow + 1)
            {
                var passed = above;
                above = below;
                below = passed;
                MixRow(row + 1, across, runs, groups, below);
            }
            else if (row != aboveRow)
            {
                MixRow(row, across, runs, groups, above);
                MixRow(row + 1, across, runs, groups, below);
            }

            aboveRow = row;
            for (int group = 0; group < groups; group++)
            {
                Vector<uint> first = above[group], second = below[group], isInside = across[group].IsInside;
                if (((first | second) & isInside) == Vector<uint>.Zero)
                {
                    pixels[group] = default;
                    continue;
                }

                pixels[group] = TintedStraight(Mix(first, second, down)) & isInside;
                found = (found.First < 0 ? group : found.First, group + 1);
            }

            filled.Add(y, found);
        }

        return filled.Rect;
    }

    /// <summary>Blends one row of texels across, as <see cref="Sample"/> does.</summary>
    /// <param name="runs">For each group, its first texel if its texels follow one another, or -1.</param>
    [MethodImpl(Inline)]
    void MixRow(int row, Samples* across, int* runs, int groups, Vector<uint>* mixed)
    {
        uint* start = texels + row * stride;
        for (int group = 0; group < groups; group++)
        {
            Vector<uint> left, right;
            if (runs[group] >= 0)
            {
                // Near its own size, most of a picture reads texels side by side, which two plain loads fetch.
                left = Vector.Load(start + runs[group]);
                right = Vector.Load(start + runs[group] + 1);
            }
            else
            {
                var indexes = across[group].Texel;
                Vector<ulong> first = Pairs(start, indexes, 0), second = Pairs(start, indexes, Lanes / 2);
                (left, right) = (Vector.Narrow(first, second), Vector.Narrow(first >> 32, second >> 32));
            }

            mixed[group] = (left | right) == Vector<uint>.Zero ? default : Mix(left, right, across[group]);
        }
    }

    [MethodImpl(Inline)]
    static int RunStart(Vector<int> texels) => texels == new Vector<int>(texels[0]) + Vector<int>.Indices ? texels[0] : -1;

    [MethodImpl(Inline)]
    Vector<uint> Sample(in Samples across, in Samples down)
    {
        var indexes = down.Texel * stride + across.Texel;
        Vector<ulong> above1 = Pairs(texels, indexes, 0), above2 = Pairs(texels, indexes, Lanes / 2);
        Vector<ulong> below1 = Pairs(texels + stride, indexes, 0), below2 = Pairs(texels + stride, indexes, Lanes / 2);

        // Most of a ring or a star is empty.
        if ((above1 | above2 | below1 | below2) == Vector<ulong>.Zero)
            return default;

        return TintedStraight(Mix(MixPairs(above1, above2, across), MixPairs(below1, below2, across), down));
    }

    [MethodImpl(Inline)]
    static Vector<uint> MixPairs(Vector<ulong> first, Vector<ulong> second, in Samples along) =>
        Mix(Vector.Narrow(first, second), Vector.Narrow(first >> 32, second >> 32), along);

    /// <summary>Half a vector of texels, each with the one to its right: those at the indexes from <paramref name="from"/> on.</summary>
    // Built from halves of the widths that the runtime picks, which it knows while it compiles, so only one branch is kept.
    [MethodImpl(Inline)]
    static Vector<ulong> Pairs(uint* texels, Vector<int> at, int from)
    {
        if (Vector<ulong>.Count == 4)
        {
            return Vector256.Create(Pair(texels, at[from]), Pair(texels, at[from + 1]), Pair(texels, at[from + 2]),
                Pair(texels, at[from + 3])).AsVector();
        }

        if (Vector<ulong>.Count == 2)
            return Vector128.Create(Pair(texels, at[from]), Pair(texels, at[from + 1])).AsVector();

        return AnyPairs(texels, at, from);
    }

    static Vector<ulong> AnyPairs(uint* texels, Vector<int> at, int from)
    {
        Span<ulong> pairs = stackalloc ulong[Vector<ulong>.Count];
        for (int i = 0; i < pairs.Length; i++)
            pairs[i] = Pair(texels, at[from + i]);

        return new(pairs);
    }

    [MethodImpl(Inline)]
    static ulong Pair(uint* texels, int at) => *(ulong*)(texels + at);

    /// <summary>Blends all four channels, two at a time in the halves of each lane.</summary>
    [MethodImpl(Inline)]
    static Vector<uint> Mix(Vector<uint> first, Vector<uint> second, in Samples along)
    {
        Vector<ushort> a = Vector.AsVectorUInt16(first), b = Vector.AsVectorUInt16(second), low = new(0xFF);
        var blueAndRed = ((a & low) * along.Rest + (b & low) * along.Weight) >> 8;
        var greenAndAlpha = ((a >> 8) * along.Rest + (b >> 8) * along.Weight) & ~low;
        return Vector.AsVectorUInt32(blueAndRed | greenAndAlpha);
    }

    [MethodImpl(Inline)]
    static Vector<float> LowByte(Vector<uint> pixels) => Vector.ConvertToSingle(Vector.AsVectorInt32(pixels) & new Vector<int>(0xFF));

    /// <summary>Rounds a channel that is 0 or more, and at most 255 times 255, to a byte.</summary>
    // Capped before it is converted, since without SSE4.1 there is one instruction for the least of floats but none for ints.
    [MethodImpl(Inline)]
    static Vector<uint> ToByte(Vector<float> channel) =>
        Vector.AsVectorUInt32(Vector.ConvertToInt32Native(Vector.MinNative(channel + new Vector<float>(0.5f), new Vector<float>(255))));

    [MethodImpl(Inline)]
    Vector<uint> TintedStraight(Vector<uint> pixels)
    {
        var opaque = new Vector<uint>(0xFF000000);
        bool isOpaque = (pixels & opaque) == opaque;
        if (isOpaque && isWhite)
            return pixels;

        var alpha = LowByte(pixels >> 24);

        // The same quotient as the division's, which is exact to the last bit, without the division's wait.
        var straighten = isOpaque ? new Vector<float>(1f / 255) : Vector<float>.One / Vector.MaxNative(alpha, Vector<float>.One);
        return ToByte(alpha * opacity) << 24
            | ToByte(LowByte(pixels >> 16) * straighten * red) << 16
            | ToByte(LowByte(pixels >> 8) * straighten * green) << 8
            | ToByte(LowByte(pixels) * straighten * blue);
    }

    /// <summary>Gathers the rows and vectors of a block that hold pixels that may not be clear.</summary>
    struct Extent(PixelRect block)
    {
        int top = int.MaxValue, bottom = int.MinValue, first = int.MaxValue, end = int.MinValue;

        public readonly PixelRect Rect => top > bottom
            ? default
            : new PixelRect(block.Left + first * Lanes, top, block.Left + end * Lanes, bottom + 1).Intersect(block);

        [MethodImpl(Inline)]
        public void Add(int y, (int First, int End) groups)
        {
            if (groups.First < 0)
                return;

            (top, bottom) = (Math.Min(top, y), y);
            (first, end) = (Math.Min(first, groups.First), Math.Max(end, groups.End));
        }
    }

    /// <summary>Along one axis, the texel before each sample. It lies in the texture even if the sample does not.</summary>
    /// <param name="Weight">The next texel's share, in 256ths, in both halves of the lane. After the last texel it is 0.</param>
    /// <param name="Rest">The share of the texel itself, worked out once, since each is used for many pixels.</param>
    readonly record struct Samples(Vector<int> Texel, Vector<ushort> Weight, Vector<ushort> Rest, Vector<uint> IsInside);

    readonly struct Axis(float length)
    {
        readonly Vector<float> end = new(length);
        readonly Vector<int> lastCentre = new(((int)length - 1) * 256);

        [MethodImpl(Inline)]
        public Samples At(Vector<float> position)
        {
            var isInside = Vector.GreaterThanOrEqual(position, default) & Vector.LessThan(position, end);
            var fromFirstCentre = Vector.ConvertToInt32Native(position * 256) - new Vector<int>(128);
            var clamped = Vector.Clamp(fromFirstCentre, default, lastCentre);
            var share = clamped & new Vector<int>(0xFF);
            var weight = Vector.AsVectorUInt16(share | share << 16);
            return new(clamped >> 8, weight, new Vector<ushort>(256) - weight, Vector.AsVectorUInt32(isInside));
        }
    }
}
