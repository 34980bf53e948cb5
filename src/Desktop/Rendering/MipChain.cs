using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// Mipmap levels made on the CPU, as the GL driver's glGenerateMipmap makes them (each texel the
/// rounded mean of the two by two texels under it, or of two along an edge one texel wide), so an
/// image can get them on any thread and be uploaded whole.
/// </summary>
public static unsafe class MipChain
{
    /// <summary>Levels of a width by height image down to 1x1, the first being the image itself.</summary>
    public static int Levels(int width, int height)
    {
        int levels = 1;
        for (int side = Math.Max(width, height); side > 1; side /= 2) levels++;
        return levels;
    }

    /// <summary>
    /// Appends every smaller level to the data of an uncompressed image of one byte a channel, in
    /// the order raylib uploads them, and counts them in its mipmaps.
    /// </summary>
    public static void Append(ref Image image, int channels)
    {
        int levels = Levels(image.Width, image.Height);
        long total = 0;
        for (int level = 0, w = image.Width, h = image.Height; level < levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += (long)w * h * channels;
        var data = (byte*)MemRealloc(image.Data, (uint)total);
        Shrink(data, image.Width, image.Height, channels, levels);
        image.Data = data;
        image.Mipmaps = levels;
    }

    /// <summary>Fills the levels after the first, which <paramref name="data"/> starts with, each right after the one before.</summary>
    public static void Shrink(byte* data, int width, int height, int channels, int levels)
    {
        byte* source = data;
        int sw = width, sh = height;
        for (int level = 1; level < levels; level++)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            byte* target = source + (long)sw * sh * channels;
            for (int y = 0; y < dh; y++)
            {
                byte* row0 = source + (long)Math.Min(2 * y, sh - 1) * sw * channels;
                byte* row1 = source + (long)Math.Min(2 * y + 1, sh - 1) * sw * channels;
                byte* to = target + (long)y * dw * channels;
                for (int x = 0; x < dw; x++)
                {
                    int x0 = Math.Min(2 * x, sw - 1) * channels, x1 = Math.Min(2 * x + 1, sw - 1) * channels;
                    for (int c = 0; c < channels; c++)
                        to[x * channels + c] = (byte)((row0[x0 + c] + row0[x1 + c] + row1[x0 + c] + row1[x1 + c] + 2) >> 2);
                }
            }
            source = target;
            sw = dw;
            sh = dh;
        }
    }
}
