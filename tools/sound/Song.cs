namespace Updrop.Tools;

/// <summary>A sequencer that counts in eighth notes: sections are added one after another, then rendered as a loop.</summary>
/// <param name="swing">The share of a step by which every second one comes late.</param>
/// <param name="chords">The tones of each chord by its name: the bass, a second bass note, then the upper tones.</param>
sealed class Song(double beatsPerMinute, int stepsPerBar, double swing, Dictionary<string, string> chords)
{
    const double StrumSeconds = 0.009;
    const double TailSeconds = 6;

    // At half volume this leaves room for three effects at once.
    const double Peak = 0.5;

    readonly List<(double Start, double[] Sound, double Gain)> notes = [];
    readonly Random touch = new(1);
    int length;

    /// <summary>Adds a section. <paramref name="progression"/> has bars between "|"; chords in one bar share it equally.</summary>
    public Song Section(string progression, params Voice[] voices)
    {
        var harmony = Bars(progression)
            .SelectMany(bar => Enumerable.Range(0, stepsPerBar).Select(step => bar[step * bar.Length / stepsPerBar]))
            .Select(name => Words(chords[name]))
            .ToArray();
        foreach (var voice in voices)
            Play(voice, harmony);
        length += harmony.Length;
        return this;
    }

    public double[] Render(Room room)
    {
        var mix = new double[Signal.Samples(TimeOf(length) + TailSeconds)];
        foreach (var (start, sound, gain) in notes)
            mix.Add(start, sound, gain);
        return room.Apply(mix).WithoutOffset().Looped(TimeOf(length)).ScaledTo(Peak);
    }

    void Play(Voice voice, string[][] harmony)
    {
        var bars = Bars(voice.Bars);
        if (Array.Find(bars, bar => bar.Length != stepsPerBar) is { } wrong)
            throw new FormatException($"The bar \"{string.Join(' ', wrong)}\" does not have {stepsPerBar} steps.");

        var words = bars.SelectMany(bar => bar).ToArray();
        for (var step = 0; step < harmony.Length; step++)
        {
            var word = words[step % words.Length];
            if (word is "." or "-")
                continue;

            var steps = 1 + words.Skip(step % words.Length + 1).TakeWhile(next => next == "-").Count();
            var start = TimeOf(length + step);
            var seconds = TimeOf(length + step + steps) - start;

            // Lighter off-beats and a slightly uneven touch keep it from sounding like a machine.
            var gain = voice.Gain * (word == "o" ? 0.5 : 1) * (step % 2 == 0 ? 1 : 0.88) * (1 - 0.12 * touch.NextDouble());
            foreach (var (place, tone) in word.Split('+').Index())
            {
                var hertz = Hertz(tone, harmony[step]) * Math.Pow(2, voice.Octave);
                notes.Add((start + place * StrumSeconds, voice.Instrument(hertz, seconds), gain));
            }
        }
    }

    double TimeOf(int step) => (step + step % 2 * swing) * 30 / beatsPerMinute;

    static double Hertz(string tone, string[] chord) =>
        tone is "x" or "o" ? 0 : Pitch.Hertz(int.TryParse(tone, out var place) ? chord[place] : tone);

    static string[][] Bars(string text) => Array.ConvertAll(text.Split('|'), Words);

    static string[] Words(string text) => text.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
