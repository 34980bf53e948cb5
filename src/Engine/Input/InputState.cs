using System.Numerics;

namespace ArmoredRun.Engine.Input;

/// <summary>
/// Input for the next frame: pointer, tilt and the game's actions by <see cref="ActionId"/>. Events
/// (an action or the pointer going down or up, motion, wheel) gather until a frame runs and are
/// cleared after it, so each one reaches exactly one frame however often the device is read in between.
/// </summary>
public sealed class InputState
{
    /// <summary>Room for more actions than a game of ours has.</summary>
    public const int DefaultCapacity = 64;

    private readonly bool[] down;
    private readonly bool[] held;
    private readonly bool[] up;
    private float tiltX;

    public InputState(int capacity = DefaultCapacity)
    {
        down = new bool[capacity];
        held = new bool[capacity];
        up = new bool[capacity];
    }

    /// <summary>Action ids run from 0 to one below this.</summary>
    public int Capacity => held.Length;

    public bool PointerDown;
    public bool PointerHeld;
    public bool PointerUp;

    /// <summary>Pointer position in window pixels, y down.</summary>
    public Vector2 PointerPosition;

    /// <summary>Horizontal motion of the held pointer this frame in pixels (a move before the press is none of it).</summary>
    public float PointerDeltaX;

    /// <summary>Whether the program's window has the input focus; a host without a window leaves it true.</summary>
    public bool HasFocus = true;

    /// <summary>Mouse wheel notches this frame (positive away from the player).</summary>
    public float Wheel;

    /// <summary>The device of the newest action that went down (the platform says which); hints follow it.</summary>
    public InputDevice LastDevice;

    /// <summary>Sideways tilt of the device, -1 (left) to 1 (right).</summary>
    public float TiltX { get => tiltX; set => tiltX = Math.Clamp(value, -1f, 1f); }

    /// <summary>
    /// The first key or pad input that went down since the last frame, whatever action it works
    /// (or none): for a screen that takes the next input pressed, to bind it. Null when none did.
    /// </summary>
    public InputBinding? Pressed { get; private set; }

    /// <summary>Reports a physical input that went down; the first one reported before a frame is kept.</summary>
    public void NotePressed(InputBinding binding) => Pressed ??= binding;

    public bool Down(ActionId action) => down[action.Value];
    public bool Held(ActionId action) => held[action.Value];
    public bool Up(ActionId action) => up[action.Value];

    /// <summary>Some action went down for the next frame.</summary>
    public bool AnyDown()
    {
        foreach (bool d in down)
            if (d) return true;
        return false;
    }

    /// <summary>
    /// Sets whether an action is held now. A change of the held flag is an event; <paramref name="wentDown"/>
    /// tells of a press since the last reading that may already be over (down and up between two readings).
    /// </summary>
    public void Set(ActionId action, bool isHeld, bool wentDown = false)
    {
        int i = action.Value;
        wentDown |= isHeld && !held[i];
        down[i] |= wentDown;
        up[i] |= !isHeld && (held[i] || wentDown);
        held[i] = isHeld;
    }

    /// <summary>
    /// Makes this state exactly what <paramref name="other"/> holds (every action's held and event
    /// flags, pointer, wheel, tilt, focus, device, the press noted), with no events of its own from
    /// the change: for input that comes from somewhere else than the devices for a while.
    /// </summary>
    public void CopyFrom(InputState other)
    {
        int n = Math.Min(held.Length, other.held.Length);
        Array.Copy(other.held, held, n);
        Array.Copy(other.down, down, n);
        Array.Copy(other.up, up, n);
        PointerDown = other.PointerDown;
        PointerHeld = other.PointerHeld;
        PointerUp = other.PointerUp;
        PointerPosition = other.PointerPosition;
        PointerDeltaX = other.PointerDeltaX;
        HasFocus = other.HasFocus;
        Wheel = other.Wheel;
        LastDevice = other.LastDevice;
        tiltX = other.tiltX;
        Pressed = other.Pressed;
    }

    /// <summary>The held, went-down and went-up flags of the first 64 actions, one bit each (for a recording).</summary>
    internal ulong HeldBits => Bits(held);
    internal ulong DownBits => Bits(down);
    internal ulong UpBits => Bits(up);

    /// <summary>Puts recorded flags back as they were: the events exactly, not derived from a change of the held flag.</summary>
    internal void RestoreBits(ulong heldBits, ulong downBits, ulong upBits, InputBinding? pressed)
    {
        for (int i = 0; i < held.Length && i < 64; i++)
        {
            held[i] = (heldBits >> i & 1) != 0;
            down[i] = (downBits >> i & 1) != 0;
            up[i] = (upBits >> i & 1) != 0;
        }
        Pressed = pressed;
    }

    private static ulong Bits(bool[] flags)
    {
        ulong bits = 0;
        for (int i = 0; i < flags.Length && i < 64; i++)
            if (flags[i]) bits |= 1UL << i;
        return bits;
    }

    /// <summary>Clears the one-frame events (went down, went up, motion) before the next frame's input is read.</summary>
    public void EndFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
        PointerDown = false;
        PointerUp = false;
        PointerDeltaX = 0;
        Wheel = 0;
        Pressed = null;
    }
}
