using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;

namespace ArmoredRun.Game.ui;

/// <summary>
/// Lets the player move the level map sideways by dragging and with the mouse wheel, within the
/// strip's extent, keeping a pinned part of the strip where it is, and glides the strip to bring
/// a part of it into view when asked (the level cursor keeps its level in view so). A drag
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

    /// <summary>Room kept between a part brought into view and the viewport's edge, in canvas units.</summary>
    public float revealMargin = 64;

    /// <summary>Share of the way left that a glide covers each second (it slows as it arrives).</summary>
    public float glideRate = 12;

    private bool dragging;
    private float travel;
    private bool gliding;
    private float glideTo;

    /// <summary>True while the pointer release that ends a drag which moved the strip is being handled: its button click is dropped (a key's click is not).</summary>
    public bool SwallowsClick => travel > DragThreshold && World.Input.PointerUp;

    /// <summary>Whether the strip is still on its way to a part brought into view.</summary>
    public bool Gliding => gliding;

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
            gliding = false;
            ScrollBy(input.PointerDeltaX / scale);
        }
        if (!input.PointerHeld) dragging = false;
        // The click of a release comes before this step, so a drag is forgotten one frame after it ends.
        if (!input.PointerHeld && !input.PointerUp) travel = 0;
        if (input.Wheel != 0)
        {
            gliding = false;
            ScrollBy(input.Wheel * wheelStep);
        }
        if (gliding) Glide(Time.UnscaledFrameTime);
        Pin();
    }

    /// <summary>
    /// Glides the strip just far enough that <paramref name="shown"/> (a window rectangle of
    /// something on the strip, from the last layout) lies inside the viewport, clear of its edges
    /// by <see cref="revealMargin"/> or the <paramref name="margin"/> given (canvas units).
    /// </summary>
    public void Reveal(RectF shown, float? margin = null)
    {
        if (content == null || viewport == null) return;
        float scale = MathF.Max(viewport.ScreenScale, 1e-3f);
        var view = viewport.ScreenRect;
        float room = (margin ?? revealMargin) * scale, dx = 0;
        if (shown.X < view.X + room) dx = view.X + room - shown.X;
        else if (shown.Right > view.Right - room) dx = view.Right - room - shown.Right;
        if (dx == 0) return;
        glideTo = Clamp(content.Transform.LocalPosition.X + dx / scale);
        gliding = true;
    }

    private void Glide(float seconds)
    {
        var p = content!.Transform.LocalPosition;
        float left = glideTo - p.X;
        float x = MathF.Abs(left) < 0.5f ? glideTo : p.X + left * MathF.Min(1, seconds * glideRate);
        if (x == glideTo) gliding = false;
        content.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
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
        var p = content.Transform.LocalPosition;
        content.Transform.LocalPosition = new Vector3(Clamp(p.X + dx), p.Y, p.Z);
    }

    private float Clamp(float x)
    {
        float viewWidth = viewport!.ScreenRect.Width / MathF.Max(viewport.ScreenScale, 1e-3f);
        return Math.Clamp(x, homeX + MathF.Min(0, viewWidth - contentWidth), homeX);
    }
}
