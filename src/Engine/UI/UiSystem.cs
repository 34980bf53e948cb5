using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Input;

namespace ArmoredRun.Engine.UI;

/// <summary>
/// Lays out every canvas for the window size, keeps the visible elements in drawing order and
/// turns pointer and key input into button presses, releases and clicks.
/// </summary>
public sealed class UiSystem
{
    private readonly List<Canvas> canvases = new();
    private readonly List<UiRect> drawList = new();
    private UiButton?[] keyHolders = [];
    private float[] nextRepeat = [];
    private UiButton? pointerHolder;

    public UiSystem() { Focus = new UiFocus(this); }

    /// <summary>The button keys and pads work without a pointer, and its highlight.</summary>
    public UiFocus Focus { get; }

    /// <summary>Visible elements from the last layout, back to front.</summary>
    public ReadOnlyItems<UiRect> DrawList => new(drawList);

    internal void Add(Canvas c) => canvases.Add(c);
    internal void Remove(Canvas c) => canvases.Remove(c);

    internal void Reset()
    {
        pointerHolder = null;
        Array.Clear(keyHolders);
        Focus.Reset();
    }

    /// <summary>Computes every visible element's window rectangle.</summary>
    public void Layout(float screenWidth, float screenHeight)
    {
        drawList.Clear();
        SortCanvases();
        foreach (var canvas in canvases)
        {
            if (!canvas.Object.ActiveInHierarchy) continue;
            // The smaller ratio makes the whole reference area fit: a 1920x720 window against
            // 1280x720 gives min(1.5, 1) = 1. The root rectangle still spans all 1920 pixels, so
            // anchors reach the window's edges.
            float scale = MathF.Min(screenWidth / canvas.ReferenceWidth, screenHeight / canvas.ReferenceHeight);
            if (scale <= 0) continue;
            var root = new RectF(0, 0, screenWidth, screenHeight);
            foreach (var child in canvas.Object.Children) LayoutObject(child, root, scale, Vector2.One);
        }
    }

    /// <summary>
    /// Insertion sort in place: the strict comparison keeps canvases of equal order in their
    /// current sequence, so they do not swap places between layouts, and an already sorted list
    /// costs one pass.
    /// </summary>
    private void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > c.SortOrder) { canvases[j + 1] = canvases[j]; j--; }
            canvases[j + 1] = c;
        }
    }

    /// <summary>
    /// An object without a UiRect hands its parent's rectangle and scale on unchanged; an inactive
    /// one ends the walk for its whole subtree. Parents enter the list before their children, so
    /// children lie on top.
    /// </summary>
    private void LayoutObject(SceneObject o, RectF parent, float scale, Vector2 parentScale)
    {
        if (!o.ActiveSelf) return;
        var rect = o.Get<UiRect>();
        var own = parent;
        var chainScale = parentScale;
        if (rect != null)
        {
            var local = o.Transform.LocalScale;
            chainScale = new Vector2(parentScale.X * local.X, parentScale.Y * local.Y);
            if (rect.Stretch)
            {
                float m = rect.Margin * scale;
                own = new RectF(parent.X + m, parent.Y + m, parent.Width - 2 * m, parent.Height - 2 * m);
            }
            else
            {
                var anchor = new Vector2(parent.X + rect.Anchor.X * parent.Width, parent.Y + rect.Anchor.Y * parent.Height);
                // Uses the scale inherited from the parents, not the element's own, so scaling an
                // element grows it about its centre without moving it. An offset of 10 at canvas
                // scale 1.5 under a parent scaled by 2 is 30 pixels.
                var offset = new Vector2(o.Transform.LocalPosition.X, o.Transform.LocalPosition.Y) * scale * parentScale;
                own = RectF.FromCenter(anchor + offset, rect.Size * scale * chainScale);
            }
            rect.ScreenRect = own;
            rect.ScreenScale = scale * chainScale.Y;
            drawList.Add(rect);
        }
        foreach (var child in o.Children) LayoutObject(child, own, scale, chainScale);
    }

    /// <summary>The topmost button under a point, or null when nothing or a blocking panel is there.</summary>
    public UiButton? ButtonAt(Vector2 point)
    {
        for (int i = drawList.Count - 1; i >= 0; i--)
        {
            var r = drawList[i];
            if (!r.ScreenRect.Contains(point)) continue;
            var button = r.Object.Get<UiButton>();
            // Tested before the blocker, so a button on the blocking element itself still works. A
            // button that is not interactable falls through to its image and then to whatever lies
            // below.
            if (button != null && button.Interactable) return button;
            var image = r.Object.Get<UiImage>();
            if (image != null && image.BlocksPointer) return null;
        }
        return null;
    }

    /// <param name="seconds">Real time of this frame, for key repeat.</param>
    internal void ProcessInput(InputState input, float seconds)
    {
        ProcessPointer(input);
        Focus.Track(input, seconds);
        ProcessKeys(input, seconds);
    }

    /// <summary>Pointer presses and the focus's movement, while a modal reads its keys itself.</summary>
    internal void ProcessPointerAndFocus(InputState input, float seconds)
    {
        ProcessPointer(input);
        Focus.Track(input, seconds);
    }

    /// <summary>Pointer presses only (a modal reads its keys itself).</summary>
    internal void ProcessPointer(InputState input)
    {
        UpdateHover(input.PointerPosition);
        if (input.PointerDown && pointerHolder == null)
        {
            pointerHolder = ButtonAt(input.PointerPosition);
            if (pointerHolder != null) Press(pointerHolder);
        }
        if (input.PointerUp && pointerHolder != null)
        {
            var b = pointerHolder;
            // Cleared before the callbacks run, so the hold ends even if one throws. The click
            // needs the button active and still under the pointer; the release does not.
            pointerHolder = null;
            Release(b, b.Object.ActiveInHierarchy && b.Object.Get<UiRect>() is { } r && r.ScreenRect.Contains(input.PointerPosition));
        }
    }

    /// <summary>
    /// An action goes down: its button is pressed and, if it acts on a click, clicked at once. The
    /// action coming up releases it. Down and up in one frame (a tap shorter than a frame) do both.
    /// </summary>
    private void ProcessKeys(InputState input, float seconds)
    {
        if (keyHolders.Length != input.Capacity)
        {
            keyHolders = new UiButton?[input.Capacity];
            nextRepeat = new float[input.Capacity];
        }
        for (int k = 0; k < keyHolders.Length; k++)
        {
            var action = new ActionId(k);
            if (input.Down(action) && keyHolders[k] == null)
            {
                // The press action works the focused button once the highlight is up (nothing while that button waits).
                var b = Focus.IsPress(action) && !Focus.Revealing && Focus.Current is { } focused && CanHoldFocus(focused)
                    ? (focused.Interactable ? focused : null)
                    : TopmostWithAction(action);
                if (b != null)
                {
                    keyHolders[k] = b;
                    nextRepeat[k] = UiButton.KeyRepeatDelay;
                    Press(b);
                    b.OnClick?.Invoke();
                }
            }
            else if (keyHolders[k] is { KeyRepeats: true, Interactable: true } repeating && input.Held(action)
                && repeating.Object.ActiveInHierarchy && (nextRepeat[k] -= seconds) <= 0)
            {
                nextRepeat[k] += UiButton.KeyRepeatInterval;
                repeating.OnClick?.Invoke();
            }
            if (input.Up(action) && keyHolders[k] is { } held)
            {
                keyHolders[k] = null;
                Release(held, click: false);
            }
        }
    }

    private void UpdateHover(Vector2 pointer)
    {
        var hovered = ButtonAt(pointer);
        foreach (var r in drawList)
            if (r.Object.Get<UiButton>() is { } b) b.IsHovered = b == hovered;
    }

    /// <summary>The button a press of the action would work now (as of this frame's layout); null when none would.</summary>
    public UiButton? ButtonFor(ActionId action) => TopmostWithAction(action);

    /// <summary>The topmost button with the action that no blocking panel covers (keys reach only what the pointer could).</summary>
    private UiButton? TopmostWithAction(ActionId action)
    {
        for (int i = drawList.Count - 1; i >= 0; i--)
        {
            var b = drawList[i].Object.Get<UiButton>();
            if (b == null || !b.Interactable || !HasAction(b, action)) continue;
            if (!CoveredByBlocker(i)) return b;
        }
        return null;
    }

    /// <summary>The focus may move to the button: it answers now and <see cref="CanHoldFocus"/>.</summary>
    internal bool Reachable(UiButton b) => b.Interactable && CanHoldFocus(b);

    /// <summary>
    /// The focus may rest on the button: laid out this frame, focusable and under no blocking panel
    /// (a button that answers only in a moment, as a countdown's, may hold it meanwhile).
    /// </summary>
    internal bool CanHoldFocus(UiButton b)
    {
        if (!b.Focusable || !b.Object.ActiveInHierarchy) return false;
        for (int i = drawList.Count - 1; i >= 0; i--)
            if (drawList[i].Object == b.Object) return !CoveredByBlocker(i);
        return false;
    }

    /// <summary>Some button the pointer could reach answers the action itself.</summary>
    internal bool AnyReachableCarries(ActionId action) => TopmostWithAction(action) != null;

    internal static bool HasAction(UiButton b, ActionId action)
    {
        foreach (var a in b.Actions)
            if (a == action) return true;
        return false;
    }

    /// <summary>
    /// Only later entries are drawn above the button. Blockers among its own descendants do not
    /// count, so a button can carry a blocking image as a child without losing its keys.
    /// </summary>
    private bool CoveredByBlocker(int index)
    {
        var below = drawList[index];
        for (int j = index + 1; j < drawList.Count; j++)
        {
            var above = drawList[j];
            if (above.Object.Get<UiImage>() is not { BlocksPointer: true }) continue;
            if (above.ScreenRect.Overlaps(below.ScreenRect) && !IsInside(above.Object, below.Object)) return true;
        }
        return false;
    }

    private static bool IsInside(SceneObject o, SceneObject ancestor)
    {
        for (var p = o.Parent; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    private static void Press(UiButton b)
    {
        b.IsPressed = true;
        b.OnPress?.Invoke();
    }

    /// <summary>
    /// IsPressed is already false when the callbacks run, and OnRelease comes before OnClick, the
    /// same order as in UiButton.Tap.
    /// </summary>
    private static void Release(UiButton b, bool click)
    {
        b.IsPressed = false;
        b.OnRelease?.Invoke();
        if (click) b.OnClick?.Invoke();
    }
}
