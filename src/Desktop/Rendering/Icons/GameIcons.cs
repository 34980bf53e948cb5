/*
 * Paints each icon as a fixed list of pen calls in icon units, with y growing downwards. Calls are
 * layered: a later part covers an earlier one, and a paper part makes a hole by painting the
 * background colour over ink, so their order matters. The truck calls Wheel for both of its
 * wheels, and BrokenGlass walks the Cracks table.
 */
namespace ArmoredRun.Desktop.Rendering.Icons;

/// <summary>Icons of the game's things: coin, padlock, star, steering wheel, tilting phone, truck, bullet, cracked glass.</summary>
public static class GameIcons
{
    public static void Coin(in IconPen p)
    {
        p.Circle(0, 0, 0.46f);
        p.Arc(0, 0, 0.33f, 0.37f, 0, 360, paper: true);
        p.Star(0, 0.01f, 0.24f, 0.1f, paper: true);
    }

    public static void Lock(in IconPen p)
    {
        // Angles grow clockwise from the right, so 180 to 360 is the upper half ring. The legs
        // below continue its 0.15 to 0.25 band, and reach y -0.02 to overlap the body, which
        // starts at -0.04.
        p.Arc(0, -0.14f, 0.15f, 0.25f, 180, 360);
        p.Rect(-0.25f, -0.14f, 0.1f, 0.12f);
        p.Rect(0.15f, -0.14f, 0.1f, 0.12f);
        p.RoundRect(-0.34f, -0.04f, 0.68f, 0.46f, 0.2f);
        p.Circle(0, 0.13f, 0.075f, paper: true);
        p.Rect(-0.03f, 0.14f, 0.06f, 0.15f, paper: true);
    }

    public static void Star(in IconPen p) => p.Star(0, 0.03f, 0.5f, 0.21f);

    public static void Steering(in IconPen p)
    {
        p.Arc(0, 0, 0.33f, 0.45f, 0, 360);
        p.Circle(0, 0, 0.12f);
        p.Stroke(-0.38f, 0, 0.38f, 0, 0.1f);
        p.Stroke(0, 0, 0, 0.38f, 0.1f);
    }

    /// <summary>A phone leaning to one side between two motion arcs.</summary>
    public static void Tilt(in IconPen p)
    {
        p.TurnedRect(0, 0, 0.34f, 0.62f, 25);
        p.TurnedRect(0, 0, 0.26f, 0.46f, 25, paper: true);
        p.Arc(0, 0, 0.42f, 0.47f, 195, 245);
        p.Arc(0, 0, 0.42f, 0.47f, 15, 65);
    }

    /// <summary>An armed truck facing right: cargo box with a gun on top, cab, two wheels.</summary>
    public static void Truck(in IconPen p)
    {
        p.Rect(-0.2f, -0.34f, 0.14f, 0.08f);
        p.Rect(-0.07f, -0.32f, 0.24f, 0.035f);
        p.Rect(-0.46f, -0.26f, 0.56f, 0.36f);
        p.Quad(0.12f, -0.14f, 0.3f, -0.14f, 0.44f, -0.02f, 0.12f, -0.02f);
        p.Rect(0.12f, -0.03f, 0.32f, 0.13f);
        p.Quad(0.2f, -0.1f, 0.29f, -0.1f, 0.36f, -0.04f, 0.2f, -0.04f, paper: true);
        p.Rect(-0.46f, 0.08f, 0.9f, 0.06f);
        // Wheels come after the chassis bar, because each first cuts its own gap out of it.
        Wheel(p, -0.27f);
        Wheel(p, 0.27f);
    }

    private static void Wheel(in IconPen p, float x)
    {
        // The paper disc is 0.025 larger than the tyre, which leaves a clear ring between wheel
        // and body.
        p.Circle(x, 0.17f, 0.125f, paper: true);
        p.Circle(x, 0.17f, 0.1f);
        p.Circle(x, 0.17f, 0.04f, paper: true);
    }

    public static void Bullet(in IconPen p)
    {
        p.Ellipse(0, -0.12f, 0.13f, 0.33f);
        p.Rect(-0.13f, -0.1f, 0.26f, 0.44f);
        p.Rect(-0.13f, -0.07f, 0.26f, 0.035f, paper: true);
        p.Rect(-0.16f, 0.33f, 0.32f, 0.08f);
    }

    /// <summary>
    /// Each row is a polyline of x, y pairs. The first seven start at the impact point; the other
    /// six branch off a corner of an earlier row, so moving a shared corner means changing both
    /// rows.
    /// </summary>
    private static readonly float[][] Cracks =
    [
        [0.08f, -0.06f, 0.19f, -0.2f, 0.24f, -0.33f, 0.4f, -0.5f],
        [0.08f, -0.06f, 0.27f, -0.03f, 0.36f, 0.06f, 0.5f, 0.03f],
        [0.08f, -0.06f, 0.14f, 0.12f, 0.25f, 0.3f, 0.28f, 0.5f],
        [0.08f, -0.06f, -0.04f, 0.09f, -0.15f, 0.27f, -0.18f, 0.5f],
        [0.08f, -0.06f, -0.14f, -0.03f, -0.28f, 0.06f, -0.5f, 0.08f],
        [0.08f, -0.06f, -0.05f, -0.22f, -0.22f, -0.3f, -0.3f, -0.5f],
        [0.08f, -0.06f, 0.03f, -0.28f, 0.06f, -0.5f],
        [0.24f, -0.33f, 0.33f, -0.36f, 0.5f, -0.33f],
        [0.36f, 0.06f, 0.4f, 0.22f, 0.5f, 0.3f],
        [-0.15f, 0.27f, -0.3f, 0.33f, -0.5f, 0.36f],
        [-0.28f, 0.06f, -0.36f, -0.08f, -0.5f, -0.2f],
        [0.19f, -0.2f, 0.27f, -0.03f, 0.2f, 0.06f],
        [-0.04f, 0.09f, -0.14f, -0.03f, -0.12f, -0.12f],
    ];

    /// <summary>Cracks running out from an impact point; drawn over the whole rectangle (a broken windscreen).</summary>
    public static void BrokenGlass(in IconPen p)
    {
        // 0.8% of the smaller scale, but at least 1.5 pixels: a scale of 100 gives 1.5, a scale of
        // 500 gives 4.
        float width = MathF.Max(1.5f, MathF.Min(p.ScaleX, p.ScaleY) * 0.008f);
        foreach (var crack in Cracks)
            for (int i = 0; i + 3 < crack.Length; i += 2)
                p.Hairline(crack[i], crack[i + 1], crack[i + 2], crack[i + 3], width);
        // Covers the joint where the cracks meet, so it must stay on the point that starts the
        // first seven rows.
        p.Circle(0.08f, -0.06f, 0.03f);
    }
}
