using ArmoredRun.Engine.Input;

namespace ArmoredRun.Engine.UI;

/// <summary>One button asked for in this frame's GUI pass; <see cref="Hot"/> while it is held down.</summary>
public readonly record struct GuiCommand(RectF Rect, string Text, bool Hot);

/// <summary>
/// Immediate-mode buttons for the GUI pass: behaviours ask for them each frame, in window pixels;
/// the desktop draws the recorded buttons over the retained UI.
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
    public bool Button(RectF rect, string label) => Button(rect, label, false, false);

    /// <summary>A button that an action also works: true in the frame the pointer comes up over it or the action goes down.</summary>
    public bool Button(RectF rect, string label, ActionId action) => Button(rect, label, input.Held(action), input.Down(action));

    private bool Button(RectF rect, string label, bool keyHeld, bool keyDown)
    {
        bool hot = rect.Contains(input.PointerPosition);
        commands.Add(new GuiCommand(rect, label, (hot && input.PointerHeld) || keyHeld));
        return (hot && input.PointerUp) || keyDown;
    }
}
