using ArmoredRun.Engine.Input;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Engine.UI;

public enum GuiCommandKind { Box, Label, Button }

public readonly record struct GuiCommand(GuiCommandKind Kind, RectF Rect, string Text, Color Color, bool Hot);

/// <summary>
/// Immediate-mode drawing for the GUI pass: behaviours ask for boxes, labels and buttons each
/// frame, in window pixels; the desktop draws the recorded commands over the retained UI.
/// </summary>
public sealed class GuiPass
{
    private readonly List<GuiCommand> commands = new();
    private InputState input = new();

    public float ScreenWidth { get; private set; }
    public float ScreenHeight { get; private set; }
    public Core.ReadOnlyItems<GuiCommand> Commands => new(commands);

    internal void Begin(InputState current, float width, float height)
    {
        input = current;
        ScreenWidth = width;
        ScreenHeight = height;
        commands.Clear();
    }

    /// <summary>Draws a button; true in the frame the pointer comes up over it.</summary>
    public bool Button(RectF rect, string label)
    {
        bool hot = rect.Contains(input.PointerPosition);
        commands.Add(new GuiCommand(GuiCommandKind.Button, rect, label, Color.White, hot && input.PointerHeld));
        return hot && input.PointerUp;
    }

    public void Label(RectF rect, string text, Color color) => commands.Add(new GuiCommand(GuiCommandKind.Label, rect, text, color, false));

    public void Box(RectF rect, Color color) => commands.Add(new GuiCommand(GuiCommandKind.Box, rect, "", color, false));
}
