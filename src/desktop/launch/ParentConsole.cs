using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;

namespace Updrop.Desktop;

/// <summary>
/// On Windows the game is a windowed program, so that starting it opens no console beside the window. Started from a
/// console, it still writes its help and its problems there: it joins that console before anything is written. It writes
/// UTF-8 wherever the text goes, since the system's own code pages cannot hold every text that the game prints; a console is
/// switched to UTF-8 for as long as the game runs, and gets its code page back at the end.
/// </summary>
static partial class ParentConsole
{
    public static IDisposable Join() => OperatingSystem.IsWindows() ? Joined.Start() : Joined.None;

    sealed partial class Joined : IDisposable
    {
        const int StandardOutput = -11, StandardError = -12, ParentProcess = -1;
        const uint Utf8 = 65001;

        public static readonly Joined None = new(0);

        readonly uint codePageBefore;

        Joined(uint codePageBefore) => this.codePageBefore = codePageBefore;

        [SupportedOSPlatform("windows")]
        public static Joined Start()
        {
            // Handles that the program was given, redirected or inherited, are kept as they are.
            if (IsMissing(GetStdHandle(StandardOutput)) && IsMissing(GetStdHandle(StandardError)) && !AttachConsole(ParentProcess))
                return None;
            Console.SetOut(Utf8Writer(Console.OpenStandardOutput()));
            Console.SetError(Utf8Writer(Console.OpenStandardError()));
            var codePage = GetConsoleOutputCP();
            // Zero: no console at all, only files or pipes.
            return codePage is 0 or Utf8 || !SetConsoleOutputCP(Utf8) ? None : new Joined(codePage);
        }

        static TextWriter Utf8Writer(Stream stream) =>
            TextWriter.Synchronized(new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true });

        public void Dispose()
        {
            if (codePageBefore != 0 && OperatingSystem.IsWindows())
            {
                Console.Out.Flush();
                Console.Error.Flush();
                SetConsoleOutputCP(codePageBefore);
            }
        }

        static bool IsMissing(nint handle) => handle is 0 or -1;

        [LibraryImport("kernel32.dll")]
        private static partial nint GetStdHandle(int which);

        [LibraryImport("kernel32.dll")]
        [return: MarshalAs(UnmanagedType.Bool)]
        private static partial bool AttachConsole(int processId);

        [LibraryImport("kernel32.dll")]
        private static partial uint GetConsoleOutputCP();

        [LibraryImport("kernel32.dll")]
        [return: MarshalAs(UnmanagedType.Bool)]
        private static partial bool SetConsoleOutputCP(uint codePage);
    }
}
