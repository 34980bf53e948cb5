using System.Numerics;

namespace ArmoredRun.Engine.Input;

/// <summary>The keys the game reads by name; the desktop maps real keys and pad buttons onto them.</summary>
public enum Key
{
    Up, Down, Left, Right, Enter, Space, Fire, Pause, Camera, One, Two, Tab, Backspace,
    Count,
}

/// <summary>
/// Input for the next frame: back key, pointer, tilt and named keys. Events (a key or the pointer
/// going down or up, motion, wheel) gather until a frame runs and are cleared after it, so each
/// one reaches exactly one frame however often the device is read in between.
/// </summary>
public sealed class InputState
{
    private readonly bool[] down = new bool[(int)Key.Count];
    private readonly bool[] held = new bool[(int)Key.Count];
    private readonly bool[] up = new bool[(int)Key.Count];
    private float tiltX;

    /// <summary>The device back key (Escape) went down in this frame.</summary>
    public bool BackDown;

    public bool PointerDown;
    public bool PointerHeld;
    public bool PointerUp;

    /// <summary>Pointer position in window pixels, y down.</summary>
    public Vector2 PointerPosition;

    /// <summary>Horizontal motion of the held pointer this frame in pixels (a move before the press is none of it).</summary>
    public float PointerDeltaX;

    /// <summary>Mouse wheel notches this frame (positive away from the player).</summary>
    public float Wheel;

    /// <summary>Sideways tilt of the device, -1 (left) to 1 (right).</summary>
    public float TiltX { get => tiltX; set => tiltX = Math.Clamp(value, -1f, 1f); }

    public bool KeyDown(Key k) => down[(int)k];
    public bool KeyHeld(Key k) => held[(int)k];
    public bool KeyUp(Key k) => up[(int)k];

    /// <summary>
    /// Sets whether a key is held now. A change of the held flag is an event; <paramref name="wentDown"/>
    /// tells of a press since the last reading that may already be over (down and up between two readings).
    /// </summary>
    public void SetKey(Key k, bool isHeld, bool wentDown = false)
    {
        int i = (int)k;
        wentDown |= isHeld && !held[i];
        down[i] |= wentDown;
        up[i] |= !isHeld && (held[i] || wentDown);
        held[i] = isHeld;
    }

    /// <summary>Clears the one-frame events (went down, went up, motion) before the next frame's input is read.</summary>
    public void EndFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
        BackDown = false;
        PointerDown = false;
        PointerUp = false;
        PointerDeltaX = 0;
        Wheel = 0;
    }
}
