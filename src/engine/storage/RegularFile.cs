using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Microsoft.Win32.SafeHandles;

namespace Updrop.Engine;

/// <summary>
/// Opens a file of the data folder only when it is a regular file. Nothing else under one of its names can hold what the game
/// keeps, and some would stop the game outright: opening a FIFO waits for a writer for ever, a device never ends, and a link may
/// lead anywhere. Such an entry is refused with <see cref="NotRegularFileException"/>, which the callers treat as a damaged
/// file. Where the system has POSIX calls, the file is opened without following a link and without waiting, and then it is what
/// was opened that is checked, so that nothing can be swapped in between the check and the use.
/// </summary>
public static partial class RegularFile
{
    [UnsupportedOSPlatformGuard("windows")]
    static bool HasPosixCalls => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    /// <summary>Opens as <see cref="FileStream"/> does. A file that this makes is made with the options' mode.</summary>
    /// <exception cref="NotRegularFileException">Something other than a regular file has the name.</exception>
    public static FileStream Open(string path, FileStreamOptions settings)
    {
        if (!HasPosixCalls)
        {
            // Nothing that Windows keeps in a folder waits when it is opened, so a check beforehand is enough there.
            if (IsOther(path))
                throw new NotRegularFileException(path);
            return new FileStream(path, settings);
        }

        // With O_EXCL nothing that is already there is opened, not even through a link.
        if (settings.Mode == FileMode.CreateNew)
            return new FileStream(path, settings);
        if (settings.Options != FileOptions.None)
            throw new ArgumentException("Options are only for a file that is made new.", nameof(settings));

        // Once more if another process makes the file between the two steps.
        for (int attempt = 0; ; attempt++)
        {
            if (OpenExisting(path, settings) is { } opened)
                return opened;
            if (settings.Mode is FileMode.Open or FileMode.Truncate)
                throw new FileNotFoundException($"Could not find file '{path}'.", path);

            try
            {
                return new FileStream(path, new FileStreamOptions
                {
                    Mode = FileMode.CreateNew,
                    Access = settings.Access,
                    Share = settings.Share,
                    BufferSize = settings.BufferSize,
                    UnixCreateMode = settings.UnixCreateMode,
                });
            }
            catch (IOException) when (attempt == 0 && Path.Exists(path))
            {
            }
        }
    }

    /// <exception cref="NotRegularFileException">Something other than a regular file has the name.</exception>
    public static byte[] ReadAllBytes(string path)
    {
        using var file = Open(path, new FileStreamOptions { Mode = FileMode.Open, Access = FileAccess.Read, BufferSize = 0 });
        if (file.Length > Array.MaxLength)
            throw new IOException($"'{path}' is too large to be read.");

        byte[] bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// Whether something other than a regular file has the name: a folder, a link, a FIFO, a socket or a device. For a path that
    /// another library opens itself, as SQLite does, this is the best that can be done, and the folder is the player's alone.
    /// </summary>
    public static bool IsOther(string path)
    {
        if (!HasPosixCalls)
        {
            try
            {
                return (File.GetAttributes(path) & (FileAttributes.Directory | FileAttributes.ReparsePoint | FileAttributes.Device)) != 0;
            }
            catch (Exception error) when (AtomicFile.IsFileError(error))
            {
                return false;
            }
        }

        return Posix.TypeOfPath(path) is { } type && type != Posix.RegularType;
    }

    /// <returns>Null when there is nothing by that name.</returns>
    static FileStream? OpenExisting(string path, FileStreamOptions settings)
    {
        var handle = Posix.OpenWithoutWaiting(path, settings.Access);
        if (handle is null)
            return null;

        try
        {
            if (Posix.TypeOf(handle) is { } type && type != Posix.RegularType)
                throw new NotRegularFileException(path);

            // The one lock that matters is the data folder's, held exclusively; FileStream takes the same kind.
            if (settings.Share == FileShare.None)
                Posix.LockExclusively(handle, path);

            var stream = new FileStream(handle, settings.Access, settings.BufferSize);
            if (settings.Mode is FileMode.Create or FileMode.Truncate)
                stream.SetLength(0);
            else if (settings.Mode == FileMode.Append)
                stream.Seek(0, SeekOrigin.End);
            return stream;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>The calls that .NET does not offer: an open that neither waits nor follows a link, and the type of a file.</summary>
    static unsafe partial class Posix
    {
        public const int RegularType = 0x8000;

        const int TypeMask = 0xF000;
        const int LockExclusive = 2, LockNoWait = 4;
        const int AtCurrentFolder = -100;

        static readonly bool isLinux = OperatingSystem.IsLinux();
        static readonly bool isArmLinux = isLinux && RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64;
        static readonly bool isIntelMac = !isLinux && RuntimeInformation.ProcessArchitecture == Architecture.X64;

        // Neither waits for the other end of a FIFO, nor follows a link, nor makes a terminal the controlling one.
        static int NoWaitFlags => isLinux
            ? 0x800 | (isArmLinux ? 0x8000 : 0x20000) | 0x80000 | 0x100
            : 0x4 | 0x100 | 0x1000000 | 0x20000;

        static int LinkLoopError => isLinux ? 40 : 62;
        static int WouldWaitError => isLinux ? 11 : 35;

        /// <returns>Null when there is nothing by that name.</returns>
        /// <remarks>
        /// This never makes a file, so the mode, which goes among the call's variable arguments whose passing differs between
        /// processors, is never given.
        /// </remarks>
        public static SafeFileHandle? OpenWithoutWaiting(string path, FileAccess access)
        {
            int flags = NoWaitFlags | access switch { FileAccess.Read => 0, FileAccess.Write => 1, _ => 2 };
            while (true)
            {
                int descriptor = isLinux ? Linux.Open(path, flags) : Mac.Open(path, flags);
                if (descriptor >= 0)
                    return new SafeFileHandle(descriptor, ownsHandle: true);

                int error = Marshal.GetLastPInvokeError();
                switch (error)
                {
                    case 4: // Interrupted.
                        continue;
                    case 2: // Missing.
                        return null;
                    case 20: // A part of the path is not a folder.
                        throw new DirectoryNotFoundException($"Could not find a part of the path '{path}'.");
                    case 1 or 13:
                        throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
                    case 6 or 21: // A socket or a FIFO without a reader, and a folder opened for writing.
                        throw new NotRegularFileException(path);
                    default:
                        if (error == LinkLoopError)
                            throw new NotRegularFileException(path);
                        throw new IOException($"'{path}': {Marshal.GetPInvokeErrorMessage(error)}", error);
                }
            }
        }

        /// <summary>Null where the system cannot tell: what was opened did not wait and was no link, which is the most of it.</summary>
        public static int? TypeOf(SafeFileHandle handle)
        {
            byte* status = stackalloc byte[StatusSize];
            int descriptor = (int)handle.DangerousGetHandle();
            int result = isLinux
                ? Linux.Statx(descriptor, "", 0x1000, 1, status)
                : isIntelMac ? Mac.FStat64(descriptor, status) : Mac.FStat(descriptor, status);
            return result == 0 ? ModeIn(status) & TypeMask : null;
        }

        /// <summary>Null when there is nothing by that name, or the system cannot tell.</summary>
        public static int? TypeOfPath(string path)
        {
            byte* status = stackalloc byte[StatusSize];
            int result = isLinux
                ? Linux.Statx(AtCurrentFolder, path, 0x100, 1, status)
                : isIntelMac ? Mac.LStat64(path, status) : Mac.LStat(path, status);
            return result == 0 ? ModeIn(status) & TypeMask : null;
        }

        public static void LockExclusively(SafeFileHandle handle, string path)
        {
            int descriptor = (int)handle.DangerousGetHandle(), result;
            while ((result = isLinux ? Linux.FLock(descriptor, LockExclusive | LockNoWait) : Mac.FLock(descriptor, LockExclusive | LockNoWait)) != 0
                && Marshal.GetLastPInvokeError() == 4)
            {
            }

            if (result == 0)
                return;
            int error = Marshal.GetLastPInvokeError();
            throw new IOException(
                error == WouldWaitError
                    ? $"The process cannot access the file '{path}' because it is being used by another process."
                    : $"'{path}': {Marshal.GetPInvokeErrorMessage(error)}",
                error);
        }

        // Large enough for either system's record; only the mode is read from it.
        const int StatusSize = 256;

        static int ModeIn(byte* status) => isLinux ? *(ushort*)(status + 28) : *(ushort*)(status + 4);

        static partial class Linux
        {
            const string C = "libc.so.6";

            [LibraryImport(C, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
            public static partial int Open(string path, int flags);

            [LibraryImport(C, EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
            public static partial int Statx(int folder, string path, int flags, uint mask, byte* status);

            [LibraryImport(C, EntryPoint = "flock", SetLastError = true)]
            public static partial int FLock(int descriptor, int operation);
        }

        // On Intel Macs the plain names are those of the old record, with 32-bit inodes.
        static partial class Mac
        {
            const string C = "/usr/lib/libSystem.dylib";

            [LibraryImport(C, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
            public static partial int Open(string path, int flags);

            [LibraryImport(C, EntryPoint = "fstat", SetLastError = true)]
            public static partial int FStat(int descriptor, byte* status);

            [LibraryImport(C, EntryPoint = "fstat$INODE64", SetLastError = true)]
            public static partial int FStat64(int descriptor, byte* status);

            [LibraryImport(C, EntryPoint = "lstat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
            public static partial int LStat(string path, byte* status);

            [LibraryImport(C, EntryPoint = "lstat$INODE64", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
            public static partial int LStat64(string path, byte* status);

            [LibraryImport(C, EntryPoint = "flock", SetLastError = true)]
            public static partial int FLock(int descriptor, int operation);
        }
    }
}

/// <summary>A folder, a link, a FIFO, a socket or a device has the name of a file of ours.</summary>
public sealed class NotRegularFileException(string path) : IOException($"'{path}' is not a regular file.");
