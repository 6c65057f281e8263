using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.ExceptionServices;

namespace Updrop.Tests.Engine;

/// <summary>
/// FIFOs and sockets in the place of files, and a watch on code that could wait on one for ever: such a wait must fail its test,
/// not hang the whole run.
/// </summary>
public sealed class SpecialFiles
{
    readonly ConcurrentBag<string> fifos = [];

    /// <summary>Only systems with POSIX calls have FIFOs and sockets in folders.</summary>
    public static bool AreMade => !OperatingSystem.IsWindows();

    public void MakeFifo(string path)
    {
        using var maker = Process.Start("mkfifo", [path]);
        maker.WaitForExit();
        Assert.Equal(0, maker.ExitCode);
        fifos.Add(path);
    }

    /// <summary>A socket's name that stays once the socket is closed, as a crashed server would leave it.</summary>
    public static void MakeSocket(string path)
    {
        // A socket removes the name that it was bound to when it closes, but not another name given to it since.
        string bound = path + ".bound";
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(bound));
        File.Move(bound, path);
    }

    /// <summary>
    /// Runs the body on a thread of its own, which may start an application of its own, and fails if it is still running after the
    /// limit. The FIFOs are then opened from this side, as often as it takes, so that whatever waits on one can end.
    /// </summary>
    public void MustEndWithin(double seconds, Action body)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                body();
            }
            catch (Exception error)
            {
                failure = error;
            }
        });
        thread.Start();
        if (!thread.Join(TimeSpan.FromSeconds(seconds)))
        {
            for (int attempt = 0; attempt < 600 && thread.IsAlive; attempt++)
            {
                foreach (string fifo in fifos.Where(File.Exists))
                    Release(fifo);
                thread.Join(50);
            }

            Assert.Fail($"Still running after {seconds} s: an open waited on a FIFO.");
        }

        if (failure is not null)
            ExceptionDispatchInfo.Throw(failure);
    }

    // Opened for both reading and writing, a FIFO never waits, and it lets whoever waits at the other end go on.
    static void Release(string fifo)
    {
        try
        {
            new FileStream(fifo, FileMode.Open, FileAccess.ReadWrite).Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }
}
