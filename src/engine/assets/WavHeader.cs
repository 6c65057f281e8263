/*
 * Walks the chunks of a WAV file until "data", whose size divided by the byte rate from "fmt " is
 * the length. So "fmt " has to come first.
 */
namespace Updrop.Engine;

static class WavHeader
{
    /// <summary>The length of a WAV file's sound, in seconds.</summary>
    public static float ReadLength(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        if (!reader.ReadBytes(12).AsSpan().EndsWith("WAVE"u8))
            throw new FormatException("it is not a WAV file");

        int bytesPerSecond = 0;
        // A file without "data" ends the loop too: reading a size past the end throws
        // EndOfStreamException, an IOException.
        while (true)
        {
            ReadOnlySpan<byte> chunk = reader.ReadBytes(4);
            uint size = reader.ReadUInt32();
            // Chunks are padded to an even length, so a size of 5 skips 6 bytes.
            long next = reader.BaseStream.Position + size + size % 2;
            if (chunk.SequenceEqual("data"u8))
                return bytesPerSecond > 0 ? size / (float)bytesPerSecond : throw new FormatException("its sample rate is missing");

            if (chunk.SequenceEqual("fmt "u8))
            {
                // Past the encoding, the channel count and the sample rate.
                reader.BaseStream.Position += 8;
                bytesPerSecond = reader.ReadInt32();
            }

            reader.BaseStream.Position = next;
        }
    }
}
