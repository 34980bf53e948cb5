namespace ArmoredRun.Desktop.Rendering.Icons;

/// <summary>Arrows, the cross and the tick.</summary>
public static class SignIcons
{
    // Fields, not span literals: unoptimised (Debug) builds put a span literal on the heap at every call.
    private static readonly float[] Shaft = [-0.38f, -0.1f, 0.04f, -0.1f, 0.04f, 0.1f, -0.38f, 0.1f];
    private static readonly float[] Head = [0, -0.34f, 0.42f, 0, 0, 0.34f];

    /// <summary>An arrow pointing right, turned by quarter turns (1 = down, 2 = left, 3 = up).</summary>
    public static void Arrow(in IconPen p, int quarterTurns)
    {
        Span<float> s = stackalloc float[8];
        Span<float> h = stackalloc float[6];
        Turn(Shaft, s, quarterTurns);
        Turn(Head, h, quarterTurns);
        p.Quad(s[0], s[1], s[2], s[3], s[4], s[5], s[6], s[7]);
        p.Tri(h[0], h[1], h[2], h[3], h[4], h[5]);
    }

    private static void Turn(ReadOnlySpan<float> from, Span<float> to, int quarterTurns)
    {
        for (int i = 0; i < from.Length; i += 2)
        {
            float x = from[i], y = from[i + 1];
            for (int t = 0; t < (quarterTurns & 3); t++) (x, y) = (-y, x);
            to[i] = x;
            to[i + 1] = y;
        }
    }

    public static void Cross(in IconPen p)
    {
        p.Stroke(-0.3f, -0.3f, 0.3f, 0.3f, 0.15f);
        p.Stroke(0.3f, -0.3f, -0.3f, 0.3f, 0.15f);
    }

    public static void Check(in IconPen p)
    {
        p.Stroke(-0.33f, 0.02f, -0.1f, 0.26f, 0.15f);
        p.Stroke(-0.1f, 0.26f, 0.36f, -0.28f, 0.15f);
    }
}
