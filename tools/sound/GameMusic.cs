/*
 * Writes the theme as text patterns and has Song turn them into samples. Four sections of eight
 * bars are added in playing order, each pairing a chord progression with voices, and the last call
 * renders them as a loop. In a pattern a note name is played as it stands, a digit picks a tone of
 * the current chord, "-" holds, "." rests and "o" is a softer hit than "x".
 */
using static Updrop.Tools.Instruments;

namespace Updrop.Tools;

/// <summary>The main theme: a skipping tune in C major for a toy band, 32 bars in the form A A B A.</summary>
static class GameMusic
{
    /// <summary>
    /// Six bars; the closing "|" is needed, as the last two bars are appended directly.
    /// </summary>
    const string Hook = """
        E5 . G5 E5 . C5 D5 E5 | A5 - . G5 E5 - . .   | F5 . A5 F5 . D5 E5 F5 | G5 - . E5 D5 - . . |
        E5 . G5 E5 . C5 D5 E5 | C6 - . B5 A5 - E5 G5 |
        """;
    const string HookChords = "C | Am | F | G | C | Am |";

    const string Question = Hook + "F5 . A5 F5 . E5 D5 C5 | D5 - - . . G4 B4 D5";
    const string Answer = Hook + "F5 . A5 F5 D5 . B4 D5 | C5 - - . . . . .";
    /// <summary>
    /// Differs from Answer only in its last bar, where G4 C5 D5 leads back to the opening E5 when
    /// the loop restarts.
    /// </summary>
    const string Turnaround = Hook + "F5 . A5 F5 D5 . B4 D5 | C5 - - . . G4 C5 D5";

    // Falls into the gaps of the hook.
    const string Reply = """
        . . . . . . . . | . . . . . A5 C6 E6 | . . . . . . . . | . . . . . G5 B5 D6 |
        . . . . . . . . | . . . . . . . .    | . . . . . . . . | . . E6 C6 G5 . E5 G5
        """;

    const string Bridge = """
        A5 - - C6 - - A5 -  | B5 - - D6 - - B5 -  | G5 - - B5 - - E6 D6 | C6 - - - . A5 B5 C6 |
        A5 - - C6 - - F6 E6 | D6 - - C6 - - Ab5 - | G5 - - E5 - - G5 C6 | B5 - A5 - G5 - F5 -
        """;

    public static double[] Render()
    {
        // Patterns index these tones from 0 to 4, so each chord needs all five.
        Dictionary<string, string> chords = new()
        {
            ["C"] = "C3 G2 G3 C4 E4",
            ["C/G"] = "G2 C3 G3 C4 E4",
            ["Dm"] = "D3 A2 A3 D4 F4",
            ["Em"] = "E2 B2 G3 B3 E4",
            ["F"] = "F2 C3 A3 C4 F4",
            ["Fm"] = "F2 C3 Ab3 C4 F4",
            ["G"] = "G2 D3 G3 B3 D4",
            ["G7"] = "G2 B2 B3 D4 F4",
            ["Am"] = "A2 E2 A3 C4 E4",
        };
        // Two-bar patterns repeat to fill a section, four times in eight bars.
        Voice[] band =
        [
            new(Bass, 0.5, "0 - . . 1 - . . | 0 - . 0 1 - 0 ."),
            new(Pluck, 0.17, ". . 2+3+4 . . . 2+3+4 . | . . 2+3+4 . . 4+3+2 2+3+4 ."),
            new(Shaker, 0.09, "o o x o o o x o"),
        ];
        Voice[] drums = [new(Kick, 0.3, "x . . . x . . ."), new(Brush, 0.2, ". . x . . . x . | . . x . . . x o")];

        // "Dm G" shares one bar, four steps each. In the bridge, "2 3 4" over Am gives A3 C4 E4.
        return new Song(beatsPerMinute: 116, stepsPerBar: 8, swing: 0.2, chords)
            .Section(HookChords + "Dm | G", [new(Marimba, 0.8, Question), .. band])
            .Section(HookChords + "Dm G | C", [new(Marimba, 0.8, Answer), new(MusicBox, 0.26, Reply), .. band, .. drums])
            .Section("F | G | Em | Am | F | Fm | C/G | G7",
                new(Ocarina, 0.31, Bridge),
                new(Marimba, 0.26, "2 3 4 2 3 4 3 4"),
                new(Pad, 0.06, "2+3+4 - - - - - - -"),
                new(Bass, 0.46, "0 - - 0 - - 1 -"),
                new(Kick, 0.26, "x . . o . . . ."),
                new(WoodBlock, 0.14, ". . . . G5 . . . | . . . . G5 . . C6"),
                new(Shaker, 0.07, "x o x o x o x o"))
            .Section(HookChords + "Dm G | C",
                [new(Marimba, 0.75, Turnaround), new(MusicBox, 0.17, Answer, Octave: 1), .. band, .. drums])
            .Render(new Room(Decay: 1.1, Wet: 0.2));
    }
}
