using System.Numerics;
using ArmoredRun.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>Filled and outlined rectangles, rounded rectangles and circles in window pixels.</summary>
public static class UiShapes
{
    private const int CornerSegments = 8;

    public static void Fill(ImageShape shape, RectF r, float cornerRadius, Color color)
    {
        if (color.A == 0 || r.Width <= 0 || r.Height <= 0) return;
        var rec = new Rectangle(r.X, r.Y, r.Width, r.Height);
        switch (shape)
        {
            case ImageShape.Circle:
                DrawEllipseShape(r, color);
                break;
            case ImageShape.Rounded when cornerRadius > 0:
                Rounded(rec, cornerRadius, color);
                break;
            default:
                DrawRectangleRec(rec, color);
                break;
        }
    }

    public static void Outline(ImageShape shape, RectF r, float cornerRadius, float width, Color color)
    {
        if (color.A == 0 || width <= 0 || r.Width <= 0 || r.Height <= 0) return;
        var rec = new Rectangle(r.X, r.Y, r.Width, r.Height);
        switch (shape)
        {
            case ImageShape.Circle:
                Ring(r, width, color);
                break;
            case ImageShape.Rounded when cornerRadius > 0:
                RoundedOutline(rec, cornerRadius, width, color);
                break;
            default:
                DrawRectangleLinesEx(rec, width, color);
                break;
        }
    }

    /// <summary>A filled rounded rectangle; raylib's fall-back uses its corner segments.</summary>
    public static void Rounded(Rectangle rec, float cornerRadius, Color color, int segments = CornerSegments)
    {
        // raylib draws a rectangle under a pixel across as a plain one.
        if (RoundedBoxes.Enabled && rec.Width >= 1 && rec.Height >= 1) RoundedBoxes.Fill(rec.X, rec.Y, rec.Width, rec.Height, cornerRadius, color);
        else DrawRectangleRounded(rec, Roundness(rec, cornerRadius), segments, color);
    }

    /// <summary>A band of a width around the outside of a rounded rectangle.</summary>
    public static void RoundedOutline(Rectangle rec, float cornerRadius, float width, Color color, int segments = CornerSegments)
    {
        if (RoundedBoxes.Enabled) RoundedBoxes.Band(rec.X, rec.Y, rec.Width, rec.Height, cornerRadius, width, color);
        else DrawRectangleRoundedLinesEx(rec, Roundness(rec, cornerRadius), segments, width, color);
    }

    /// <summary>A filled circle.</summary>
    public static void Circle(Vector2 centre, float radius, Color color)
    {
        if (RoundedBoxes.Enabled) RoundedBoxes.Disc(centre, radius, color);
        else DrawCircleV(centre, radius, color);
    }

    /// <summary>Part of a ring; angles in degrees, 0 pointing right, growing clockwise on screen.</summary>
    public static void Arc(Vector2 centre, float inner, float outer, float from, float to, int segments, Color color)
    {
        if (RoundedBoxes.Enabled) RoundedBoxes.Ring(centre, MathF.Max(0, inner), outer, from, to, color);
        else DrawRing(centre, inner, outer, from, to, segments, color);
    }

    /// <summary>A ring of a width just inside a circle.</summary>
    private static void Ring(RectF r, float width, Color color)
    {
        float radius = MathF.Min(r.Width, r.Height) / 2;
        Arc(r.Center, MathF.Max(0, radius - width), radius, 0, 360, 48, color);
    }

    /// <summary>raylib's roundness is the corner radius as a share of half the shorter side.</summary>
    private static float Roundness(Rectangle r, float radius) => Math.Clamp(2 * radius / MathF.Min(r.Width, r.Height), 0, 1);

    private static void DrawEllipseShape(RectF r, Color color)
    {
        if (MathF.Abs(r.Width - r.Height) < 0.5f) Circle(r.Center, r.Width / 2, color);
        else DrawEllipse((int)r.Center.X, (int)r.Center.Y, r.Width / 2, r.Height / 2, color);
    }
}
