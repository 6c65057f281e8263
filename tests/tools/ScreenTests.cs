using System.Buffers.Binary;
using Updrop.Headless;
using Updrop.Tools;

namespace Updrop.Tests.Tools;

/// <summary>What the benchmark sees of a virtual screen: its pixels in the server's file, and the landmarks in a window.</summary>
public sealed class ScreenTests : IDisposable
{
    const int Grass = 0x30A040, Button = 0x66D246, Strip = 0x554A9E, Pet = 0xFF9D8F;

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pixels_are_read_in_the_byte_order_that_the_file_names_and_as_the_server_changes_them(bool bigEndian)
    {
        string path = WriteScreen(3, 2, bigEndian, (x, y) => x == 2 && y == 1 ? 0x123456 : Grass);
        using var screen = new ScreenFile(path);
        Assert.Equal((3, 2), (screen.Width, screen.Height));
        Assert.Equal(0x123456, screen[2, 1]);
        Assert.Equal(Grass, screen[0, 0]);

        // The server draws through its own mapping of the same file.
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
        {
            file.Position = PixelsStart;
            file.Write(Word(0xABCDEF, bigEndian));
        }

        Assert.Equal(0xABCDEF, screen[0, 0]);
    }

    [Fact]
    public void A_file_that_is_shorter_than_its_header_says_is_refused()
    {
        string path = WriteScreen(4, 4, bigEndian: false, (_, _) => Grass);
        using (var file = new FileStream(path, FileMode.Open))
            file.SetLength(file.Length - 4);
        Assert.Throws<InvalidDataException>(() => new ScreenFile(path));
    }

    // A button of 100 x 60 table pixels at (200, 300), and a strip of rows 800 to 839 with one 40 x 40 pet at (120, 800).
    [Theory]
    [InlineData("button 150 250 400 420 66D246 6000", true, 250, 330)]
    [InlineData("button 150 250 400 420 66D246 6001", false, 0, 0)]
    [InlineData("button 150 250 250 420 66D246 2000", true, 226, 330)] // only the part inside the box counts
    [InlineData("button 150 250 400 420 6AB040 2000", false, 0, 0)] // another colour, farther than the tolerance
    [InlineData("button 150 250 400 420 76E256 6000", true, 250, 330)] // within it
    [InlineData("pet 0 700 540 960 FF9D8F 1600 554A9E", true, 140, 820)]
    [InlineData("pet 0 700 540 960 30A040 1600 554A9E", false, 0, 0)] // grass beside the strip, but not in its rows
    public void A_landmark_is_seen_where_enough_of_its_colour_is_in_its_box(string line, bool isSeen, int x, int y)
    {
        foreach (var window in new[] { new WindowBox(0, 0, 540, 960), new WindowBox(30, 20, 270, 480) })
        {
            double scale = window.Width / 540.0;
            string path = WriteScreen(600, 1000, bigEndian: false, (screenX, screenY) =>
            {
                (double tableX, double tableY) = ((screenX - window.Left) / scale, (screenY - window.Top) / scale);
                return tableX is >= 200 and < 300 && tableY is >= 300 and < 360 ? Button
                    : tableY is >= 800 and < 840 ? tableX is >= 120 and < 160 ? Pet : Strip
                    : Grass;
            });
            using var screen = new ScreenFile(path);
            var seen = Landmarks.Parse(["# a comment", "", line]).Look(screen, window);
            Assert.Equal(isSeen, seen.TryGetValue(line.Split(' ')[0], out var point));
            if (isSeen)
                Assert.Equal((x, y), point);
        }
    }

    const int PixelsStart = 100 + 4;

    /// <summary>A screen as the X server keeps it: a 32-bit window dump with a short name and no colour map.</summary>
    string WriteScreen(int width, int height, bool bigEndian, Func<int, int, int> colourAt)
    {
        var header = new uint[25];
        header[0] = PixelsStart; // the header's length, with the name
        header[1] = 7;
        header[2] = 2; // whole pixels, not planes
        header[3] = 24;
        (header[4], header[5]) = ((uint)width, (uint)height);
        header[7] = bigEndian ? 1u : 0u;
        (header[8], header[10], header[11]) = (32, 32, 32);
        header[12] = (uint)(width * 4);
        header[13] = 4; // true colour
        (header[14], header[15], header[16]) = (0xFF0000, 0xFF00, 0xFF);

        string path = folder[$"screen{Guid.NewGuid():N}"];
        using var file = File.Create(path);
        foreach (uint field in header)
            file.Write(Word(field, bigEndian: true));
        file.Write("win\0"u8);
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                Word((uint)colourAt(x, y), bigEndian).CopyTo(pixels, (y * width + x) * 4);
        }

        file.Write(pixels);

        return path;
    }

    static byte[] Word(uint value, bool bigEndian)
    {
        var bytes = new byte[4];
        if (bigEndian)
            BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        else
            BinaryPrimitives.WriteUInt32LittleEndian(bytes, value);
        return bytes;
    }
}
