using System.Runtime.InteropServices;

namespace ArmoredRun.Desktop.Platform;

/// <summary>
/// Flushes a folder's own entries to disk. After a rename on Linux the new name is only durable
/// once the folder is flushed too; without it a power cut can bring back the file from before the save.
/// </summary>
public static class FolderSync
{
    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        int fd = open(folder, 0);
        if (fd < 0) return;
        fsync(fd);
        close(fd);
    }

    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false)] private static extern int open(string path, int flags);
    [DllImport("libc")] private static extern int fsync(int fd);
    [DllImport("libc")] private static extern int close(int fd);
}
