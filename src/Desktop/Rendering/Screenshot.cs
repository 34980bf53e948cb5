using ArmoredRun.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// Saves what has been drawn so far in this frame as a PNG at the given path. raylib's own
/// screenshot call drops the folder part of the path, so the screen is read and written here.
/// </summary>
public static class Screenshot
{
    /// <summary>Call between drawing and the end of the frame.</summary>
    public static bool Save(string path, GameLog log)
    {
        Rlgl.DrawRenderBatchActive();
        string full = Path.GetFullPath(path);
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
        bool saved = ExportImage(image, full);
        UnloadImage(image);
        log.Message(saved ? "Screenshot saved to " + full : "Screenshot: cannot write " + full);
        return saved;
    }
}
