using static Updrop.Tools.Signal;

namespace Updrop.Tools;

/// <summary>Renders one note that is held for <paramref name="seconds"/>. Struck instruments ring as long as they like.</summary>
delegate double[] Instrument(double hertz, double seconds);

/// <summary>The timbres. All are sums of a few sine waves or filtered noise, which keeps them soft and free of aliasing.</summary>
static class Instruments
{
    public static double[] Marimba(double hertz, double seconds) =>
        Struck(hertz, attack: 0.002, (1, 1, 0.2), (2, 0.08, 0.1), (4, 0.2, 0.04), (9.2, 0.04, 0.012));

    public static double[] MusicBox(double hertz, double seconds) =>
        Struck(hertz, attack: 0.002, (1, 1, 0.38), (2, 0.2, 0.2), (3, 0.07, 0.12), (5.4, 0.07, 0.035));

    // The second wave is slightly sharp and beats slowly against the first.
    public static double[] Glass(double hertz, double seconds) =>
        Struck(hertz, attack: 0.006, (1, 1, 0.6), (1.003, 0.2, 0.7), (2, 0.16, 0.35), (4, 0.06, 0.1));

    // For melodies, where a note that rang on would grate against the next one.
    public static double[] DampedGlass(double hertz, double seconds) => Glass(hertz, seconds).Released(seconds, release: 0.25);

    public static double[] Harp(double hertz, double seconds) =>
        Struck(hertz, attack: 0.005, (1, 1, 0.45), (2, 0.35, 0.25), (3, 0.14, 0.14), (4, 0.06, 0.08), (5, 0.03, 0.05));

    public static double[] Pluck(double hertz, double seconds) =>
        Struck(hertz, attack: 0.003, (1, 1, 0.16), (2, 0.6, 0.11), (3, 0.35, 0.07), (4, 0.15, 0.05), (6, 0.08, 0.03))
            .Released(seconds, release: 0.08);

    // Strong overtones let a laptop's speakers suggest the notes that they cannot play.
    public static double[] Bass(double hertz, double seconds) =>
        Struck(hertz, attack: 0.008, (1, 1, 0.6), (2, 0.55, 0.35), (3, 0.25, 0.2), (4, 0.1, 0.1), (5, 0.05, 0.06))
            .Released(seconds * 0.85, release: 0.07);

    public static double[] WoodBlock(double hertz, double seconds) =>
        Struck(hertz, attack: 0.001, (1, 1, 0.016), (1.58, 0.35, 0.009), (2.7, 0.15, 0.005));

    public static double[] Ocarina(double hertz, double seconds) => Generate(seconds + 0.1, t =>
    {
        var phase = hertz * t + hertz * 0.00014 * Rise(t, 0.45) * Sine(5.3 * t);
        return (Sine(phase) + 0.14 * Sine(2 * phase) + 0.07 * Sine(3 * phase)) * Strike(t, 0.03, 1.3);
    }).Released(seconds * 0.9, release: 0.09);

    public static double[] Pad(double hertz, double seconds) => Generate(seconds + 0.5, t =>
        (Sine(hertz * t) + 0.3 * Sine(hertz * 1.004 * t) + 0.2 * Sine(hertz * 1.997 * t)) * Rise(t, 0.4))
        .Released(seconds - 0.15, release: 0.5);

    public static double[] Kick(double hertz, double seconds) => Glide(130, 55, slide: 0.02, decay: 0.05);

    public static double[] Shaker(double hertz, double seconds) => Noise(4500, 7000, attack: 0.012, decay: 0.02);

    public static double[] Brush(double hertz, double seconds) => Noise(1100, 2800, attack: 0.003, decay: 0.035);

    /// <summary>A bubble that bursts: a tone that swoops up to its pitch.</summary>
    public static double[] Bubble(double hertz, double seconds) => Glide(hertz * 0.55, hertz, slide: 0.01, decay: 0.028);

    /// <summary>A dying tone that moves between two pitches, mostly within <paramref name="slide"/> seconds.</summary>
    public static double[] Glide(double from, double to, double slide, double decay) => Generate(decay * 7, t =>
    {
        var phase = to * t + (from - to) * slide * (1 - Math.Exp(-t / slide));
        return (Sine(phase) + 0.1 * Sine(2 * phase)) * Strike(t, 0.003, decay);
    });

    /// <summary>A burst of noise between two frequencies.</summary>
    public static double[] Noise(double low, double high, double attack, double decay)
    {
        var random = new Random(1);
        return Generate(attack + decay * 7, t => (random.NextDouble() * 2 - 1) * Strike(t, attack, decay))
            .HighPass(low).HighPass(low).LowPass(high).LowPass(high).LowPass(high).ScaledTo(1);
    }

    static double[] Struck(double hertz, double attack, params (double Ratio, double Level, double Decay)[] partials)
    {
        const double shrill = 11000;
        var kept = Array.FindAll(partials, partial => hertz * partial.Ratio < shrill);
        return Generate(kept.Max(partial => partial.Decay) * 6, t =>
            kept.Sum(partial => partial.Level * Sine(hertz * partial.Ratio * t) * Strike(t, attack, partial.Decay)));
    }

    static double[] Released(this double[] note, double held, double release) =>
        note[..Math.Min(note.Length, Samples(held + release))].FadeOut(release);

    static double Sine(double cycles) => Math.Sin(Math.Tau * cycles);
}
