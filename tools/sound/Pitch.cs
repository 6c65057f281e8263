namespace Updrop.Tools;

/// <summary>Note names such as "C5", "F#4" and "Bb3".</summary>
static class Pitch
{
    public static double Hertz(string note)
    {
        var accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        var semitones = "C D EF G A B".IndexOf(note[0]) + accidental + 12 * (note[^1] - '0');
        const int a4 = 57;
        return 440 * Math.Pow(2, (semitones - a4) / 12.0);
    }
}
