using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.ui.kit;

namespace ArmoredRun.Game.content.icons;

/// <summary>
/// The game's own picture, the icon of its window, its menu entry and its archives: the armoured
/// truck of the menu's icons in the title's yellow, on a road across a dark rounded square, a
/// flash at the gun's muzzle. Shapes are kept large so it still reads at 16 pixels.
/// </summary>
public static class GameIcon
{
    private const float TruckScale = 0.86f;
    private const float TruckX = 0.02f;

    private static readonly Color Ground = Color.Hex(0x1B2533);
    private static readonly Color Road = Color.Hex(0x3B4757);
    private static readonly Color Flash = Color.Hex(0xF0642A);

    public static readonly IconLayer[] Layers =
    [
        new(Ground, new IconDrawing().RoundRect(-0.5f, -0.5f, 1, 1, 0.36f)),
        new(Road, new IconDrawing().Rect(-0.5f, 0.2f, 1, 0.12f)),
        new(UiKit.Accent, Scaled(Icon.Truck, TruckScale, TruckX, 0)),
        // The barrel's tip, where the truck's own drawing ends it at x 0.17, y -0.3025.
        new(Flash, new IconDrawing().Star(TruckX + 0.19f * TruckScale, -0.3025f * TruckScale, 0.09f, 0.035f, 6)),
    ];

    /// <summary>A drawing made <paramref name="scale"/> times as large about the icon's centre, then moved by (dx, dy).</summary>
    private static IconDrawing Scaled(IconDrawing drawing, float scale, float dx, float dy)
    {
        var scaled = new IconDrawing();
        foreach (var s in drawing.Steps)
        {
            float X(float x) => x * scale + dx;
            float Y(float y) => y * scale + dy;
            switch (s.Part)
            {
                case IconPart.Rect: scaled.Rect(X(s.A), Y(s.B), s.C * scale, s.D * scale, s.Paper); break;
                case IconPart.RoundRect: scaled.RoundRect(X(s.A), Y(s.B), s.C * scale, s.D * scale, s.E, s.Paper); break;
                case IconPart.TurnedRect: scaled.TurnedRect(X(s.A), Y(s.B), s.C * scale, s.D * scale, s.E, s.Paper); break;
                case IconPart.Circle: scaled.Circle(X(s.A), Y(s.B), s.C * scale, s.Paper); break;
                case IconPart.Ellipse: scaled.Ellipse(X(s.A), Y(s.B), s.C * scale, s.D * scale, s.Paper); break;
                case IconPart.Arc: scaled.Arc(X(s.A), Y(s.B), s.C * scale, s.D * scale, s.E, s.F, s.Paper); break;
                case IconPart.Triangle: scaled.Triangle(X(s.A), Y(s.B), X(s.C), Y(s.D), X(s.E), Y(s.F), s.Paper); break;
                case IconPart.Quad: scaled.Quad(X(s.A), Y(s.B), X(s.C), Y(s.D), X(s.E), Y(s.F), X(s.G), Y(s.H), s.Paper); break;
                case IconPart.Stroke: scaled.Stroke(X(s.A), Y(s.B), X(s.C), Y(s.D), s.E * scale, s.Paper); break;
                case IconPart.Hairline: scaled.Hairline(X(s.A), Y(s.B), X(s.C), Y(s.D), s.E * scale, s.F); break;
                case IconPart.Star: scaled.Star(X(s.A), Y(s.B), s.C * scale, s.D * scale, (int)s.E, s.Paper); break;
                default: throw new InvalidOperationException("No scaling for icon part " + s.Part);
            }
        }
        return scaled;
    }
}
