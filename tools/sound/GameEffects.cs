using static Updrop.Tools.Instruments;

namespace Updrop.Tools;

/// <summary>The block game's effects: wood and bubbles, in the key of its music.</summary>
static class GameEffects
{
    static readonly Room Playroom = new(Decay: 0.6, Wet: 0.18);

    public static double[] Click() => new Effect(0.1)
        .Notes(Bubble, "G5")
        .Notes(WoodBlock, "G5", gain: 0.4)
        .Render(level: 0.65);

    public static double[] Toggle() => new Effect(0.17)
        .Notes(WoodBlock, "E5 A5", gap: 0.06)
        .Render(level: 0.7);

    public static double[] Jump() => new Effect(0.24)
        .Layer(Glide(260, 880, slide: 0.09, decay: 0.08))
        .Layer(Noise(900, 2500, attack: 0.05, decay: 0.03), gain: 0.08)
        .Render(level: 0.7);

    // Rewards are revealed 0.2 s apart, so the notes are over by then and only their ring overlaps.
    public static double[] Reward() => new Effect(0.65)
        .Notes(MusicBox, "G5 C6 E6 G6", gap: 0.045)
        .Notes(Marimba, "C5", gain: 0.6)
        .Render(level: 0.9, Playroom);

    // Sinks step by step and lands on a warm chord: a shrug, not a punishment.
    public static double[] Lose() => new Effect(1.7)
        .Notes(Marimba, "G5 E5 Eb5 D5", gap: 0.17)
        .Notes(Ocarina, "G4 E4 Eb4 D4", gap: 0.17, gain: 0.4)
        .Notes(Marimba, "C5", at: 0.76)
        .Notes(Harp, "C3 G3 C4", gap: 0.02, gain: 0.45, at: 0.76)
        .Render(level: 1, Playroom);

    public static double[] Score() => new Effect(0.32)
        .Notes(Marimba, "A5 E6", gap: 0.065)
        .Render(level: 0.7, Playroom);

    public static double[] Match() => new Effect(0.42)
        .Layer(Glide(330, 130, slide: 0.025, decay: 0.035), gain: 0.6)
        .Layer(Noise(1200, 3500, attack: 0.002, decay: 0.02), gain: 0.15)
        .Notes(Bubble, "E5 G5 C6", gap: 0.05)
        .Notes(Glass, "G6", gain: 0.14, at: 0.125)
        .Render(level: 1, Playroom);
}
