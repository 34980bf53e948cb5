using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace ArmoredRun.Engine.Storage;

/// <summary>What is at a path, as the file system sees it.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,

    /// <summary>A symbolic link (only when links are not followed).</summary>
    Link,

    /// <summary>A FIFO, a device, a socket: opening one can block or read without end.</summary>
    Special,

    /// <summary>The system would not say (no permission on the way, or no way to ask here).</summary>
    Unknown,
}

/// <summary>Which file (device and inode) a path or an open file is: two equal identities are the same file.</summary>
public readonly record struct FileIdentity(ulong Device, ulong Inode);

/// <summary>
/// Asks the system what a path is before the game opens it, so a FIFO or a device in place of a
/// save file is refused instead of hanging the game or being read forever, and which file an
/// open handle and a path are. Uses the C library's statx on Linux and stat on macOS; on Windows,
/// where such files cannot stand in a folder, the file attributes. Allocates nothing.
/// </summary>
public static unsafe class FileKinds
{
    private const int AtFdCwd = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1, StatxNlink = 0x4, StatxIno = 0x100;
    private const int StatxSize = 256, StatxNlinkAt = 16, StatxMode = 28, StatxIno64 = 32, StatxDevMajor = 136, StatxDevMinor = 140;
    private const int DarwinDev = 0, DarwinMode = 4, DarwinNlink = 6, DarwinIno = 8;
    private const int NoEntry = 2, NotDirectory = 20;
    private const int TypeMask = 0xF000, TypeRegular = 0x8000, TypeDirectory = 0x4000, TypeLink = 0xA000;

    /// <summary>What is at <paramref name="path"/>; with <paramref name="followLinks"/> false a link is reported as one.</summary>
    public static FileKind Of(string path, bool followLinks = true)
    {
        if (OperatingSystem.IsWindows()) return OfWindows(path, followLinks);
        // statx's buffer is the larger of the two systems' structures.
        byte* buffer = stackalloc byte[StatxSize];
        if (!Stat(path, followLinks, buffer, out int error))
            return error == NoEntry || error == NotDirectory ? FileKind.Missing : FileKind.Unknown;
        int mode = (OperatingSystem.IsLinux() ? *(ushort*)(buffer + StatxMode) : *(ushort*)(buffer + DarwinMode)) & TypeMask;
        return mode switch
        {
            TypeRegular => FileKind.Regular,
            TypeDirectory => FileKind.Directory,
            TypeLink => FileKind.Link,
            _ => FileKind.Special,
        };
    }

    /// <summary>The identity of the file at a path (links followed); null when there is none or it cannot be told.</summary>
    public static FileIdentity? IdentityOf(string path)
    {
        if (OperatingSystem.IsWindows()) return null;
        byte* buffer = stackalloc byte[StatxSize];
        return Stat(path, followLinks: true, buffer, out _) ? Identity(buffer) : null;
    }

    /// <summary>The identity of an open file; null when it cannot be told.</summary>
    public static FileIdentity? IdentityOf(SafeFileHandle handle)
    {
        byte* buffer = stackalloc byte[StatxSize];
        return StatOpen(handle, buffer) ? Identity(buffer) : null;
    }

    /// <summary>
    /// How many names an open file has: 0 once it was deleted while open (its inode number may then
    /// be given to a new file of the same name). Null when it cannot be told.
    /// </summary>
    public static int? NamesOf(SafeFileHandle handle)
    {
        byte* buffer = stackalloc byte[StatxSize];
        if (!StatOpen(handle, buffer)) return null;
        return OperatingSystem.IsLinux() ? (int)*(uint*)(buffer + StatxNlinkAt) : *(ushort*)(buffer + DarwinNlink);
    }

    private static bool StatOpen(SafeFileHandle handle, byte* buffer)
    {
        if (OperatingSystem.IsWindows() || handle.IsInvalid) return false;
        int fd = (int)handle.DangerousGetHandle();
        try
        {
            return OperatingSystem.IsLinux()
                ? statx(fd, "", AtEmptyPath, StatxType | StatxNlink | StatxIno, buffer) == 0
                : fstat(fd, buffer) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static FileIdentity Identity(byte* buffer) => OperatingSystem.IsLinux()
        ? new FileIdentity(((ulong)*(uint*)(buffer + StatxDevMajor) << 32) | *(uint*)(buffer + StatxDevMinor), *(ulong*)(buffer + StatxIno64))
        : new FileIdentity(*(uint*)(buffer + DarwinDev), *(ulong*)(buffer + DarwinIno));

    private static bool Stat(string path, bool followLinks, byte* buffer, out int error)
    {
        error = 0;
        try
        {
            int result = OperatingSystem.IsLinux()
                ? statx(AtFdCwd, path, followLinks ? 0 : AtSymlinkNoFollow, StatxType | StatxIno, buffer)
                : followLinks ? stat(path, buffer) : lstat(path, buffer);
            if (result == 0) return true;
            error = Marshal.GetLastPInvokeError();
            return false;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            error = -1;
            return false;
        }
    }

    private static FileKind OfWindows(string path, bool followLinks)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return Directory.Exists(path) ? FileKind.Directory : FileKind.Missing;
            if (!followLinks && info.LinkTarget != null) return FileKind.Link;
            return (info.Attributes & FileAttributes.Device) != 0 ? FileKind.Special : FileKind.Regular;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return FileKind.Unknown;
        }
    }

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int statx(int dirfd, string path, int flags, uint mask, byte* buffer);

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int stat(string path, byte* buffer);

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int lstat(string path, byte* buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int fstat(int fd, byte* buffer);
}
