using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Rendering.Icons;

/// <summary>
/// Draws icon parts in icon units: the icon's box runs from -0.5 to 0.5 across and down (y down).
/// Ink is the icon's colour; paper is the colour of holes and cut-outs (the background behind it).
/// </summary>
public struct IconPen
{
    private const int CurveSegments = 28;

    public Vector2 Centre;
    public float ScaleX;
    public float ScaleY;
    public Color Ink;
    public Color Paper;

    public IconPen(Vector2 centre, float scaleX, float scaleY, Color ink, Color paper)
    {
        Centre = centre;
        ScaleX = scaleX;
        ScaleY = scaleY;
        Ink = ink;
        Paper = paper;
    }

    /// <summary>Pixels per icon unit where a part has one size both ways (circles, line widths).</summary>
    public readonly float Scale => MathF.Min(ScaleX, ScaleY);

    public readonly Vector2 P(float x, float y) => new(Centre.X + x * ScaleX, Centre.Y + y * ScaleY);

    private readonly Color Pick(bool paper) => paper ? Paper : Ink;

    public readonly void Rect(float x, float y, float w, float h, bool paper = false) =>
        DrawRectangleV(P(x, y), new Vector2(w * ScaleX, h * ScaleY), Pick(paper));

    public readonly void RoundRect(float x, float y, float w, float h, float roundness, bool paper = false)
    {
        var p = P(x, y);
        var rec = new Rectangle(p.X, p.Y, w * ScaleX, h * ScaleY);
        if (roundness <= 0) DrawRectangleRec(rec, Pick(paper));
        else UiShapes.Rounded(rec, Math.Min(roundness, 1) * MathF.Min(rec.Width, rec.Height) / 2, Pick(paper));
    }

    /// <summary>A rectangle centred on (x, y), turned by <paramref name="degrees"/> clockwise on screen.</summary>
    public readonly void TurnedRect(float x, float y, float w, float h, float degrees, bool paper = false)
    {
        var c = P(x, y);
        var size = new Vector2(w * ScaleX, h * ScaleY);
        DrawRectanglePro(new Rectangle(c.X, c.Y, size.X, size.Y), size / 2, degrees, Pick(paper));
    }

    public readonly void Circle(float x, float y, float r, bool paper = false) => UiShapes.Circle(P(x, y), r * Scale, Pick(paper));

    public readonly void Ellipse(float x, float y, float rx, float ry, bool paper = false)
    {
        var c = P(x, y);
        Span<Vector2> rim = stackalloc Vector2[CurveSegments + 1];
        for (int i = 0; i <= CurveSegments; i++)
        {
            float a = MathF.Tau * i / CurveSegments;
            rim[i] = c + new Vector2(MathF.Cos(a) * rx * ScaleX, MathF.Sin(a) * ry * ScaleY);
        }
        Fan(c, rim, Pick(paper));
    }

    /// <summary>Part of a ring; angles in degrees, 0 pointing right, growing clockwise on screen.</summary>
    public readonly void Arc(float x, float y, float inner, float outer, float from, float to, bool paper = false) =>
        UiShapes.Arc(P(x, y), inner * Scale, outer * Scale, from, to, CurveSegments, Pick(paper));

    public readonly void Tri(float ax, float ay, float bx, float by, float cx, float cy, bool paper = false) =>
        Tri(P(ax, ay), P(bx, by), P(cx, cy), Pick(paper));

    public readonly void Quad(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy, bool paper = false)
    {
        Vector2 a = P(ax, ay), b = P(bx, by), c = P(cx, cy), d = P(dx, dy);
        Quad(a, b, c, d, Pick(paper));
    }

    /// <summary>A thick line with round ends.</summary>
    public readonly void Stroke(float x1, float y1, float x2, float y2, float thickness, bool paper = false)
    {
        var color = Pick(paper);
        float t = thickness * Scale;
        Vector2 a = P(x1, y1), b = P(x2, y2);
        Band(a, b, t, color);
        UiShapes.Circle(a, t / 2, color);
        UiShapes.Circle(b, t / 2, color);
    }

    /// <summary>A thin line of a width in pixels.</summary>
    public readonly void Hairline(float x1, float y1, float x2, float y2, float pixels) => Band(P(x1, y1), P(x2, y2), pixels, Ink);

    /// <summary>A straight band between two points, made of triangles like every other part (one batch, no mode switch).</summary>
    private static void Band(Vector2 a, Vector2 b, float width, Color color)
    {
        var d = b - a;
        float length = d.Length();
        if (length < 1e-4f) return;
        var side = new Vector2(-d.Y, d.X) * (width / 2 / length);
        Tri(a - side, b - side, b + side, color);
        Tri(a - side, b + side, a + side, color);
    }

    /// <summary>A star of <paramref name="points"/> tips around (x, y), the first tip straight up.</summary>
    public readonly void Star(float x, float y, float outer, float inner, int points = 5, bool paper = false)
    {
        var c = P(x, y);
        float s = Scale;
        int corners = points * 2;
        Span<Vector2> rim = stackalloc Vector2[corners + 1];
        for (int i = 0; i <= corners; i++) rim[i] = Corner(c, i, corners, i % 2 == 0 ? outer : inner, s);
        Fan(c, rim, Pick(paper));
    }

    private static Vector2 Corner(Vector2 c, int i, int count, float r, float scale)
    {
        float a = -MathF.PI / 2 + MathF.Tau * i / count;
        return c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * scale;
    }

    /// <summary>
    /// Triangles from a centre to each pair of neighbouring rim points, two to a quad sharing the
    /// centre (as raylib's own circles are drawn), so none is a degenerate half of a quad.
    /// </summary>
    private static void Fan(Vector2 c, ReadOnlySpan<Vector2> rim, Color color)
    {
        int last = rim.Length - 1;
        for (int i = 0; i < last; i += 2)
        {
            if (i + 2 <= last) Quad(c, rim[i], rim[i + 1], rim[i + 2], color);
            else Tri(c, rim[i], rim[i + 1], color);
        }
    }

    /// <summary>
    /// A quad of two triangles split along a-c, turned counter-clockwise on screen like <see cref="Tri"/>;
    /// its turn is read from the diagonals, as one of its triangles may have no area (the tip of a shape).
    /// </summary>
    private static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        float cross = (c.X - a.X) * (d.Y - b.Y) - (c.Y - a.Y) * (d.X - b.X);
        if (cross > 0) (b, d) = (d, b);
        var texture = GetShapesTexture();
        var rect = GetShapesTextureRectangle();
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f((rect.X + rect.Width / 2) / texture.Width, (rect.Y + rect.Height / 2) / texture.Height);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.Vertex2f(d.X, d.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>raylib wants triangles counter-clockwise as seen on screen; any order given is turned to that.</summary>
    private static void Tri(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) DrawTriangle(a, c, b, color);
        else DrawTriangle(a, b, c, color);
    }
}
