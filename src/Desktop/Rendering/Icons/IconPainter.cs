/*
 * Replays an icon stored as data: each step names a part, and its numbers A to H are passed to the
 * matching pen method. What a number means therefore depends on the part, and steps run in stored
 * order so that paper cuts into earlier ink.
 */
using ArmoredRun.Engine.UI;

namespace ArmoredRun.Desktop.Rendering.Icons;

/// <summary>Draws the parts of an icon, in order, with a pen already placed over the icon's box.</summary>
public static class IconPainter
{
    public static void Draw(IconDrawing icon, in IconPen p)
    {
        foreach (ref readonly var s in icon.Steps)
        {
            switch (s.Part)
            {
                case IconPart.Rect: p.Rect(s.A, s.B, s.C, s.D, s.Paper); break;
                case IconPart.RoundRect: p.RoundRect(s.A, s.B, s.C, s.D, s.E, s.Paper); break;
                case IconPart.TurnedRect: p.TurnedRect(s.A, s.B, s.C, s.D, s.E, s.Paper); break;
                case IconPart.Circle: p.Circle(s.A, s.B, s.C, s.Paper); break;
                case IconPart.Ellipse: p.Ellipse(s.A, s.B, s.C, s.D, s.Paper); break;
                case IconPart.Arc: p.Arc(s.A, s.B, s.C, s.D, s.E, s.F, s.Paper); break;
                case IconPart.Triangle: p.Tri(s.A, s.B, s.C, s.D, s.E, s.F, s.Paper); break;
                case IconPart.Quad: p.Quad(s.A, s.B, s.C, s.D, s.E, s.F, s.G, s.H, s.Paper); break;
                case IconPart.Stroke: p.Stroke(s.A, s.B, s.C, s.D, s.E, s.Paper); break;
                // E scales with the icon and F is the least width in pixels; Paper is not used, as
                // hairlines take only ink.
                case IconPart.Hairline: p.Hairline(s.A, s.B, s.C, s.D, MathF.Max(s.F, p.Scale * s.E)); break;
                // E is the number of tips, cut to a whole number; 0 draws nothing.
                case IconPart.Star: p.Star(s.A, s.B, s.C, s.D, (int)s.E, s.Paper); break;
            }
        }
    }
}
