/*
 * Writes the header fields in the fixed order that WAV readers expect, then the samples, all
 * little-endian as BinaryWriter does it.
 */
namespace Updrop.Tools;

/// <summary>Writes mono 16-bit PCM with the plain 44-byte header.</summary>
static class WavFile
{
    public static void Write(string path, double[] sound)
    {
        const short pcm = 1, channels = 1, sampleBytes = sizeof(short);
        var dataBytes = sound.Length * sampleBytes;

        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        // The RIFF size leaves out its own tag and this field: 44 - 8 = 36.
        file.Write(36 + dataBytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write(pcm);
        file.Write(channels);
        file.Write(Signal.Rate);
        file.Write(Signal.Rate * sampleBytes);
        file.Write(sampleBytes);
        file.Write((short)(sampleBytes * 8));
        file.Write("data"u8);
        file.Write(dataBytes);
        // Samples must lie within -1 to 1. A level of 1 becomes 32767, while 1.1 gives 36044,
        // which throws instead of wrapping round.
        foreach (var level in sound)
            file.Write(checked((short)Math.Round(level * short.MaxValue)));
    }
}
