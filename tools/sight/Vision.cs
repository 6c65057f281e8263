/*
 * Models colour vision by arithmetic on linear light. Callers turn the bytes of a pixel into
 * linear values with ToLinear and pass them through Seen; from there ToByte leads back to a
 * picture, while ToLab and DeltaE2000 lead to a measure of difference. Seen and ToLab expect
 * linear values, so feeding them plain channel fractions would give wrong results without any
 * error. Nothing is kept between calls.
 */
namespace Updrop.Tools;

/// <summary>How a player may see the screen: with full colour vision, without one kind of cone, or in grey.</summary>
public enum Vision { Colour, Protanopia, Deuteranopia, Tritanopia, Greyscale }

/// <summary>Colours as each <see cref="Vision"/> sees them, and how far apart two colours look.</summary>
public static class Eyes
{
    // Full dichromacy, on linear RGB, after the physiological model of Machado, Oliveira and Fernandes (2009).
    static readonly Dictionary<Vision, float[]> Dichromacy = new()
    {
        [Vision.Protanopia] = [0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f],
        [Vision.Deuteranopia] = [0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f],
        [Vision.Tritanopia] = [1.255528f, -0.076749f, -0.178779f, -0.078411f, 0.930809f, 0.147602f, 0.004733f, 0.691367f, 0.303900f],
    };

    /// <summary>The colour as the vision sees it, both in linear RGB.</summary>
    public static Vector3 Seen(Vision vision, Vector3 linear)
    {
        if (vision == Vision.Colour)
            return linear;

        // The weights add up to 1, so white stays at 1, and the single value fills all three
        // channels.
        if (vision == Vision.Greyscale)
            return new(Vector3.Dot(linear, new(0.2126f, 0.7152f, 0.0722f)));

        // Colour and Greyscale have no entry here and must have returned above. The nine numbers
        // are three rows, each adding up to about 1, which keeps greys grey.
        var m = Dichromacy[vision];
        // The matrix can leave the range: full green under Protanopia gives a red of 1.052583, and
        // full blue gives -0.204868.
        return Vector3.Clamp(new(
            m[0] * linear.X + m[1] * linear.Y + m[2] * linear.Z,
            m[3] * linear.X + m[4] * linear.Y + m[5] * linear.Z,
            m[6] * linear.X + m[7] * linear.Y + m[8] * linear.Z), Vector3.Zero, Vector3.One);
    }

    public static float ToLinear(byte channel)
    {
        float c = channel / 255f;
        // The sRGB curve is a straight line near black and a power above it. Channel 10 (0.0392)
        // takes the line to about 0.0030, and 128 takes the power to about 0.216.
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }

    public static byte ToByte(float linear)
    {
        float c = linear <= 0.0031308f ? linear * 12.92f : 1.055f * MathF.Pow(linear, 1 / 2.4f) - 0.055f;
        // Clamping comes before the cast, which would not saturate a value outside 0 to 255.
        return (byte)Math.Clamp(MathF.Round(c * 255), 0, 255);
    }

    /// <summary>CIELAB under D65, from linear RGB.</summary>
    public static Vector3 ToLab(Vector3 linear)
    {
        // Dividing by the white point brings white to about 1 in x, y and z, hence to L 100 with a
        // and b near 0.
        float x = (0.4124f * linear.X + 0.3576f * linear.Y + 0.1805f * linear.Z) / 0.95047f;
        float y = 0.2126f * linear.X + 0.7152f * linear.Y + 0.0722f * linear.Z;
        float z = (0.0193f * linear.X + 0.1192f * linear.Y + 0.9505f * linear.Z) / 1.08883f;
        // Both branches give 6/29 at the threshold, so the curve has no step there. Black takes
        // the line to 16/116, which makes L exactly 0.
        static float F(float t) => t > 216f / 24389 ? MathF.Cbrt(t) : (24389f / 27 * t + 16) / 116;
        return new(116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }

    /// <summary>The CIEDE2000 colour difference: about 1 is the least that can be seen, above 10 two colours read apart.</summary>
    public static double DeltaE2000(Vector3 lab1, Vector3 lab2)
    {
        (double l1, double a1, double b1) = (lab1.X, lab1.Y, lab1.Z);
        (double l2, double a2, double b2) = (lab2.X, lab2.Y, lab2.Z);
        double meanC = (Math.Sqrt(a1 * a1 + b1 * b1) + Math.Sqrt(a2 * a2 + b2 * b2)) / 2;
        // Stretches a for dull colours: the factor 1 + g is 1.5 at no chroma and falls towards 1
        // as chroma grows. Chroma and hue below must use the stretched a.
        double g = 0.5 * (1 - Math.Sqrt(Math.Pow(meanC, 7) / (Math.Pow(meanC, 7) + Math.Pow(25, 7))));
        (a1, a2) = (a1 * (1 + g), a2 * (1 + g));
        (double c1, double c2) = (Math.Sqrt(a1 * a1 + b1 * b1), Math.Sqrt(a2 * a2 + b2 * b2));
        double h1 = Hue(b1, a1), h2 = Hue(b2, a2);

        double dL = l2 - l1, dC = c2 - c1;
        // Takes the short way round the circle: from 350 to 10 the raw -340 becomes 20. A grey has
        // no hue, so it adds no hue difference.
        double dh = c1 * c2 == 0 ? 0 : Math.Abs(h2 - h1) <= 180 ? h2 - h1 : h2 - h1 > 180 ? h2 - h1 - 360 : h2 - h1 + 360;
        double dH = 2 * Math.Sqrt(c1 * c2) * Math.Sin(Radians(dh / 2));

        double meanL = (l1 + l2) / 2, meanC2 = (c1 + c2) / 2;
        // With a grey, whose hue is 0, the sum is the other colour's hue. Otherwise the mean lies
        // on the shorter arc: 350 and 10 give 0, not 180.
        double meanH = c1 * c2 == 0 ? h1 + h2
            : Math.Abs(h1 - h2) <= 180 ? (h1 + h2) / 2
            : h1 + h2 < 360 ? (h1 + h2 + 360) / 2 : (h1 + h2 - 360) / 2;
        double t = 1 - 0.17 * Math.Cos(Radians(meanH - 30)) + 0.24 * Math.Cos(Radians(2 * meanH))
            + 0.32 * Math.Cos(Radians(3 * meanH + 6)) - 0.20 * Math.Cos(Radians(4 * meanH - 63));
        double sL = 1 + 0.015 * (meanL - 50) * (meanL - 50) / Math.Sqrt(20 + (meanL - 50) * (meanL - 50));
        double sC = 1 + 0.045 * meanC2, sH = 1 + 0.015 * meanC2 * t;
        // Couples the chroma and hue differences around hue 275, in the blues; away from there the
        // exponential makes it vanish.
        double rT = -2 * Math.Sqrt(Math.Pow(meanC2, 7) / (Math.Pow(meanC2, 7) + Math.Pow(25, 7)))
            * Math.Sin(Radians(60 * Math.Exp(-Math.Pow((meanH - 275) / 25, 2))));
        return Math.Sqrt(Math.Pow(dL / sL, 2) + Math.Pow(dC / sC, 2) + Math.Pow(dH / sH, 2) + rT * (dC / sC) * (dH / sH));

        // Atan2 gives -180 to 180, shifted here to 0 up to 360, so -90 becomes 270.
        static double Hue(double b, double a) => a == 0 && b == 0 ? 0 : (Math.Atan2(b, a) * 180 / Math.PI + 360) % 360;
        static double Radians(double degrees) => degrees * Math.PI / 180;
    }
}
