/*
 * Checks that RegularFile and OwnerOnly refuse a path which holds anything but a regular file, and
 * otherwise behave like a plain file stream. One test puts a FIFO, socket, folder or link at the
 * path and tries to open it under a time limit; the other takes one file through creating,
 * appending, emptying and locking.
 */
namespace Updrop.Tests.Engine;

public sealed class RegularFileTests : IDisposable
{
    readonly TempFolder folder = new();

    public enum Kind { Fifo, Socket, Folder, LinkToFile, LinkToDevice }

    public void Dispose() => folder.Dispose();

    // Every way of opening refuses at once, and leaves what a link leads to as it was.
    [Theory]
    [InlineData(Kind.Fifo)]
    [InlineData(Kind.Socket)]
    [InlineData(Kind.Folder)]
    [InlineData(Kind.LinkToFile)]
    [InlineData(Kind.LinkToDevice)]
    public void Only_a_regular_file_is_opened_and_nothing_waits(Kind kind)
    {
        if (!SpecialFiles.AreMade)
            return;

        // Only the link to a file leads to the target, whose content is compared at the end, since
        // Create or Truncate through the link would empty it.
        string path = folder["prefs.json"], target = folder["elsewhere.json"];
        File.WriteAllText(target, "{}");
        var special = new SpecialFiles();
        switch (kind)
        {
            case Kind.Fifo: special.MakeFifo(path); break;
            case Kind.Socket: SpecialFiles.MakeSocket(path); break;
            case Kind.Folder: Directory.CreateDirectory(path); break;
            case Kind.LinkToFile: File.CreateSymbolicLink(path, target); break;
            case Kind.LinkToDevice: File.CreateSymbolicLink(path, "/dev/zero"); break;
        }

        Assert.True(RegularFile.IsOther(path));
        // Opening a FIFO can block until its other end is opened, and /dev/zero never ends, so
        // without this limit a missing refusal could hang the run.
        special.MustEndWithin(10, () =>
        {
            Assert.Throws<NotRegularFileException>(() => RegularFile.ReadAllBytes(path));
            foreach (var mode in new[] { FileMode.Open, FileMode.OpenOrCreate, FileMode.Create, FileMode.Truncate })
            {
                // A file stream rejects Create and Truncate with read access alone as bad
                // arguments, so those two pairs are left out and 4 * 3 - 2 = 10 remain.
                foreach (var access in new[] { FileAccess.Read, FileAccess.Write, FileAccess.ReadWrite }.Where(access =>
                    access != FileAccess.Read || mode is FileMode.Open or FileMode.OpenOrCreate))
                    Assert.Throws<NotRegularFileException>(() => OwnerOnly.Open(path, mode, access).Dispose());
            }
        });
        Assert.Equal("{}", File.ReadAllText(target));
    }

    [Fact]
    public void A_regular_file_opens_as_a_file_stream_would()
    {
        string path = folder["prefs.json"];
        // A path that holds nothing does not count as another kind of file; it is reading that
        // fails.
        Assert.False(RegularFile.IsOther(path));
        Assert.Throws<FileNotFoundException>(() => RegularFile.ReadAllBytes(path));

        using (var made = OwnerOnly.Open(path, FileMode.OpenOrCreate, FileAccess.Write))
            made.Write("abc"u8);
        using (var appended = OwnerOnly.Open(path, FileMode.Append, FileAccess.Write))
            appended.Write("d"u8);
        Assert.Equal("abcd"u8.ToArray(), RegularFile.ReadAllBytes(path));
        OwnerOnly.Open(path, FileMode.Create, FileAccess.Write).Dispose();
        Assert.Empty(RegularFile.ReadAllBytes(path));
        Assert.False(RegularFile.IsOther(path));

        // The lock that keeps a second copy of the game out.
        using (OwnerOnly.Open(path, FileMode.Open, FileAccess.Write, FileShare.None))
            Assert.IsNotType<NotRegularFileException>(Assert.ThrowsAny<IOException>(() => OwnerOnly.Open(path, FileMode.Open, FileAccess.Write, FileShare.None)));
        // Unix permissions cannot be read on Windows.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(OwnerOnly.FileMode, File.GetUnixFileMode(path));
    }
}
