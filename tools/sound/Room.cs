namespace Updrop.Tools;

/// <summary>Reverberation: four delay lines that feed one another and lose their treble on each round.</summary>
/// <param name="Decay">Seconds until the echo is 60 dB down.</param>
/// <param name="Wet">The level of the echo beside the direct sound.</param>
sealed record Room(double Decay, double Wet)
{
    const double TrebleKept = 0.55;

    public double[] Apply(double[] dry)
    {
        // Bass is kept out of the room, where it would only boom. Prime lengths keep echoes from coinciding.
        var send = Scatter(Scatter(Scatter(dry.HighPass(250), 149), 379), 587);
        double[][] lines = [new double[1327], new double[1699], new double[2131], new double[2687]];
        var gains = Array.ConvertAll(lines, line => Math.Pow(0.001, line.Length / (Decay * Signal.Rate)));
        var echoes = new double[lines.Length];
        var result = new double[dry.Length];
        for (var i = 0; i < dry.Length; i++)
        {
            for (var n = 0; n < lines.Length; n++)
                echoes[n] += (lines[n][i % lines[n].Length] * gains[n] - echoes[n]) * TrebleKept;

            // Taking half the sum from each line mixes all four without adding energy.
            var shared = echoes.Sum() / 2;
            for (var n = 0; n < lines.Length; n++)
                lines[n][i % lines[n].Length] = send[i] + echoes[n] - shared;
            result[i] = dry[i] + shared * Wet;
        }
        return result;
    }

    /// <summary>An all-pass filter: smears each attack into many small ones and leaves the tone alone.</summary>
    static double[] Scatter(double[] sound, int delay)
    {
        const double feedback = 0.6;
        var result = new double[sound.Length];
        for (var i = 0; i < sound.Length; i++)
            result[i] = -feedback * sound[i] + (i < delay ? 0 : sound[i - delay] + feedback * result[i - delay]);
        return result;
    }
}
