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
                DrawRectangleRounded(rec, Roundness(r, cornerRadius), CornerSegments, color);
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
                float radius = MathF.Min(r.Width, r.Height) / 2;
                DrawRing(r.Center, MathF.Max(0, radius - width), radius, 0, 360, 48, color);
                break;
            case ImageShape.Rounded when cornerRadius > 0:
                DrawRectangleRoundedLinesEx(rec, Roundness(r, cornerRadius), CornerSegments, width, color);
                break;
            default:
                DrawRectangleLinesEx(rec, width, color);
                break;
        }
    }

    /// <summary>raylib's roundness is the corner radius as a share of half the shorter side.</summary>
    private static float Roundness(RectF r, float radius) => Math.Clamp(2 * radius / MathF.Min(r.Width, r.Height), 0, 1);

    private static void DrawEllipseShape(RectF r, Color color)
    {
        if (MathF.Abs(r.Width - r.Height) < 0.5f) DrawCircleV(r.Center, r.Width / 2, color);
        else DrawEllipse((int)r.Center.X, (int)r.Center.Y, r.Width / 2, r.Height / 2, color);
    }
}
