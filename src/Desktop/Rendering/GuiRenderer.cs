using ArmoredRun.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>Draws the buttons of the immediate-mode GUI pass, in window pixels, over the retained UI.</summary>
public sealed class GuiRenderer
{
    private const int Segments = 6;
    private static readonly Color ButtonFace = new(40, 48, 62, 230);
    private static readonly Color ButtonHot = new(24, 30, 40, 240);
    private static readonly Color ButtonEdge = new(200, 210, 225, 255);
    private static readonly Color ButtonText = new(245, 247, 250, 255);
    private readonly TextPainter text;

    public GuiRenderer(TextPainter text) { this.text = text; }

    public void Draw(GuiPass gui)
    {
        var commands = gui.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            var r = c.Rect;
            var rec = new Rectangle(r.X, r.Y, r.Width, r.Height);
            // A quarter of half the shorter side, as the buttons have always been rounded.
            float radius = MathF.Min(r.Width, r.Height) / 8;
            UiShapes.Rounded(rec, radius, c.Hot ? ButtonHot : ButtonFace, Segments);
            UiShapes.RoundedOutline(rec, radius, 1.5f, ButtonEdge, Segments);
            text.Draw(c.Text, r, FittedSize(c.Text, r), TextAlign.Center, ButtonText, FontWeight.Bold, shadow: false);
        }
    }

    /// <summary>About half the button's height, smaller where a long label would not fit across it.</summary>
    private float FittedSize(string label, RectF r)
    {
        float size = Math.Clamp(r.Height * 0.55f, 10, 48) * 0.85f;
        float width = text.Width(label, size, FontWeight.Bold);
        float room = r.Width * 0.9f;
        return width > room ? MathF.Max(8, size * room / width) : size;
    }
}
