/*
 * Keeps colours as four bytes and does channel arithmetic in float, saturating at 0 and 255
 * instead of wrapping.
 */
namespace ArmoredRun.Engine.Rendering;

public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>
    /// Each cast keeps the low byte: 0x87CEEB gives 135, 206, 235.
    /// </summary>
    public static Color Hex(uint rgb, byte a = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, a);

    public Color WithAlpha(byte a) => new(R, G, B, a);

    public Color Scale(float f) => new(Clamp(R * f), Clamp(G * f), Clamp(B * f), A);

    /// <summary>
    /// A t outside 0 to 1 extrapolates until channels saturate.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(Clamp(a.R + (b.R - a.R) * t), Clamp(a.G + (b.G - a.G) * t), Clamp(a.B + (b.B - a.B) * t), Clamp(a.A + (b.A - a.A) * t));

    /// <summary>
    /// Halves round to even: 2.5 gives 2.
    /// </summary>
    private static byte Clamp(float v) => (byte)Math.Clamp(MathF.Round(v), 0, 255);

    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
}
