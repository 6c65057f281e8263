using static Updrop.Tools.Instruments;

namespace Updrop.Tools;

/// <summary>The tile game's effects: glass and air, in the key of its music.</summary>
static class TileEffects
{
    static readonly Room Hall = new(Decay: 1.2, Wet: 0.2);

    public static double[] Click() => new Effect(0.07)
        .Notes(WoodBlock, "C6")
        .Notes(WoodBlock, "F5", gain: 0.4)
        .Render(level: 0.6);

    // Kept short: it is not started again while it plays, and a quick player should hear every tap.
    public static double[] Explosion() => new Effect(0.2)
        .Notes(Bubble, "F4")
        .Layer(Noise(1500, 4500, attack: 0.004, decay: 0.03), gain: 0.2)
        .Notes(Glass, "C6 F6", gap: 0.03, gain: 0.16, at: 0.015)
        .Render(level: 0.9);

    public static double[] GameOver() => new Effect(2)
        .Notes(Glass, "A5 F5 D5 A4", gap: 0.22)
        .Notes(Harp, "D3 A3 F4", gap: 0.04, gain: 0.5, at: 0.66)
        .Render(level: 0.9, Hall);

    public static double[] LevelClear() => new Effect(1.6)
        .Notes(Harp, "F4 A4 C5 F5 A5", gap: 0.06, gain: 0.7)
        .Notes(Glass, "C6 F6", gap: 0.12, at: 0.3)
        .Render(level: 1, Hall);
}
