using ArmoredRun.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>Draws the commands of the immediate-mode GUI pass, in window pixels, over the retained UI.</summary>
public sealed class GuiRenderer
{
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
            switch (c.Kind)
            {
                case GuiCommandKind.Box:
                    DrawRectangleRec(rec, c.Color.Ray());
                    break;
                case GuiCommandKind.Label:
                    text.Draw(c.Text, r, LabelSize(r), TextAlign.Left, c.Color.Ray(), FontWeight.Regular, shadow: true);
                    break;
                case GuiCommandKind.Button:
                    DrawRectangleRounded(rec, 0.25f, 6, c.Hot ? ButtonHot : ButtonFace);
                    DrawRectangleRoundedLinesEx(rec, 0.25f, 6, 1.5f, ButtonEdge);
                    text.Draw(c.Text, r, LabelSize(r) * 0.85f, TextAlign.Center, ButtonText, FontWeight.Bold, shadow: false);
                    break;
            }
        }
    }

    private static float LabelSize(RectF r) => Math.Clamp(r.Height * 0.55f, 10, 48);
}
