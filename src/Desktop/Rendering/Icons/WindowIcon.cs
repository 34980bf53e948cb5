using ArmoredRun.Game.content.icons;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Rendering.Icons;

/// <summary>
/// Gives the window the game's own icon, painted from the same picture as the desktop entry's PNGs,
/// at the sizes title bars and task switchers pick from. macOS shows the application's icon instead
/// and has no window icons.
/// </summary>
public static class WindowIcon
{
    private static readonly int[] Sizes = [16, 32, 64];

    /// <summary>
    /// Paints the icons on a worker thread (about 25 ms of a core), started before the window opens so
    /// they are ready when it is and the first frame does not wait for them.
    /// </summary>
    public static Task<byte[][]> PaintAhead() => Task.Run(static () =>
    {
        var pixels = new byte[Sizes.Length][];
        for (int i = 0; i < Sizes.Length; i++) pixels[i] = IconRaster.Rgba(GameIcon.Layers, Sizes[i], 4);
        return pixels;
    });

    /// <summary>After the window is open, on the thread that opened it.</summary>
    public static unsafe void Set(Task<byte[][]> painted)
    {
        if (OperatingSystem.IsMacOS()) return;
        var pixels = painted.Result;
        fixed (byte* small = pixels[0], middle = pixels[1], large = pixels[2])
        {
            // The system copies the pixels before the call returns.
            var images = stackalloc Image[3];
            images[0] = Of(small, Sizes[0]);
            images[1] = Of(middle, Sizes[1]);
            images[2] = Of(large, Sizes[2]);
            SetWindowIcons(images, Sizes.Length);
        }
    }

    private static unsafe Image Of(byte* pixels, int size) =>
        new() { Data = pixels, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
}
