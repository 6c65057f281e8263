namespace Updrop.Tools;

/// <summary>A short sound, built up in layers.</summary>
sealed class Effect(double seconds)
{
    /// <summary>Three effects this loud at volume 0.7, over the music at 0.5, stay below full scale.</summary>
    const double FullPeak = 0.35;

    readonly double[] mix = new double[Signal.Samples(seconds)];

    public Effect Layer(double[] sound, double gain = 1, double at = 0)
    {
        mix.Add(at, sound, gain);
        return this;
    }

    /// <summary>Layers notes that follow one another <paramref name="gap"/> seconds apart.</summary>
    public Effect Notes(Instrument instrument, string notes, double gap = 0, double gain = 1, double at = 0)
    {
        foreach (var (place, note) in notes.Split(' ').Index())
            Layer(instrument(Pitch.Hertz(note), gap), gain, at + place * gap);
        return this;
    }

    /// <param name="level">From 0 to 1; the more often a sound is heard, the lower it should be.</param>
    public double[] Render(double level, Room? room = null) =>
        (room?.Apply(mix) ?? mix).WithoutOffset().FadeOut(seconds / 2).ScaledTo(FullPeak * level);
}
