namespace Updrop.Tools;

/// <summary>What one instrument plays in a section of a song. Bars repeat until the section is over.</summary>
/// <param name="Bars">
/// Bars between "|", one word to a step: a note ("C5"), a tone of the current chord by its place ("0"), several of those
/// strummed ("2+3+4"), a drum hit ("x", or "o" for a soft one), a hold ("-") or a rest (".").
/// </param>
/// <param name="Octave">Octaves above the written pitch.</param>
sealed record Voice(Instrument Instrument, double Gain, string Bars, int Octave = 0);
