using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// Rounded rectangles, circles, rings and the bands around them as quads for the <see cref="UiShader"/>:
/// a filled box is one quad per quarter, its outline four corner quads and four straight strips,
/// a disc one quad, a ring or part of one a quad per half turn. Each curve is cut out exactly per
/// pixel, where raylib's shapes cut it into a fan of small triangles. Outside the UI pass, or when
/// the shader is missing, the callers use raylib's shapes.
/// </summary>
internal static class RoundedBoxes
{
    private const float OutlineSteps = 8;
    private const float CircleFlag = 2048;
    private const float OutlineUnit = 4096;

    /// <summary>True while the UI pass draws with its shader.</summary>
    public static bool Enabled;

    /// <summary>A filled box; the radius is cut down to half the shorter side.</summary>
    public static void Fill(float x, float y, float w, float h, float radius, Color color)
    {
        if (w <= 0 || h <= 0) return;
        float r = MathF.Min(radius, MathF.Min(w, h) / 2);
        var centre = new Vector2(x + w / 2, y + h / 2);
        var inner = new Vector2(w / 2 - r, h / 2 - r);
        float code = Code(r, 0, circle: false);
        Begin(4, color);
        Piece(x, y, centre.X, centre.Y, centre, inner, code);
        Piece(centre.X, y, x + w, centre.Y, centre, inner, code);
        Piece(x, centre.Y, centre.X, y + h, centre, inner, code);
        Piece(centre.X, centre.Y, x + w, y + h, centre, inner, code);
        End();
    }

    /// <summary>A band of a width all around the outside of a box (the box itself is left alone).</summary>
    public static void Band(float x, float y, float w, float h, float radius, float width, Color color)
    {
        if (w <= 0 || h <= 0 || width <= 0) return;
        float r = MathF.Min(radius, MathF.Min(w, h) / 2);
        var centre = new Vector2(x + w / 2, y + h / 2);
        var inner = new Vector2(w / 2 - r, h / 2 - r);
        width = Quantised(width);
        float code = Code(r, width, circle: false);
        float right = x + w, bottom = y + h;
        var white = WhiteTexel();
        Begin(8, color);
        Piece(x - width, y - width, x + r, y + r, centre, inner, code);
        Piece(right - r, y - width, right + width, y + r, centre, inner, code);
        Piece(x - width, bottom - r, x + r, bottom + width, centre, inner, code);
        Piece(right - r, bottom - r, right + width, bottom + width, centre, inner, code);
        if (w > 2 * r)
        {
            Plain(x + r, y - width, right - r, y, white);
            Plain(x + r, bottom, right - r, bottom + width, white);
        }
        if (h > 2 * r)
        {
            Plain(x - width, y + r, x, bottom - r, white);
            Plain(right, y + r, right + width, bottom - r, white);
        }
        End();
    }

    /// <summary>A filled circle.</summary>
    public static void Disc(Vector2 centre, float radius, Color color)
    {
        if (radius <= 0) return;
        Begin(1, color);
        float code = Code(radius, 0, circle: true);
        Offset(centre.X - radius, centre.Y - radius, centre, code);
        Offset(centre.X - radius, centre.Y + radius, centre, code);
        Offset(centre.X + radius, centre.Y + radius, centre, code);
        Offset(centre.X + radius, centre.Y - radius, centre, code);
        End();
    }

    /// <summary>
    /// The ring between two radii from one angle to another (degrees, 0 pointing right, growing
    /// clockwise on screen): wedges from the centre out past the outer radius, their sides the ring's ends.
    /// </summary>
    public static void Ring(Vector2 centre, float inner, float outer, float from, float to, Color color)
    {
        if (outer <= inner || to <= from) return;
        float span = MathF.Min(to - from, 360);
        int wedges = (int)MathF.Ceiling(span / 90);
        float step = span / wedges;
        float reach = outer / MathF.Cos(step * MathF.PI / 360);
        float width = Quantised(outer - inner);
        float code = Code(outer - width, width, circle: true);
        Begin((wedges + 1) / 2, color);
        for (int i = 0; i < wedges; i += 2)
        {
            var a = Edge(centre, reach, from + i * step);
            var b = Edge(centre, reach, from + (i + 1) * step);
            // An odd last wedge closes on the centre, as raylib's own fans do.
            var c = i + 2 <= wedges ? Edge(centre, reach, from + (i + 2) * step) : centre;
            Offset(centre.X, centre.Y, centre, code);
            Offset(c.X, c.Y, centre, code);
            Offset(b.X, b.Y, centre, code);
            Offset(a.X, a.Y, centre, code);
        }
        End();
    }

    private static Vector2 Edge(Vector2 centre, float reach, float degrees)
    {
        float a = degrees * MathF.PI / 180;
        return centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * reach;
    }

    /// <summary>Whole eighths of a pixel, as the shader reads a width, so straight strips meet the corners.</summary>
    private static float Quantised(float width) => MathF.Max(1, MathF.Round(width * OutlineSteps)) / OutlineSteps;

    private static float Code(float radius, float width, bool circle) =>
        1 + radius + (circle ? CircleFlag : 0) + OutlineUnit * MathF.Round(width * OutlineSteps);

    private static void Begin(int quads, Color color)
    {
        Rlgl.CheckRenderBatchLimit(4 * quads);
        Rlgl.SetTexture(GetShapesTexture().Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
    }

    private static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Where the shapes texture is white, for quads drawn plain.</summary>
    private static Vector2 WhiteTexel()
    {
        var texture = GetShapesTexture();
        var rect = GetShapesTextureRectangle();
        return new Vector2((rect.X + rect.Width / 2) / texture.Width, (rect.Y + rect.Height / 2) / texture.Height);
    }

    /// <summary>One axis-aligned piece of a box, in raylib's corner order.</summary>
    private static void Piece(float x0, float y0, float x1, float y1, Vector2 centre, Vector2 inner, float code)
    {
        Corner(x0, y0, centre, inner, code);
        Corner(x0, y1, centre, inner, code);
        Corner(x1, y1, centre, inner, code);
        Corner(x1, y0, centre, inner, code);
    }

    /// <summary>A box piece's corner carries its offset past the corner circle's centre: linear across one quarter of the box.</summary>
    private static void Corner(float x, float y, Vector2 centre, Vector2 inner, float code)
    {
        Rlgl.TexCoord2f(MathF.Abs(x - centre.X) - inner.X, MathF.Abs(y - centre.Y) - inner.Y);
        Rlgl.Vertex3f(x, y, code);
    }

    /// <summary>A circle's vertex carries its offset from the centre.</summary>
    private static void Offset(float x, float y, Vector2 centre, float code)
    {
        Rlgl.TexCoord2f(x - centre.X, y - centre.Y);
        Rlgl.Vertex3f(x, y, code);
    }

    private static void Plain(float x0, float y0, float x1, float y1, Vector2 white)
    {
        Rlgl.TexCoord2f(white.X, white.Y);
        Rlgl.Vertex2f(x0, y0);
        Rlgl.Vertex2f(x0, y1);
        Rlgl.Vertex2f(x1, y1);
        Rlgl.Vertex2f(x1, y0);
    }
}
