using System.Runtime.InteropServices;

namespace ArmoredRun.Engine.Storage;

/// <summary>
/// An advisory lock on a folder itself (Linux and macOS). Unlike a lock file, a folder that holds
/// the player's progress cannot be deleted or replaced from under a running copy, so a second copy
/// that tries this lock finds it taken whatever became of the lock file.
/// </summary>
internal sealed class FolderFlock : IDisposable
{
    private const int LockExclusive = 2, LockNoWait = 4;
    private const int LinuxCloseOnExec = 0x80000, DarwinCloseOnExec = 0x1000000;
    private const int LinuxWouldBlock = 11, DarwinWouldBlock = 35;

    private int fd;

    private FolderFlock(int fd) => this.fd = fd;

    /// <summary>What trying the lock gave.</summary>
    public enum Outcome
    {
        Held,
        Taken,

        /// <summary>No such lock here (Windows, or a file system that will not lock a folder).</summary>
        NotAvailable,
    }

    public static Outcome TryTake(string folder, out FolderFlock? held)
    {
        held = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return Outcome.NotAvailable;
        try
        {
            int handle = open(folder, OperatingSystem.IsLinux() ? LinuxCloseOnExec : DarwinCloseOnExec);
            if (handle < 0) return Outcome.NotAvailable;
            if (flock(handle, LockExclusive | LockNoWait) == 0)
            {
                held = new FolderFlock(handle);
                return Outcome.Held;
            }
            int error = Marshal.GetLastPInvokeError();
            close(handle);
            return error == (OperatingSystem.IsLinux() ? LinuxWouldBlock : DarwinWouldBlock) ? Outcome.Taken : Outcome.NotAvailable;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or ArgumentException)
        {
            return Outcome.NotAvailable;
        }
    }

    public void Dispose()
    {
        if (fd < 0) return;
        close(fd);
        fd = -1;
    }

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
