namespace Updrop.Tools;

/// <summary>Operations on mono sound, held as an array of samples between -1 and 1.</summary>
static class Signal
{
    public const int Rate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Samples a function of time in order. The last moments fade, so that no sound is cut off with a click.</summary>
    public static double[] Generate(double seconds, Func<double, double> levelAt)
    {
        var sound = new double[Samples(seconds)];
        for (var i = 0; i < sound.Length; i++)
            sound[i] = levelAt((double)i / Rate);
        return sound.FadeOut(seconds / 10);
    }

    /// <summary>A smooth rise from 0 to 1 that takes <paramref name="seconds"/>.</summary>
    public static double Rise(double time, double seconds) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(time / seconds, 0, 1));

    /// <summary>A struck envelope: a quick rise, then a fall to about a third in each <paramref name="decay"/>.</summary>
    public static double Strike(double time, double attack, double decay) => Rise(time, attack) * Math.Exp(-time / decay);

    public static void Add(this double[] mix, double start, double[] sound, double gain)
    {
        var offset = Samples(start);
        for (var i = 0; i < sound.Length && offset + i < mix.Length; i++)
            mix[offset + i] += sound[i] * gain;
    }

    public static double[] FadeOut(this double[] sound, double seconds) =>
        [.. sound.Select((level, i) => level * Rise((double)(sound.Length - 1 - i) / Rate, seconds))];

    public static double[] LowPass(this double[] sound, double hertz)
    {
        var share = 1 - Math.Exp(-Math.Tau * hertz / Rate);
        var smoothed = 0.0;
        return Array.ConvertAll(sound, level => smoothed += (level - smoothed) * share);
    }

    public static double[] HighPass(this double[] sound, double hertz) =>
        [.. sound.Zip(sound.LowPass(hertz), (level, low) => level - low)];

    public static double[] WithoutOffset(this double[] sound) => sound.HighPass(30);

    public static double[] ScaledTo(this double[] sound, double peak)
    {
        var gain = peak / sound.Max(Math.Abs);
        return Array.ConvertAll(sound, level => level * gain);
    }

    /// <summary>Lays what rings on after <paramref name="seconds"/> over the start, so that the loop has no seam.</summary>
    public static double[] Looped(this double[] sound, double seconds)
    {
        var loop = new double[Samples(seconds)];
        for (var i = 0; i < sound.Length; i++)
            loop[i % loop.Length] += sound[i];
        return loop;
    }
}
