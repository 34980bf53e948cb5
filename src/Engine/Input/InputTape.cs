using System.Buffers.Binary;
using System.Numerics;

namespace ArmoredRun.Engine.Input;

/// <summary>
/// The input of a run, frame by frame, in a few bytes a frame: a frame that changes nothing and
/// carries no event adds to a count of such frames; any other is one tag byte naming what changed
/// and only those values. The buffer is sized for minutes of play up front and doubles when full,
/// so recording allocates nothing a frame. <see cref="InputTapeReader"/> plays it back.
/// </summary>
public sealed class InputTape
{
    internal const byte HeldChanged = 0x01, Events = 0x02, Flags = 0x04, Pointer = 0x08, Tilt = 0x10, Motion = 0x20, Screen = 0x40, Pressed = 0x80;

    private byte[] buffer;
    private int length;
    private int unchanged;
    private TapeFrame last = TapeFrame.Start;

    public InputTape(int initialBytes = 64 * 1024) { buffer = new byte[Math.Max(16, initialBytes)]; }

    /// <summary>Frames recorded.</summary>
    public int Frames { get; private set; }

    /// <summary>Bytes the recording holds so far, the count of unchanged frames still pending not included.</summary>
    public int Length => length;

    /// <summary>Room in the buffer now (it doubles rarely).</summary>
    public int Capacity => buffer.Length;

    public void Clear()
    {
        length = 0;
        unchanged = 0;
        Frames = 0;
        last = TapeFrame.Start;
    }

    /// <summary>Adds the input of one frame, as the world is about to see it.</summary>
    public void Record(InputState input, float screenWidth, float screenHeight)
    {
        var now = TapeFrame.Of(input, screenWidth, screenHeight);
        Frames++;
        byte tag = now.Difference(last);
        if (tag == 0)
        {
            unchanged++;
            return;
        }
        FlushUnchanged();
        Ensure(64);
        buffer[length++] = tag;
        if ((tag & HeldChanged) != 0) Var(now.Held);
        if ((tag & Events) != 0)
        {
            Var(now.Down);
            Var(now.Up);
        }
        if ((tag & Flags) != 0) buffer[length++] = now.FlagByte;
        if ((tag & Pointer) != 0)
        {
            Float(now.PointerPosition.X);
            Float(now.PointerPosition.Y);
        }
        if ((tag & Tilt) != 0) Float(now.TiltX);
        if ((tag & Motion) != 0)
        {
            Float(now.PointerDeltaX);
            Float(now.Wheel);
        }
        if ((tag & Screen) != 0)
        {
            Float(now.ScreenWidth);
            Float(now.ScreenHeight);
        }
        if ((tag & Pressed) != 0)
        {
            var p = now.Pressed!.Value;
            buffer[length++] = (byte)p.Source;
            Var((ulong)(uint)p.Code);
            buffer[length++] = (byte)p.Modifiers;
            Float(p.Threshold);
        }
        last = now.Sustained();
    }

    /// <summary>A copy of the whole recording, the pending count of unchanged frames written out.</summary>
    public byte[] ToArray()
    {
        FlushUnchanged();
        return buffer.AsSpan(0, length).ToArray();
    }

    private void FlushUnchanged()
    {
        if (unchanged == 0) return;
        Ensure(11);
        buffer[length++] = 0;
        Var((ulong)unchanged);
        unchanged = 0;
    }

    private void Ensure(int more)
    {
        if (length + more <= buffer.Length) return;
        Array.Resize(ref buffer, buffer.Length * 2);
    }

    private void Var(ulong value)
    {
        while (value >= 0x80)
        {
            buffer[length++] = (byte)(value | 0x80);
            value >>= 7;
        }
        buffer[length++] = (byte)value;
    }

    private void Float(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(buffer.AsSpan(length), value);
        length += 4;
    }
}

/// <summary>What one frame of input holds, as the tape compares and keeps it.</summary>
internal struct TapeFrame
{
    public ulong Held, Down, Up;
    public bool PointerHeld, PointerDown, PointerUp, HasFocus;
    public InputDevice LastDevice;
    public Vector2 PointerPosition;
    public float TiltX, PointerDeltaX, Wheel, ScreenWidth, ScreenHeight;
    public InputBinding? Pressed;

    public static TapeFrame Start => new() { HasFocus = true, ScreenWidth = 1280, ScreenHeight = 720 };

    public static TapeFrame Of(InputState input, float screenWidth, float screenHeight) => new()
    {
        Held = input.HeldBits,
        Down = input.DownBits,
        Up = input.UpBits,
        PointerHeld = input.PointerHeld,
        PointerDown = input.PointerDown,
        PointerUp = input.PointerUp,
        HasFocus = input.HasFocus,
        LastDevice = input.LastDevice,
        PointerPosition = input.PointerPosition,
        TiltX = input.TiltX,
        PointerDeltaX = input.PointerDeltaX,
        Wheel = input.Wheel,
        ScreenWidth = screenWidth,
        ScreenHeight = screenHeight,
        Pressed = input.Pressed,
    };

    public readonly byte FlagByte => (byte)((PointerHeld ? 1 : 0) | (PointerDown ? 2 : 0) | (PointerUp ? 4 : 0) | (HasFocus ? 8 : 0) | (byte)LastDevice << 4);

    public void SetFlags(byte flags)
    {
        PointerHeld = (flags & 1) != 0;
        PointerDown = (flags & 2) != 0;
        PointerUp = (flags & 4) != 0;
        HasFocus = (flags & 8) != 0;
        LastDevice = (InputDevice)(flags >> 4 & 1);
    }

    /// <summary>The tag of what this frame must write after <paramref name="before"/>: what changed, and the events it carries. 0: nothing.</summary>
    public readonly byte Difference(in TapeFrame before)
    {
        int tag = 0;
        if (Held != before.Held) tag |= InputTape.HeldChanged;
        if (Down != 0 || Up != 0) tag |= InputTape.Events;
        if (FlagByte != before.FlagByte || PointerDown || PointerUp) tag |= InputTape.Flags;
        if (PointerPosition != before.PointerPosition) tag |= InputTape.Pointer;
        if (BitConverter.SingleToInt32Bits(TiltX) != BitConverter.SingleToInt32Bits(before.TiltX)) tag |= InputTape.Tilt;
        if (PointerDeltaX != 0 || Wheel != 0) tag |= InputTape.Motion;
        if (ScreenWidth != before.ScreenWidth || ScreenHeight != before.ScreenHeight) tag |= InputTape.Screen;
        if (Pressed != null) tag |= InputTape.Pressed;
        return (byte)tag;
    }

    /// <summary>The next frame after this one when nothing changed and nothing happened.</summary>
    public readonly TapeFrame Sustained() => this with { Down = 0, Up = 0, PointerDown = false, PointerUp = false, PointerDeltaX = 0, Wheel = 0, Pressed = null };
}
