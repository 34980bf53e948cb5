using System.Runtime.InteropServices;

namespace ArmoredRun.Desktop.Platform;

/// <summary>
/// Writes a whole file and flushes it to disk straight through the system's calls, with no object
/// of the runtime's on the way (a managed file handle is one more piece of garbage at each save,
/// and a run saves at every coin picked up). Linux only, where the flags' numbers are these.
/// </summary>
public static class DurableFile
{
    private const int WriteOnly = 0x1, Create = 0x40, Truncate = 0x200, CloseOnExec = 0x80000;
    private const int OwnerOnly = 0x180; // 0600: the caller gives the file the mode it should keep
    private const int Interrupted = 4;

    public static bool Available => OperatingSystem.IsLinux();

    /// <exception cref="IOException">The file cannot be opened, written or flushed; the message gives the system's reason.</exception>
    public static unsafe void Write(string path, ReadOnlySpan<byte> content)
    {
        int fd = open(path, WriteOnly | Create | Truncate | CloseOnExec, OwnerOnly);
        if (fd < 0) throw Failure();
        try
        {
            fixed (byte* start = content)
            {
                for (int done = 0; done < content.Length;)
                {
                    nint n = write(fd, start + done, content.Length - done);
                    if (n < 0 && Marshal.GetLastPInvokeError() == Interrupted) continue;
                    if (n < 0) throw Failure();
                    done += (int)n;
                }
            }
            if (fsync(fd) != 0) throw Failure();
        }
        finally
        {
            close(fd);
        }
    }

    private static IOException Failure() => new(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)] private static extern int open(string path, int flags, int mode);
    [DllImport("libc", SetLastError = true)] private static extern unsafe nint write(int fd, byte* data, nint count);
    [DllImport("libc", SetLastError = true)] private static extern int fsync(int fd);
    [DllImport("libc")] private static extern int close(int fd);
}
