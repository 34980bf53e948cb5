/*
 * Draws each control icon with fixed pen calls, layering paper over ink for holes and gaps.
 * Speaker and MusicOn serve as bases that the on and off variants draw first and then add to. Only
 * the arrow head of Restart and the outline of Eye are computed, the latter through Lid.
 */
namespace ArmoredRun.Desktop.Rendering.Icons;

/// <summary>Player-control icons: pause, play, next, restart, sound and music switches, camera, eye, home.</summary>
public static class MediaIcons
{
    public static void Pause(in IconPen p)
    {
        p.RoundRect(-0.3f, -0.34f, 0.2f, 0.68f, 0.3f);
        p.RoundRect(0.1f, -0.34f, 0.2f, 0.68f, 0.3f);
    }

    public static void Play(in IconPen p) => p.Tri(-0.24f, -0.36f, -0.24f, 0.36f, 0.38f, 0);

    public static void Next(in IconPen p)
    {
        p.Tri(-0.34f, -0.3f, -0.34f, 0.3f, 0.16f, 0);
        p.Rect(0.18f, -0.3f, 0.12f, 0.6f);
    }

    /// <summary>An arrow going clockwise round a circle, its head at the top right.</summary>
    public static void Restart(in IconPen p)
    {
        // The ring stops at 290 degrees, leaving a gap for the head; mid is the middle of its 0.22
        // to 0.34 band.
        const float end = 290f, mid = 0.28f;
        p.Arc(0, 0.03f, 0.22f, 0.34f, 0, end);
        float a = end * MathF.PI / 180f;
        float cx = MathF.Cos(a), cy = MathF.Sin(a);
        float bx = cx * mid, by = cy * mid + 0.03f;
        // The radius turned a quarter gives the clockwise direction. At 290 degrees it is about
        // (0.94, 0.34), so the head points right and slightly down.
        float tx = -cy, ty = cx;
        p.Tri(bx + cx * 0.16f, by + cy * 0.16f, bx - cx * 0.16f, by - cy * 0.16f, bx + tx * 0.2f, by + ty * 0.2f);
    }

    private static void Speaker(in IconPen p)
    {
        p.Rect(-0.42f, -0.13f, 0.17f, 0.26f);
        // Starts 0.01 inside the box to its left, so no seam shows between them.
        p.Quad(-0.26f, -0.13f, 0.0f, -0.34f, 0.0f, 0.34f, -0.26f, 0.13f);
    }

    public static void SpeakerOn(in IconPen p)
    {
        Speaker(p);
        p.Arc(0, 0, 0.12f, 0.18f, -50, 50);
        p.Arc(0, 0, 0.26f, 0.32f, -50, 50);
        p.Arc(0, 0, 0.4f, 0.46f, -45, 45);
    }

    public static void SpeakerOff(in IconPen p)
    {
        Speaker(p);
        p.Stroke(0.14f, -0.15f, 0.42f, 0.15f, 0.08f);
        p.Stroke(0.42f, -0.15f, 0.14f, 0.15f, 0.08f);
    }

    /// <summary>Two beamed notes.</summary>
    public static void MusicOn(in IconPen p)
    {
        // Each note head's right edge meets its stem's right edge: -0.2 + 0.14 = -0.12 + 0.06.
        p.Ellipse(-0.2f, 0.26f, 0.14f, 0.1f);
        p.Ellipse(0.26f, 0.18f, 0.14f, 0.1f);
        p.Rect(-0.12f, -0.28f, 0.06f, 0.54f);
        p.Rect(0.34f, -0.36f, 0.06f, 0.54f);
        p.Quad(-0.12f, -0.28f, 0.4f, -0.36f, 0.4f, -0.24f, -0.12f, -0.16f);
    }

    public static void MusicOff(in IconPen p)
    {
        MusicOn(p);
        // The wide paper stroke goes first and leaves 0.04 clear on both sides of the ink slash.
        p.Stroke(-0.4f, -0.4f, 0.42f, 0.42f, 0.15f, paper: true);
        p.Stroke(-0.4f, -0.4f, 0.42f, 0.42f, 0.07f);
    }

    public static void Camera(in IconPen p)
    {
        p.Rect(-0.16f, -0.34f, 0.32f, 0.14f);
        p.RoundRect(-0.44f, -0.24f, 0.88f, 0.56f, 0.25f);
        p.Circle(0, 0.04f, 0.2f, paper: true);
        p.Circle(0, 0.04f, 0.12f);
        p.Rect(0.25f, -0.17f, 0.1f, 0.06f, paper: true);
    }

    /// <summary>An almond-shaped eye with its iris.</summary>
    public static void Eye(in IconPen p)
    {
        const int steps = 12;
        // Twelve upright strips approximate the curve. The outermost two shrink to a point at the
        // eye's corners, which the pen's Quad accepts.
        for (int i = 0; i < steps; i++)
        {
            float x0 = -0.46f + 0.92f * i / steps, x1 = -0.46f + 0.92f * (i + 1) / steps;
            float h0 = Lid(x0), h1 = Lid(x1);
            p.Quad(x0, -h0, x1, -h1, x1, h1, x0, h0);
        }
        p.Circle(0, 0, 0.17f, paper: true);
        p.Circle(0, 0, 0.085f);
    }

    /// <summary>
    /// Half the eye's height at x, a parabola: 0.27 at the middle, 0.2025 at 0.23 and 0 at either
    /// corner. The 0.46 must match the half width used in Eye.
    /// </summary>
    private static float Lid(float x)
    {
        float t = x / 0.46f;
        return 0.27f * (1 - t * t);
    }

    public static void Home(in IconPen p)
    {
        p.Rect(0.18f, -0.36f, 0.1f, 0.2f);
        p.Tri(-0.47f, -0.02f, 0, -0.43f, 0.47f, -0.02f);
        p.Rect(-0.32f, -0.04f, 0.64f, 0.44f);
        // The door ends at 0.4, level with the wall's bottom edge, so it is open below.
        p.Rect(-0.09f, 0.15f, 0.18f, 0.25f, paper: true);
    }
}
