/*
 * Answers, by plain arithmetic and without a window, which points an icon part covers. IconRaster
 * first asks Bounds for a box per part, then calls Contains for the sample points that fall inside
 * that box. The two must agree: a box smaller than its part would cut the picture off, while a
 * larger one only costs time. A part's kind decides what its numbers A to H mean, so both switches
 * have to read them alike. No state is kept between calls.
 */
using System.Numerics;
using ArmoredRun.Engine.UI;

namespace ArmoredRun.Desktop.Rendering.Icons;

/// <summary>Whether a point in icon units lies inside one icon part, as <see cref="IconPen"/> draws it.</summary>
public static class IconShapes
{
    /// <param name="size">Pixels across the icon's box, for the parts that keep a least width in pixels.</param>
    public static bool Contains(in IconStep s, float x, float y, int size)
    {
        var p = new Vector2(x, y);
        switch (s.Part)
        {
            // The right and bottom edges are left out, so a sample on the border of two touching
            // rectangles belongs to one of them.
            case IconPart.Rect: return x >= s.A && x < s.A + s.C && y >= s.B && y < s.B + s.D;
            case IconPart.RoundRect: return InRoundRect(p, s.A, s.B, s.C, s.D, s.E);
            case IconPart.TurnedRect:
            {
                float turn = s.E * MathF.PI / 180, cos = MathF.Cos(turn), sin = MathF.Sin(turn);
                float dx = x - s.A, dy = y - s.B;
                // Back by the turn (clockwise on screen, y down), then an upright rectangle.
                float ux = cos * dx + sin * dy, uy = -sin * dx + cos * dy;
                // With a turn of 90, a point 0.1 below the centre gives ux = 0.1 and uy = 0, so
                // the width C now runs down the screen.
                return MathF.Abs(ux) <= s.C / 2 && MathF.Abs(uy) <= s.D / 2;
            }
            case IconPart.Circle: return Vector2.DistanceSquared(p, new(s.A, s.B)) <= s.C * s.C;
            case IconPart.Ellipse:
            {
                // Radii are divisors below, and a negative one would vanish in the squaring.
                if (s.C <= 0 || s.D <= 0) return false;
                float dx = (x - s.A) / s.C, dy = (y - s.B) / s.D;
                return dx * dx + dy * dy <= 1;
            }
            case IconPart.Arc: return InArc(p, s.A, s.B, s.C, s.D, s.E, s.F);
            case IconPart.Triangle: return InTriangle(p, new(s.A, s.B), new(s.C, s.D), new(s.E, s.F));
            case IconPart.Quad:
                // Split along the first and third corners, as the pen does; a half without area
                // adds nothing.
                return InTriangle(p, new(s.A, s.B), new(s.C, s.D), new(s.E, s.F)) || InTriangle(p, new(s.A, s.B), new(s.E, s.F), new(s.G, s.H));
            case IconPart.Stroke: return SegmentDistance(p, new(s.A, s.B), new(s.C, s.D), roundEnds: true) <= s.E / 2;
            // E is the width in icon units and F the least width in pixels. With E = 0.03 and F =
            // 1, size 16 gives 1/16 = 0.0625, while size 64 keeps 0.03.
            case IconPart.Hairline: return SegmentDistance(p, new(s.A, s.B), new(s.C, s.D), roundEnds: false) <= MathF.Max(s.E, s.F / size) / 2;
            case IconPart.Star: return InStar(p, s.A, s.B, s.C, s.D, (int)s.E);
            default: return false;
        }
    }

    /// <summary>A box (left, top, right, bottom) the part lies within, so a point outside it needs no closer look.</summary>
    public static (float Left, float Top, float Right, float Bottom) Bounds(in IconStep s, int size)
    {
        switch (s.Part)
        {
            case IconPart.Rect or IconPart.RoundRect: return (s.A, s.B, s.A + s.C, s.B + s.D);
            case IconPart.TurnedRect:
            {
                // Half the diagonal reaches the corners at any turn, so the angle is not needed:
                // 0.3 by 0.4 gives 0.25.
                float reach = MathF.Sqrt(s.C * s.C + s.D * s.D) / 2;
                return (s.A - reach, s.B - reach, s.A + reach, s.B + reach);
            }
            case IconPart.Circle or IconPart.Star: return (s.A - s.C, s.B - s.C, s.A + s.C, s.B + s.C);
            case IconPart.Ellipse: return (s.A - s.C, s.B - s.D, s.A + s.C, s.B + s.D);
            // The box of the whole outer circle, whatever the angles.
            case IconPart.Arc: return (s.A - s.D, s.B - s.D, s.A + s.D, s.B + s.D);
            case IconPart.Triangle: return Around(s.A, s.B, s.C, s.D, s.E, s.F, s.E, s.F, 0);
            case IconPart.Quad: return Around(s.A, s.B, s.C, s.D, s.E, s.F, s.G, s.H, 0);
            case IconPart.Stroke: return Around(s.A, s.B, s.C, s.D, s.C, s.D, s.C, s.D, s.E / 2);
            case IconPart.Hairline: return Around(s.A, s.B, s.C, s.D, s.C, s.D, s.C, s.D, MathF.Max(s.E, s.F / size) / 2);
            // An unbounded box rules nothing out, leaving the answer to Contains.
            default: return (float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);
        }
    }

    /// <summary>
    /// Takes four points; parts with fewer repeat one, which leaves the box unchanged.
    /// </summary>
    private static (float, float, float, float) Around(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy, float margin) =>
        (MathF.Min(MathF.Min(ax, bx), MathF.Min(cx, dx)) - margin, MathF.Min(MathF.Min(ay, by), MathF.Min(cy, dy)) - margin,
            MathF.Max(MathF.Max(ax, bx), MathF.Max(cx, dx)) + margin, MathF.Max(MathF.Max(ay, by), MathF.Max(cy, dy)) + margin);

    private static bool InRoundRect(Vector2 p, float x, float y, float w, float h, float roundness)
    {
        if (p.X < x || p.X >= x + w || p.Y < y || p.Y >= y + h) return false;
        float r = Math.Clamp(roundness, 0, 1) * MathF.Min(w, h) / 2;
        // The nearest point of the rectangle shrunk by r on each side. Only near a corner do both
        // coordinates move, so only there does the distance test round anything off.
        float cx = Math.Clamp(p.X, x + r, x + w - r), cy = Math.Clamp(p.Y, y + r, y + h - r);
        return Vector2.DistanceSquared(p, new(cx, cy)) <= r * r;
    }

    /// <summary>Angles in degrees, 0 pointing right, growing clockwise on screen.</summary>
    private static bool InArc(Vector2 p, float x, float y, float inner, float outer, float from, float to)
    {
        var d = p - new Vector2(x, y);
        float distance = d.Length();
        if (distance < inner || distance > outer) return false;
        float sweep = to - from;
        if (sweep >= 360) return true;
        float angle = MathF.Atan2(d.Y, d.X) * 180 / MathF.PI;
        // The remainder keeps the sign of its dividend, hence the added 360. For an arc from 270
        // to 450, a point straight right has angle 0: -270 becomes 90, within the sweep of 180.
        float past = ((angle - from) % 360 + 360) % 360;
        return past <= sweep;
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float ab = Cross(b - a, p - a), bc = Cross(c - b, p - b), ca = Cross(a - c, p - c);
        bool anyNegative = ab < 0 || bc < 0 || ca < 0, anyPositive = ab > 0 || bc > 0 || ca > 0;
        // Either winding is accepted, and edges count as inside. The area check matters because
        // three equal corners make each product zero, which would otherwise cover the whole plane.
        return !(anyNegative && anyPositive) && Cross(b - a, c - a) != 0;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b, bool roundEnds)
    {
        var ab = b - a;
        float length = ab.LengthSquared();
        // This length is squared, so the limit is about 0.00001 units. A stroke this short is
        // still a dot, a flat-ended line nothing.
        if (length < 1e-10f) return roundEnds ? Vector2.Distance(p, a) : float.MaxValue;
        float t = Vector2.Dot(p - a, ab) / length;
        // From (0, 0) to (0.4, 0), the point (0.5, 0) has t = 1.25: round ends give distance 0.1,
        // flat ends rule it out.
        if (!roundEnds && (t < 0 || t > 1)) return float.MaxValue;
        return Vector2.Distance(p, a + Math.Clamp(t, 0, 1) * ab);
    }

    /// <summary>The star's outline as <see cref="IconPen.Star"/> draws it (first tip straight up), by the even-odd rule.</summary>
    private static bool InStar(Vector2 p, float x, float y, float outer, float inner, int points)
    {
        int corners = points * 2;
        // Fewer than three tips cover nothing.
        if (corners < 6) return false;
        bool inside = false;
        var previous = Corner(x, y, corners - 1, corners, inner);
        for (int i = 0; i < corners; i++)
        {
            var corner = Corner(x, y, i, corners, i % 2 == 0 ? outer : inner);
            // The edge must have its ends on different sides of the point's height, so the
            // division never meets a level edge.
            if ((corner.Y > p.Y) != (previous.Y > p.Y)
                && p.X < (previous.X - corner.X) * (p.Y - corner.Y) / (previous.Y - corner.Y) + corner.X)
                inside = !inside;
            previous = corner;
        }
        return inside;
    }

    private static Vector2 Corner(float x, float y, int i, int count, float r)
    {
        // Corner 0 lies at -90 degrees, which is straight up because y grows downwards.
        float a = -MathF.PI / 2 + MathF.Tau * i / count;
        return new Vector2(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
    }
}
