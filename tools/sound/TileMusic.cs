/*
 * Writes the theme as text patterns and lets Song turn them into samples. Each section has eight
 * chords, one to a bar, and each bar has six steps. The melodies fill all eight bars, while
 * shorter patterns such as the harp's two bars repeat beneath them.
 */
using static Updrop.Tools.Instruments;

namespace Updrop.Tools;

/// <summary>The tile game's theme: a slow waltz in F major for glass and harp, 16 bars in the form A B.</summary>
static class TileMusic
{
    /// <summary>
    /// The "|" that ends the first line is needed: without it bars four and five would run
    /// together.
    /// </summary>
    const string Verse = """
        A5 - - G5 F5 - | E5 - C5 - - - | D5 - F5 - A5 -  | G5 - - - . . |
        A5 - - G5 F5 - | C6 - A5 - - - | Bb5 - - A5 F5 - | G5 - - - A5 C6
        """;

    const string Refrain = """
        D6 - - C6 Bb5 - | C6 - E5 - G5 - | Bb5 - - A5 G5 - | A5 - D5 - F5 - |
        F5 - - G5 A5 -  | C6 - A5 - F5 - | D5 - F5 - Bb5 - | G5 - - - E5 G5
        """;

    public static double[] Render()
    {
        // Digits in the patterns pick from these notes by place, counting from 0. Over "F",
        // "2+3+4" strums A3 C4 F4, while the bass takes place 0, so "F/A" puts A2 under the same
        // chord.
        Dictionary<string, string> chords = new()
        {
            ["F"] = "F2 F3 A3 C4 F4",
            ["F/A"] = "A2 F3 A3 C4 F4",
            ["Gm7"] = "G2 G3 Bb3 D4 F4",
            ["Am7"] = "A2 E3 G3 C4 E4",
            ["Bb"] = "Bb2 F3 Bb3 D4 F4",
            ["C"] = "C3 G3 C4 E4 G4",
            ["Dm7"] = "D3 F3 A3 C4 F4",
        };
        var bass = new Voice(Bass, 0.36, "0 - - - - -");

        return new Song(beatsPerMinute: 78, stepsPerBar: 6, swing: 0, chords)
            .Section("F | Am7 | Bb | C | F | Dm7 | Gm7 | C",
                new(DampedGlass, 0.5, Verse),
                new(Harp, 0.2, ". 1 2 3 4 . | . 1 3 . 4 ."),
                new(Pad, 0.035, "2+3+4 - - - - -"),
                new(Shaker, 0.035, ". . o . x ."),
                bass)
            .Section("Bb | Am7 | Gm7 | Dm7 | Bb | F/A | Gm7 | C",
                new(DampedGlass, 0.5, Refrain),
                new(Ocarina, 0.08, Refrain, Octave: -1),
                new(Harp, 0.2, ". 1 2 3 4 3"),
                new(Pad, 0.045, "2+3+4 - - - - -"),
                new(Shaker, 0.04, ". . x o x ."),
                bass)
            .Render(new Room(Decay: 2, Wet: 0.22));
    }
}
