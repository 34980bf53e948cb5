using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.controls;

namespace ArmoredRun.Game.ui;

/// <summary>
/// Lets the player move the level map sideways by dragging, with the mouse wheel and with the
/// menu's left and right keys, within the strip's extent, keeping a pinned part of the strip where it is. A drag
/// longer than a few pixels is not also a press of the level button it started on.
/// </summary>
public sealed class LevelMapScroller : Behaviour
{
    /// <summary>Pixels of pointer travel after which a press counts as a drag.</summary>
    public const float DragThreshold = 12;

    /// <summary>The moving strip (the map's content).</summary>
    public SceneObject? content;

    /// <summary>The window onto the strip; drags start inside it.</summary>
    public UiRect? viewport;

    /// <summary>Width of the strip and its local x at its scene position, where its left end is at the viewport's left edge.</summary>
    public float contentWidth;
    public float homeX;

    /// <summary>A child of the strip laid out like it that stays in view wherever the strip is.</summary>
    public SceneObject? pinned;

    public float wheelStep = 260;
    public float keySpeed = 1400;

    private bool dragging;
    private float travel;

    /// <summary>True while the pointer release that ends a drag which moved the strip is being handled: its button click is dropped (a key's click is not).</summary>
    public bool SwallowsClick => travel > DragThreshold && World.Input.PointerUp;

    protected override void Frame()
    {
        if (content == null || viewport == null) return;
        var input = World.Input;
        if (input.PointerDown)
        {
            dragging = viewport.ScreenRect.Contains(input.PointerPosition);
            travel = 0;
        }
        float scale = MathF.Max(viewport.ScreenScale, 1e-3f);
        // A drag starts where the press went down: motion reported with the press itself is the pointer
        // arriving there (a touch tap, or a mouse moved and pressed between two frames).
        if (dragging && input.PointerHeld && !input.PointerDown && input.PointerDeltaX != 0)
        {
            travel += MathF.Abs(input.PointerDeltaX);
            ScrollBy(input.PointerDeltaX / scale);
        }
        if (!input.PointerHeld) dragging = false;
        // The click of a release comes before this step, so a drag is forgotten one frame after it ends.
        if (!input.PointerHeld && !input.PointerUp) travel = 0;
        if (input.Wheel != 0) ScrollBy(input.Wheel * wheelStep);
        float keys = (input.Held(GameActions.MenuLeft) ? 1 : 0) - (input.Held(GameActions.MenuRight) ? 1 : 0);
        if (keys != 0) ScrollBy(keys * keySpeed * Time.UnscaledFrameTime);
        Pin();
    }

    /// <summary>Cancels the strip's scroll for the pinned part (the strip may also have been moved by others).</summary>
    private void Pin()
    {
        if (pinned == null || content == null) return;
        var p = pinned.Transform.LocalPosition;
        pinned.Transform.LocalPosition = new Vector3(homeX - content.Transform.LocalPosition.X, p.Y, p.Z);
    }

    /// <summary>Moves the strip right by <paramref name="dx"/> canvas units, keeping both of its ends reachable.</summary>
    public void ScrollBy(float dx)
    {
        if (content == null || viewport == null) return;
        float viewWidth = viewport.ScreenRect.Width / MathF.Max(viewport.ScreenScale, 1e-3f);
        float min = homeX + MathF.Min(0, viewWidth - contentWidth);
        var p = content.Transform.LocalPosition;
        content.Transform.LocalPosition = new Vector3(Math.Clamp(p.X + dx, min, homeX), p.Y, p.Z);
    }
}
