/*
 * Draws the player-control icons as chains of simple parts, with later parts laid over earlier
 * ones and paper parts cutting holes in what is already there. Most are written out as constants,
 * while the restart arrow and the eye are computed once by helper methods. Several icons reuse
 * another through With, so the field they borrow has to stand above them: static fields are set in
 * the order they are written, and one further down would still be null.
 */
using ArmoredRun.Engine.UI;

namespace ArmoredRun.Game.content.icons;

/// <summary>Player-control icons: pause, play, next, restart, sound and music switches, camera, eye, home, the loading spinner.</summary>
public static partial class Icon
{
    public static readonly IconDrawing Pause = new IconDrawing()
        .RoundRect(-0.3f, -0.34f, 0.2f, 0.68f, 0.3f)
        .RoundRect(0.1f, -0.34f, 0.2f, 0.68f, 0.3f);

    /// <summary>A cog: the settings.</summary>
    public static readonly IconDrawing Gear = new IconDrawing()
        .Star(0, 0, 0.46f, 0.34f, 8)
        .Circle(0, 0, 0.34f)
        .Circle(0, 0, 0.14f, paper: true);

    public static readonly IconDrawing Play = new IconDrawing().Triangle(-0.24f, -0.36f, -0.24f, 0.36f, 0.38f, 0);

    public static readonly IconDrawing Next = new IconDrawing()
        .Triangle(-0.34f, -0.3f, -0.34f, 0.3f, 0.16f, 0)
        .Rect(0.18f, -0.3f, 0.12f, 0.6f);

    /// <summary>A loading spinner: a ring with a bright head fading round to a gap, made to be turned.</summary>
    public static readonly IconDrawing Spinner = new IconDrawing()
        .Arc(0, 0, 0.3f, 0.42f, 0, 150)
        .Arc(0, 0, 0.33f, 0.39f, 165, 300)
        .Circle(0.36f, 0, 0.09f);

    /// <summary>An arrow going clockwise round a circle, its head at the top right.</summary>
    public static readonly IconDrawing Restart = RestartArrow();

    /// <summary>
    /// Draws a ring with a gap and sets a triangle at the ring's open end, pointing the way the
    /// ring runs. Since y grows downward, rising angles go clockwise.
    /// </summary>
    private static IconDrawing RestartArrow()
    {
        // The head follows from the end angle, and mid is the middle of the ring's band, (0.22 +
        // 0.34) / 2 = 0.28. Change the ring's radii and mid has to follow.
        const float end = 290f, mid = 0.28f;
        float a = end * MathF.PI / 180f;
        float cx = MathF.Cos(a), cy = MathF.Sin(a);
        // At 290 degrees the cosine is about 0.34 and the sine -0.94, so the head's base centres
        // near (0.10, -0.23). The 0.03 is the ring's own downward shift and must match the centre
        // given to Arc.
        float bx = cx * mid, by = cy * mid + 0.03f;
        // A quarter turn of the outward direction gives the direction of travel, about (0.94,
        // 0.34) here, which puts the tip near (0.28, -0.16).
        float tx = -cy, ty = cx;
        return new IconDrawing()
            .Arc(0, 0.03f, 0.22f, 0.34f, 0, end)
            .Triangle(bx + cx * 0.16f, by + cy * 0.16f, bx - cx * 0.16f, by - cy * 0.16f, bx + tx * 0.2f, by + ty * 0.2f);
    }

    /// <summary>
    /// Shared by the two sound icons below. Its shape ends at x 0, which leaves the right half free
    /// for the waves or the cross.
    /// </summary>
    private static readonly IconDrawing Speaker = new IconDrawing()
        .Rect(-0.42f, -0.13f, 0.17f, 0.26f)
        .Quad(-0.26f, -0.13f, 0.0f, -0.34f, 0.0f, 0.34f, -0.26f, 0.13f);

    public static readonly IconDrawing SpeakerOn = new IconDrawing().With(Speaker)
        .Arc(0, 0, 0.12f, 0.18f, -50, 50)
        .Arc(0, 0, 0.26f, 0.32f, -50, 50)
        .Arc(0, 0, 0.4f, 0.46f, -45, 45);

    public static readonly IconDrawing SpeakerOff = new IconDrawing().With(Speaker)
        .Stroke(0.14f, -0.15f, 0.42f, 0.15f, 0.08f)
        .Stroke(0.42f, -0.15f, 0.14f, 0.15f, 0.08f);

    /// <summary>Two beamed notes.</summary>
    public static readonly IconDrawing MusicOn = new IconDrawing()
        .Ellipse(-0.2f, 0.26f, 0.14f, 0.1f)
        .Ellipse(0.26f, 0.18f, 0.14f, 0.1f)
        .Rect(-0.12f, -0.28f, 0.06f, 0.54f)
        .Rect(0.34f, -0.36f, 0.06f, 0.54f)
        .Quad(-0.12f, -0.28f, 0.4f, -0.36f, 0.4f, -0.24f, -0.12f, -0.16f);

    /// <summary>
    /// The order matters: the wide paper stroke first cuts a channel through the notes, then the
    /// thinner stroke is laid in it, leaving a clear gap on both sides of the slash.
    /// </summary>
    public static readonly IconDrawing MusicOff = new IconDrawing().With(MusicOn)
        .Stroke(-0.4f, -0.4f, 0.42f, 0.42f, 0.15f, paper: true)
        .Stroke(-0.4f, -0.4f, 0.42f, 0.42f, 0.07f);

    public static readonly IconDrawing Camera = new IconDrawing()
        .Rect(-0.16f, -0.34f, 0.32f, 0.14f)
        .RoundRect(-0.44f, -0.24f, 0.88f, 0.56f, 0.25f)
        .Circle(0, 0.04f, 0.2f, paper: true)
        .Circle(0, 0.04f, 0.12f)
        .Rect(0.25f, -0.17f, 0.1f, 0.06f, paper: true);

    /// <summary>An almond-shaped eye with its iris.</summary>
    public static readonly IconDrawing Eye = AlmondEye();

    /// <summary>
    /// Approximates the curved outline with twelve upright slices, each a quad mirrored about y 0.
    /// At the two corners the lid height falls to about zero, so the end slices close to points.
    /// </summary>
    private static IconDrawing AlmondEye()
    {
        const int steps = 12;
        var eye = new IconDrawing();
        for (int i = 0; i < steps; i++)
        {
            float x0 = -0.46f + 0.92f * i / steps, x1 = -0.46f + 0.92f * (i + 1) / steps;
            float h0 = Lid(x0), h1 = Lid(x1);
            eye.Quad(x0, -h0, x1, -h1, x1, h1, x0, h0);
        }
        return eye.Circle(0, 0, 0.17f, paper: true).Circle(0, 0, 0.085f);
    }

    /// <summary>
    /// Half the eye's opening at x, a parabola: 0.27 in the middle, 0.27 * 0.75 = 0.2025 at x 0.23,
    /// and zero at 0.46. Beyond that it turns negative, so x has to stay within the eye's width.
    /// </summary>
    private static float Lid(float x)
    {
        float t = x / 0.46f;
        return 0.27f * (1 - t * t);
    }

    /// <summary>
    /// The walls start at -0.04, just above the roof's lower edge at -0.02, so no seam shows
    /// between them. The door ends level with the walls at 0.4, which leaves it open at the bottom.
    /// </summary>
    public static readonly IconDrawing Home = new IconDrawing()
        .Rect(0.18f, -0.36f, 0.1f, 0.2f)
        .Triangle(-0.47f, -0.02f, 0, -0.43f, 0.47f, -0.02f)
        .Rect(-0.32f, -0.04f, 0.64f, 0.44f)
        .Rect(-0.09f, 0.15f, 0.18f, 0.25f, paper: true);
}
