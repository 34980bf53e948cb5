using ArmoredRun.Engine.Diagnostics;
using ArmoredRun.Engine.Storage;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// Saves what has been drawn so far in this frame as a PNG at the given path. raylib's own
/// screenshot call drops the folder part of the path, so the screen is read and written here.
/// raylib can report a write as done when the disk was full, so the file is read back: only a
/// whole PNG counts as saved, and a partial one is removed.
/// </summary>
public static class Screenshot
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly byte[] End = "IEND"u8.ToArray();

    /// <summary>Call between drawing and the end of the frame.</summary>
    public static bool Save(string path, GameLog log)
    {
        Rlgl.DrawRenderBatchActive();
        string full = Path.GetFullPath(path);
        if (FileKinds.Of(full) is FileKind.Directory or FileKind.Special)
        {
            log.Message("Screenshot: " + full + " is not a regular file (a folder, a FIFO or a device); nothing was written");
            return false;
        }
        try
        {
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Message("Screenshot: cannot create the folder of " + full + " (" + e.Message + ")");
            return false;
        }
        var image = LoadImageFromScreen();
        bool exported = ExportImage(image, full);
        UnloadImage(image);
        if (exported && IsWholePng(full))
        {
            log.Message("Screenshot saved to " + full);
            return true;
        }
        log.Message("Screenshot: cannot write " + full + (exported ? " (the file came out incomplete, a full disk?)" : ""));
        RemovePartial(full);
        return false;
    }

    /// <summary>The file begins with the PNG signature and ends with its closing chunk.</summary>
    public static bool IsWholePng(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read);
            if (stream.Length < Signature.Length + 12) return false;
            var start = new byte[Signature.Length];
            stream.ReadExactly(start);
            var tail = new byte[12];
            stream.Seek(-tail.Length, SeekOrigin.End);
            stream.ReadExactly(tail);
            return start.AsSpan().SequenceEqual(Signature) && tail.AsSpan(4, 4).SequenceEqual(End);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void RemovePartial(string path)
    {
        if (FileKinds.Of(path, followLinks: false) != FileKind.Regular) return;
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
