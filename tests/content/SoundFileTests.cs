/*
 * Reads the wave files as numbers and checks their loudness, their ends and, for music, the loop
 * point. Read turns a file into samples between -1 and 1 after checking its format.
 */
using System.Runtime.InteropServices;

namespace Updrop.Tests.Content;

public class SoundFileTests
{
    const int Rate = 44100;

    // Music at volume 0.5 under three effects at 0.7 must not clip: 0.5 × 0.51 + 3 × 0.7 × 0.354 < 1.
    const double MusicCeiling = 0.51;
    /// <summary>
    /// The sum is 0.255 + 0.7434 = 0.9984, so neither ceiling can rise unless the other falls.
    /// </summary>
    const double EffectCeiling = 0.354;

    [Theory]
    [InlineData("SFX_CLICK")]
    [InlineData("SFX_TOGGLE")]
    [InlineData("SFX_JUMP")]
    [InlineData("SFX_REWARD")]
    [InlineData("SFX_LOSE")]
    [InlineData("SFX_SCORE")]
    [InlineData("SFX_MATCH")]
    [InlineData("tiles/click")]
    [InlineData("tiles/explosion")]
    [InlineData("tiles/game_over")]
    [InlineData("tiles/level_clear")]
    public void An_effect_is_audible_leaves_headroom_and_starts_and_ends_in_silence(string name)
    {
        var sound = Read(name);

        Assert.InRange(sound.Max(Math.Abs), 0.1, EffectCeiling);
        Assert.InRange(sound.Average(), -0.001, 0.001);
        Assert.Equal(0, sound[0], tolerance: 0.001);
        // Twenty samples are just under half a millisecond.
        Assert.All(sound[^20..], level => Assert.Equal(0, level, tolerance: 0.001));
    }

    [Theory]
    [InlineData("BGM_GAME")]
    [InlineData("tiles/music")]
    public void Music_is_long_leaves_headroom_and_loops_without_a_click(string name)
    {
        var sound = Read(name);

        Assert.True(sound.Length >= 30 * Rate);
        // Every stretch of two seconds must be audible, including the shorter one that may be left
        // at the end.
        Assert.All(sound.Chunk(2 * Rate), stretch => Assert.InRange(stretch.Max(Math.Abs), 0.05, MusicCeiling));

        // A click is a kink: the wave's first sample would not lie where its last two point.
        Assert.Equal(2 * sound[^1] - sound[^2], sound[0], tolerance: 0.002);
    }

    static double[] Read(string name)
    {
        var file = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "audio", name + ".wav"));
        var (channels, rate, bits) = (file[22], BitConverter.ToInt32(file, 24), file[34]);
        Assert.Equal((1, Rate, 16), (channels, rate, bits));
        // The samples must start at byte 44 and run to the end, so a file with a further chunk
        // fails.
        Assert.Equal(file.Length - 44, BitConverter.ToInt32(file, 40));
        return Array.ConvertAll(MemoryMarshal.Cast<byte, short>(file.AsSpan(44)).ToArray(), sample => sample / 32768.0);
    }
}
