/*
 * Draws the icons of things in the game, from coin and padlock to vehicles and a cracked
 * windscreen. Parts are laid down in order, and a paper part cuts only what came before it, so
 * reordering a chain can fill a hole or lose a detail. The truck and the car finish with wheels
 * from a shared helper, and the cracked glass is built from a table of lines.
 */
using ArmoredRun.Engine.UI;

namespace ArmoredRun.Game.content.icons;

/// <summary>Icons of the game's things: coin, padlock, star, steering wheel, tilting phone, truck, bullet, cracked glass.</summary>
public static partial class Icon
{
    /// <summary>
    /// One solid disc with the ring and the star cut out of it, so both show whatever lies behind
    /// the icon.
    /// </summary>
    public static readonly IconDrawing Coin = new IconDrawing()
        .Circle(0, 0, 0.46f)
        .Arc(0, 0, 0.33f, 0.37f, 0, 360, paper: true)
        .Star(0, 0.01f, 0.24f, 0.1f, paper: true);

    /// <summary>
    /// The shackle's arc covers only the top half, 180 to 360 degrees. Two short legs carry it down
    /// to y -0.02, just inside the body that starts at -0.04, so it looks joined.
    /// </summary>
    public static readonly IconDrawing Lock = new IconDrawing()
        .Arc(0, -0.14f, 0.15f, 0.25f, 180, 360)
        .Rect(-0.25f, -0.14f, 0.1f, 0.12f)
        .Rect(0.15f, -0.14f, 0.1f, 0.12f)
        .RoundRect(-0.34f, -0.04f, 0.68f, 0.46f, 0.2f)
        .Circle(0, 0.13f, 0.075f, paper: true)
        .Rect(-0.03f, 0.14f, 0.06f, 0.15f, paper: true);

    public static readonly IconDrawing Star = new IconDrawing().Star(0, 0.03f, 0.5f, 0.21f);

    /// <summary>
    /// The spokes stop at 0.38, inside the rim's band of 0.33 to 0.45, so they meet the rim without
    /// poking out of it.
    /// </summary>
    public static readonly IconDrawing Steering = new IconDrawing()
        .Arc(0, 0, 0.33f, 0.45f, 0, 360)
        .Circle(0, 0, 0.12f)
        .Stroke(-0.38f, 0, 0.38f, 0, 0.1f)
        .Stroke(0, 0, 0, 0.38f, 0.1f);

    /// <summary>A phone leaning to one side between two motion arcs.</summary>
    public static readonly IconDrawing Tilt = new IconDrawing()
        .TurnedRect(0, 0, 0.34f, 0.62f, 25)
        .TurnedRect(0, 0, 0.26f, 0.46f, 25, paper: true)
        .Arc(0, 0, 0.42f, 0.47f, 195, 245)
        .Arc(0, 0, 0.42f, 0.47f, 15, 65);

    /// <summary>An armed truck facing right: cargo box with a gun on top, cab, two wheels.</summary>
    public static readonly IconDrawing Truck = new IconDrawing()
        .Rect(-0.2f, -0.34f, 0.14f, 0.08f)
        .Rect(-0.07f, -0.32f, 0.24f, 0.035f)
        .Rect(-0.46f, -0.26f, 0.56f, 0.36f)
        .Quad(0.12f, -0.14f, 0.3f, -0.14f, 0.44f, -0.02f, 0.12f, -0.02f)
        .Rect(0.12f, -0.03f, 0.32f, 0.13f)
        .Quad(0.2f, -0.1f, 0.29f, -0.1f, 0.36f, -0.04f, 0.2f, -0.04f, paper: true)
        .Rect(-0.46f, 0.08f, 0.9f, 0.06f)
        .With(Wheel(-0.27f))
        .With(Wheel(0.27f));

    /// <summary>A saloon car side on (civilian traffic).</summary>
    public static readonly IconDrawing Car = new IconDrawing()
        .Quad(-0.12f, -0.3f, 0.16f, -0.3f, 0.3f, -0.08f, -0.26f, -0.08f)
        .Quad(-0.1f, -0.25f, -0.01f, -0.25f, -0.01f, -0.11f, -0.19f, -0.11f, paper: true)
        .Quad(0.03f, -0.25f, 0.13f, -0.25f, 0.22f, -0.11f, 0.03f, -0.11f, paper: true)
        .RoundRect(-0.46f, -0.1f, 0.92f, 0.22f, 0.3f)
        .With(Wheel(-0.25f))
        .With(Wheel(0.25f));

    /// <summary>
    /// Cuts a hole of radius 0.125 before drawing the 0.1 tyre, which leaves a 0.025 gap between
    /// wheel and bodywork. It works only if added after the body. The last paper circle opens the
    /// hub.
    /// </summary>
    private static IconDrawing Wheel(float x) => new IconDrawing()
        .Circle(x, 0.17f, 0.125f, paper: true)
        .Circle(x, 0.17f, 0.1f)
        .Circle(x, 0.17f, 0.04f, paper: true);

    /// <summary>
    /// The case covers the lower half of the ellipse, leaving just the rounded nose in sight. The
    /// paper band then separates nose from case, and the wider rim overlaps the case's foot by
    /// 0.01.
    /// </summary>
    public static readonly IconDrawing Bullet = new IconDrawing()
        .Ellipse(0, -0.12f, 0.13f, 0.33f)
        .Rect(-0.13f, -0.1f, 0.26f, 0.44f)
        .Rect(-0.13f, -0.07f, 0.26f, 0.035f, paper: true)
        .Rect(-0.16f, 0.33f, 0.32f, 0.08f);

    /// <summary>Cracks running out from an impact point, drawn over the whole rectangle (a broken windscreen).</summary>
    public static readonly IconDrawing BrokenGlass = CrackedGlass();

    private static IconDrawing CrackedGlass()
    {
        // Each row is a chain of x, y points. The first seven run from the impact point to the
        // icon's edge, and the rest branch off at a point of an earlier row, such as (0.24, -0.33)
        // on the first. Move a shared point in every row that holds it, or the branch comes loose.
        float[][] cracks =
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
        // Each pair of neighbouring points becomes one line: a row of eight numbers holds four
        // points and gives three lines. The loop's bound stops it before it reads past the last
        // point.
        var glass = new IconDrawing { FillsRect = true };
        foreach (var crack in cracks)
            for (int i = 0; i + 3 < crack.Length; i += 2)
                glass.Hairline(crack[i], crack[i + 1], crack[i + 2], crack[i + 3], 0.008f, 1.5f);
        // A small dot covers the spot where the main cracks meet.
        return glass.Circle(0.08f, -0.06f, 0.03f);
    }
}
