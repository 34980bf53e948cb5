/*
 * Decodes a compact recording in which each record starts with a tag byte: zero introduces a run
 * of identical frames, and other values say which fields follow. Next either uses up one frame of
 * the current run or has Read decode a record into the current frame, then copies that frame into
 * the caller's input state. The reader only moves forward, so callers test AtEnd before each Next,
 * and the screen size belongs to the frame last played.
 */
using System.Buffers.Binary;

namespace ArmoredRun.Engine.Input;

/// <summary>
/// Plays an <see cref="InputTape"/>'s bytes back, frame by frame, into an input state and the
/// screen size the world had. Bytes that do not make a whole recording throw <see cref="InvalidDataException"/>.
/// </summary>
public sealed class InputTapeReader
{
    private readonly byte[] bytes;
    private int at;
    /// <summary>
    /// Frames of the current run still to be played without reading bytes; AtEnd waits for them
    /// even when the bytes are used up.
    /// </summary>
    private long unchanged;
    private TapeFrame current = TapeFrame.Start;

    public InputTapeReader(byte[] bytes) { this.bytes = bytes; }

    /// <summary>Every byte has been played.</summary>
    public bool AtEnd => at >= bytes.Length && unchanged == 0;

    public float ScreenWidth => current.ScreenWidth;
    public float ScreenHeight => current.ScreenHeight;

    /// <summary>Counts the frames the bytes hold, checking they decode whole.</summary>
    public static int CountFrames(byte[] bytes)
    {
        var reader = new InputTapeReader(bytes);
        var scratch = new InputState();
        int frames = 0;
        while (!reader.AtEnd)
        {
            reader.Next(scratch);
            frames++;
        }
        return frames;
    }

    /// <summary>Puts the next frame's input into <paramref name="input"/>, whatever it held.</summary>
    public void Next(InputState input)
    {
        // Reading comes before any copying, so when a record is damaged the caller's input is left
        // untouched.
        if (unchanged > 0) unchanged--;
        else Read();
        input.RestoreBits(current.Held, current.Down, current.Up, current.Pressed);
        input.PointerHeld = current.PointerHeld;
        input.PointerDown = current.PointerDown;
        input.PointerUp = current.PointerUp;
        input.HasFocus = current.HasFocus;
        input.LastDevice = current.LastDevice;
        input.PointerPosition = current.PointerPosition;
        input.TiltX = current.TiltX;
        input.PointerDeltaX = current.PointerDeltaX;
        input.Wheel = current.Wheel;
    }

    private void Read()
    {
        current = current.Sustained();
        byte tag = Byte();
        if (tag == 0)
        {
            // This call plays the run's first frame itself: a run of 5 leaves 4 for later calls. A
            // run of 0 would leave -1, which AtEnd does not accept as finished.
            ulong run = Var();
            if (run == 0 || run > int.MaxValue) throw Broken();
            unchanged = (long)run - 1;
            return;
        }
        // The order of these tests is the byte layout, so reordering them would misread existing
        // tapes.
        if ((tag & InputTape.HeldChanged) != 0) current.Held = Var();
        if ((tag & InputTape.Events) != 0)
        {
            current.Down = Var();
            current.Up = Var();
        }
        if ((tag & InputTape.Flags) != 0) current.SetFlags(Byte());
        if ((tag & InputTape.Pointer) != 0) current.PointerPosition = new(Float(), Float());
        if ((tag & InputTape.Tilt) != 0) current.TiltX = Float();
        if ((tag & InputTape.Motion) != 0)
        {
            current.PointerDeltaX = Float();
            current.Wheel = Float();
        }
        if ((tag & InputTape.Screen) != 0)
        {
            current.ScreenWidth = Float();
            current.ScreenHeight = Float();
        }
        if ((tag & InputTape.Pressed) != 0)
        {
            var source = (InputSource)Byte();
            int code = (int)Var();
            var modifiers = (KeyModifier)Byte();
            current.Pressed = InputBinding.FromParts(source, code, modifiers, Float());
        }
    }

    private byte Byte() => at < bytes.Length ? bytes[at++] : throw Broken();

    /// <summary>
    /// Seven bits per byte, lowest group first, with the high bit set while more follow: 0xAC 0x02
    /// gives 44 + (2 &lt;&lt; 7) = 300. A tenth byte that still asks for more is rejected.
    /// </summary>
    private ulong Var()
    {
        ulong value = 0;
        for (int shift = 0; shift < 64; shift += 7)
        {
            byte b = Byte();
            value |= (ulong)(b & 0x7F) << shift;
            if ((b & 0x80) == 0) return value;
        }
        throw Broken();
    }

    private float Float()
    {
        // Checked here so that a short tail raises InvalidDataException rather than the span
        // reader's own exception.
        if (at + 4 > bytes.Length) throw Broken();
        float value = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(at));
        at += 4;
        return float.IsFinite(value) ? value : throw Broken();
    }

    private static InvalidDataException Broken() => new("the recorded input is cut short or damaged");
}
