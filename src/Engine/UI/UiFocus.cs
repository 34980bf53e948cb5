using System.Numerics;
using ArmoredRun.Engine.Input;

namespace ArmoredRun.Engine.UI;

/// <summary>
/// The button that keys and pads work without a pointer. It rests on a button the pointer could
/// reach (active, focusable, under no blocking panel); the direction actions move it to the nearest
/// such button that way that answers now, and the press action works it. When its button is covered
/// by a panel or put away with its screen, the focus goes to the first button of what shows now
/// (<see cref="UiButton.FocusFirst"/>, else the one the press action works, else the top-left one)
/// and comes back to the button it left when that shows again. Moving the pointer hides the highlight; the next action shows it again, and that
/// first action only shows it (it neither moves nor presses the focus).
/// A direction that a reachable button carries as its own action is that button's, not the focus's.
/// </summary>
public sealed class UiFocus
{
    private const int RememberedOpeners = 8;
    private const float OutOfLine = 100000;
    private readonly UiSystem ui;
    private readonly List<UiButton> openers = new();
    private ActionId[] directions = [];
    private ActionId? press;
    private Vector2 lastPointer;
    private bool pointerSeen;
    private int heldDirection = -1;
    private float repeatIn;

    internal UiFocus(UiSystem ui) { this.ui = ui; }

    /// <summary>The style the platform draws the highlight in; the game sets its own.</summary>
    public FocusStyle Style = FocusStyle.Default;

    /// <summary>The focused button, shown or not; null when no button can take the focus.</summary>
    public UiButton? Current { get; private set; }

    /// <summary>Whether the highlight is shown (hidden after the pointer moved, until an action goes down).</summary>
    public bool Shown { get; private set; }

    /// <summary>The button to draw the highlight round, or null.</summary>
    public UiButton? Highlighted => Shown ? Current : null;

    /// <summary>True in a frame whose first action only showed the highlight.</summary>
    internal bool Revealing { get; private set; }

    /// <summary>The actions that move the focus up, down, left and right, and the one that presses it.</summary>
    public void Use(ActionId up, ActionId down, ActionId left, ActionId right, ActionId pressAction)
    {
        directions = [up, down, left, right];
        press = pressAction;
    }

    /// <summary>Puts the focus on a button (a screen's own cursor moved); it stays hidden or shown as it was.</summary>
    public void MoveTo(UiButton button) => Current = button;

    internal bool IsPress(ActionId action) => press == action;

    /// <summary>Puts the highlight away until the next key or pad press, as pointer motion does.</summary>
    public void Hide() => Shown = false;

    internal void Reset()
    {
        Current = null;
        openers.Clear();
        heldDirection = -1;
    }

    /// <summary>Follows the frame's input: pointer motion, lost buttons, reveal, movement.</summary>
    internal void Track(InputState input, float seconds)
    {
        if (pointerSeen && (input.PointerPosition != lastPointer || input.PointerDown)) Shown = false;
        lastPointer = input.PointerPosition;
        pointerSeen = true;
        if (Current == null || !ui.CanHoldFocus(Current)) Regain();
        Revealing = false;
        if (input.AnyDown() && !Shown)
        {
            Shown = true;
            Revealing = true;
            heldDirection = HeldDirection(input);
            repeatIn = UiButton.KeyRepeatDelay;
            return;
        }
        if (Shown) Navigate(input, seconds);
    }

    private void Navigate(InputState input, float seconds)
    {
        for (int d = 0; d < directions.Length; d++)
        {
            if (!input.Down(directions[d])) continue;
            heldDirection = d;
            repeatIn = UiButton.KeyRepeatDelay;
            Step(d);
            return;
        }
        if (heldDirection < 0) return;
        if (!input.Held(directions[heldDirection]))
        {
            heldDirection = HeldDirection(input);
            repeatIn = UiButton.KeyRepeatDelay;
            return;
        }
        if ((repeatIn -= seconds) > 0) return;
        repeatIn += UiButton.KeyRepeatInterval;
        Step(heldDirection);
    }

    private int HeldDirection(InputState input)
    {
        for (int d = 0; d < directions.Length; d++)
            if (input.Held(directions[d])) return d;
        return -1;
    }

    /// <summary>Up, down, left, right as unit steps on the screen (y down).</summary>
    private static Vector2 Way(int d) => d switch { 0 => new(0, -1), 1 => new(0, 1), 2 => new(-1, 0), _ => new(1, 0) };

    private void Step(int d)
    {
        if (Current == null || ui.AnyReachableCarries(directions[d])) return;
        if (d >= 2 && Current.StepsSideways) return;
        var from = Current.Object.Get<UiRect>()!.ScreenRect;
        var way = Way(d);
        UiButton? best = null;
        float bestCost = float.MaxValue;
        foreach (var rect in ui.DrawList)
        {
            var b = rect.Object.Get<UiButton>();
            if (b == null || b == Current || !ui.Reachable(b)) continue;
            float cost = Cost(from, rect.ScreenRect, way);
            if (cost < bestCost)
            {
                bestCost = cost;
                best = b;
            }
        }
        if (best != null) Current = best;
    }

    /// <summary>
    /// How far a button lies that way: buttons in the focus's row (or column) come first, nearest
    /// first; others by the gap along the way plus twice their miss across it. Buttons whose centre
    /// is not a quarter of the focus's size beyond its centre that way do not count.
    /// </summary>
    private static float Cost(RectF from, RectF to, Vector2 way)
    {
        var delta = to.Center - from.Center;
        float along = Vector2.Dot(delta, way);
        // Mostly beside the focus is not that way (a lower button in the next column is not "down").
        if (along <= 1 || along <= (way.X != 0 ? from.Width : from.Height) / 4) return float.MaxValue;
        float gap = way.X != 0
            ? MathF.Max(0, way.X > 0 ? to.X - from.Right : from.X - to.Right)
            : MathF.Max(0, way.Y > 0 ? to.Y - from.Bottom : from.Y - to.Bottom);
        float miss = way.X != 0
            ? MathF.Max(0, MathF.Max(to.Y - from.Bottom, from.Y - to.Bottom))
            : MathF.Max(0, MathF.Max(to.X - from.Right, from.X - to.Right));
        float across = way.X != 0 ? MathF.Abs(delta.Y) : MathF.Abs(delta.X);
        return (miss > 0 ? OutOfLine : 0) + gap + 2 * miss + 0.1f * across + 0.01f * along;
    }

    /// <summary>
    /// The focus lost its button (covered by a panel, or its screen put away for another): remember
    /// it, then come back to the newest remembered button that can hold the focus again, or take the
    /// first button of what is on screen now.
    /// </summary>
    private void Regain()
    {
        if (Current != null && !openers.Contains(Current))
        {
            if (openers.Count == RememberedOpeners) openers.RemoveAt(0);
            openers.Add(Current);
        }
        Current = null;
        for (int i = openers.Count - 1; i >= 0; i--)
        {
            if (!ui.CanHoldFocus(openers[i])) continue;
            Current = openers[i];
            openers.RemoveRange(i, openers.Count - i);
            return;
        }
        Current = First();
    }

    private UiButton? First()
    {
        UiButton? first = null, pressed = null, topLeft = null;
        float best = float.MaxValue;
        foreach (var rect in ui.DrawList)
        {
            var b = rect.Object.Get<UiButton>();
            if (b == null || !ui.CanHoldFocus(b)) continue;
            if (b.FocusFirst) first ??= b;
            if (press is { } p && UiSystem.HasAction(b, p)) pressed = b;
            if (!b.Interactable) continue;
            // Reading order: rows of about a button's height, left to right.
            var r = rect.ScreenRect;
            float order = MathF.Round(r.Y / 40) * 100000 + r.X;
            if (order < best)
            {
                best = order;
                topLeft = b;
            }
        }
        return first ?? pressed ?? topLeft;
    }
}
