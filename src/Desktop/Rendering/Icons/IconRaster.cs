using ArmoredRun.Engine.UI;

namespace ArmoredRun.Desktop.Rendering.Icons;

/// <summary>
/// Paints a many-coloured icon into RGBA pixels on the processor, without a window: the window's
/// own icon and the PNG files of the desktop entry are the same picture. Each pixel is the mean of
/// a grid of samples, each sample the layers' inks laid over one another where their parts cover
/// it (a paper part uncovers its own layer). The icon's box fills the square image; outside every
/// layer the pixel is clear.
/// </summary>
public static class IconRaster
{
    /// <summary>The picture at <paramref name="size"/> pixels square, 4 bytes a pixel (straight alpha), rows from the top.</summary>
    /// <param name="samples">Samples a pixel across and down.</param>
    public static byte[] Rgba(ReadOnlySpan<IconLayer> layers, int size, int samples)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(samples, 1);
        var pixels = new byte[size * size * 4];
        // Each part's box, and last in each layer the box around its ink parts (nothing outside it is covered).
        var bounds = new (float Left, float Top, float Right, float Bottom)[layers.Length][];
        for (int i = 0; i < layers.Length; i++)
        {
            var steps = layers[i].Drawing.Steps;
            bounds[i] = new (float, float, float, float)[steps.Length + 1];
            var ink = (Left: float.PositiveInfinity, Top: float.PositiveInfinity, Right: float.NegativeInfinity, Bottom: float.NegativeInfinity);
            for (int j = 0; j < steps.Length; j++)
            {
                var box = bounds[i][j] = IconShapes.Bounds(steps[j], size);
                if (!steps[j].Paper)
                    ink = (MathF.Min(ink.Left, box.Left), MathF.Min(ink.Top, box.Top), MathF.Max(ink.Right, box.Right), MathF.Max(ink.Bottom, box.Bottom));
            }
            bounds[i][steps.Length] = ink;
        }
        float pixel = 1f / size;
        float samplesInPixel = samples * samples;
        for (int py = 0; py < size; py++)
            for (int px = 0; px < size; px++)
            {
                // Premultiplied sums, so edges against the clear outside do not darken.
                float r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < samples; sy++)
                    for (int sx = 0; sx < samples; sx++)
                    {
                        float x = (px + (sx + 0.5f) / samples) * pixel - 0.5f;
                        float y = (py + (sy + 0.5f) / samples) * pixel - 0.5f;
                        Sample(layers, bounds, x, y, size, ref r, ref g, ref b, ref a);
                    }
                int at = (py * size + px) * 4;
                a /= samplesInPixel;
                if (a <= 0) continue;
                pixels[at] = ToByte(r / samplesInPixel / a);
                pixels[at + 1] = ToByte(g / samplesInPixel / a);
                pixels[at + 2] = ToByte(b / samplesInPixel / a);
                pixels[at + 3] = ToByte(a);
            }
        return pixels;
    }

    /// <summary>Adds the premultiplied colour of the point (x, y) in icon units.</summary>
    private static void Sample(ReadOnlySpan<IconLayer> layers, (float Left, float Top, float Right, float Bottom)[][] bounds, float x, float y, int size,
        ref float r, ref float g, ref float b, ref float a)
    {
        float cr = 0, cg = 0, cb = 0, ca = 0;
        for (int i = 0; i < layers.Length; i++)
        {
            var layer = layers[i];
            if (!Covers(layer.Drawing, bounds[i], x, y, size)) continue;
            float la = layer.Ink.A / 255f;
            cr = layer.Ink.R / 255f * la + cr * (1 - la);
            cg = layer.Ink.G / 255f * la + cg * (1 - la);
            cb = layer.Ink.B / 255f * la + cb * (1 - la);
            ca = la + ca * (1 - la);
        }
        r += cr;
        g += cg;
        b += cb;
        a += ca;
    }

    /// <summary>Whether the drawing leaves ink at the point: the last part over it decides (ink or paper).</summary>
    private static bool Covers(IconDrawing drawing, (float Left, float Top, float Right, float Bottom)[] bounds, float x, float y, int size)
    {
        bool ink = false;
        var steps = drawing.Steps;
        var all = bounds[steps.Length];
        if (x < all.Left || x > all.Right || y < all.Top || y > all.Bottom) return false;
        for (int i = 0; i < steps.Length; i++)
        {
            var box = bounds[i];
            if (x < box.Left || x > box.Right || y < box.Top || y > box.Bottom) continue;
            if (IconShapes.Contains(steps[i], x, y, size)) ink = !steps[i].Paper;
        }
        return ink;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
}
