using System.Buffers.Binary;
using System.IO.MemoryMappedFiles;
using System.Numerics;

namespace Updrop.Tools;

/// <summary>
/// The pixels of a virtual screen whose X server keeps them in a file, as a window dump (XWD). The file is mapped into memory,
/// so every read sees what the server has drawn by then, without asking the server or the game anything.
/// </summary>
public sealed unsafe class ScreenFile : IDisposable
{
    const int HeaderFields = 25;
    const int ColourEntryBytes = 12;
    const int ZPixmap = 2;

    readonly MemoryMappedFile file;
    readonly MemoryMappedViewAccessor view;
    readonly byte* start;
    readonly byte* pixels;
    readonly int rowBytes;
    readonly bool bigEndian;
    readonly (uint Mask, int Shift) red, green, blue;

    public ScreenFile(string path)
    {
        // The server keeps the file open and writes to it through its own mapping; ours only reads.
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
            file = MemoryMappedFile.CreateFromFile(stream, null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: false);
        view = file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        start += view.PointerOffset;

        // The header is always written most significant byte first; the pixels follow the byte order that it names.
        var header = new uint[HeaderFields];
        for (int i = 0; i < HeaderFields; i++)
            header[i] = BinaryPrimitives.ReadUInt32BigEndian(new ReadOnlySpan<byte>(start + 4 * i, 4));
        (uint headerBytes, uint format, uint bitsPerPixel, uint colours) = (header[0], header[2], header[11], header[19]);
        if (format != ZPixmap || bitsPerPixel != 32)
            throw new InvalidDataException($"{path} is not a screen of 32-bit pixels.");

        Width = (int)header[4];
        Height = (int)header[5];
        bigEndian = header[7] != 0;
        rowBytes = (int)header[12];
        red = Channel(header[14]);
        green = Channel(header[15]);
        blue = Channel(header[16]);
        long pixelStart = headerBytes + colours * ColourEntryBytes;
        if (pixelStart + (long)rowBytes * Height > view.Capacity)
            throw new InvalidDataException($"{path} is shorter than its header says.");
        pixels = start + pixelStart;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The colour at a point of the screen, as 0xRRGGBB.</summary>
    public int this[int x, int y]
    {
        get
        {
            var word = new ReadOnlySpan<byte>(pixels + (long)y * rowBytes + 4 * x, 4);
            uint value = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(word) : BinaryPrimitives.ReadUInt32LittleEndian(word);
            return (int)((value & red.Mask) >> red.Shift << 16 | (value & green.Mask) >> green.Shift << 8 | (value & blue.Mask) >> blue.Shift);
        }
    }

    /// <summary>The bytes of a band of whole rows, as they are now.</summary>
    public ReadOnlySpan<byte> Rows(int top, int count) => new(pixels + (long)top * rowBytes, rowBytes * count);

    public void Dispose()
    {
        view.SafeMemoryMappedViewHandle.ReleasePointer();
        view.Dispose();
        file.Dispose();
    }

    static (uint Mask, int Shift) Channel(uint mask) => (mask, BitOperations.TrailingZeroCount(mask));
}
