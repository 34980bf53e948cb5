using System.Runtime.InteropServices;
using ArmoredRun.Engine.Input;

namespace ArmoredRun.Desktop.Input;

/// <summary>
/// A gamepad as the kernel's joystick events tell it, by the layout most pads of the kind share:
/// buttons A, B, X, Y, LB, RB, Back, Start, Guide, left and right stick press; axes left X and Y,
/// LT, right X and Y, RT, then the d-pad as two axes, which the game reads as the d-pad's buttons.
/// Each event is 8 bytes (time in ms, a signed 16-bit value, the type, the number); one marked as
/// the state at opening sets what is held without counting as a press, and the bytes of an event
/// cut short wait for the rest. Allocates nothing.
/// </summary>
public sealed class JoystickState
{
    public const int EventSize = 8;
    private const byte ButtonEvent = 1, AxisEvent = 2, StateAtOpening = 0x80;
    private const float FullTravel = 32767f;
    private const int DpadX = 6, DpadY = 7;

    /// <summary>How far a d-pad axis must go to be a press: half its travel, so a pad reporting part-way values still counts.</summary>
    private const int DpadPoint = 16384;

    private static readonly PadButton[] Buttons =
    [
        PadButton.FaceDown, PadButton.FaceRight, PadButton.FaceLeft, PadButton.FaceUp,
        PadButton.LeftShoulder, PadButton.RightShoulder, PadButton.Select, PadButton.Start, PadButton.Guide,
        PadButton.LeftStick, PadButton.RightStick,
    ];

    private static readonly PadAxis[] Axes =
        [PadAxis.LeftX, PadAxis.LeftY, PadAxis.LeftTrigger, PadAxis.RightX, PadAxis.RightY, PadAxis.RightTrigger];

    private readonly bool[] held = new bool[(int)PadButton.RightStick + 1];
    private readonly bool[] wentDown = new bool[(int)PadButton.RightStick + 1];
    private readonly float[] axes = new float[Axes.Length];
    private readonly byte[] partial = new byte[EventSize];
    private int partialLength;

    public JoystickState() => Reset();

    public bool Held(PadButton button) => held[(int)button];

    /// <summary>The button went down in this reading's events, even if it is already up again.</summary>
    public bool WentDown(PadButton button) => wentDown[(int)button];

    /// <summary>Sticks -1 to 1 (left or up is -1), triggers from -1 at rest to 1 pulled.</summary>
    public float Axis(PadAxis axis) => axes[(int)axis];

    /// <summary>A new reading: the last one's presses are over, what is held stays held.</summary>
    public void BeginReading() => Array.Clear(wentDown);

    /// <summary>Nothing held, sticks centred, triggers at rest: a pad just opened or gone.</summary>
    public void Reset()
    {
        Array.Clear(held);
        Array.Clear(wentDown);
        Array.Clear(axes);
        axes[(int)PadAxis.LeftTrigger] = axes[(int)PadAxis.RightTrigger] = -1;
        partialLength = 0;
    }

    /// <summary>Takes in bytes as read from the device; an event's bytes may come in more than one piece.</summary>
    public void Feed(ReadOnlySpan<byte> bytes)
    {
        while (bytes.Length > 0)
        {
            if (partialLength == 0 && bytes.Length >= EventSize)
            {
                Apply(bytes[..EventSize]);
                bytes = bytes[EventSize..];
                continue;
            }
            int take = Math.Min(EventSize - partialLength, bytes.Length);
            bytes[..take].CopyTo(partial.AsSpan(partialLength));
            partialLength += take;
            bytes = bytes[take..];
            if (partialLength < EventSize) return;
            partialLength = 0;
            Apply(partial);
        }
    }

    private void Apply(ReadOnlySpan<byte> e)
    {
        // The kernel writes the value in the machine's own byte order.
        short value = MemoryMarshal.Read<short>(e[4..]);
        bool atOpening = (e[6] & StateAtOpening) != 0;
        int type = e[6] & ~StateAtOpening, number = e[7];
        if (type == ButtonEvent && number < Buttons.Length) Set(Buttons[number], value != 0, atOpening);
        else if (type == AxisEvent && number < Axes.Length) axes[(int)Axes[number]] = Math.Clamp(value / FullTravel, -1f, 1f);
        else if (type == AxisEvent && number == DpadX)
        {
            Set(PadButton.DpadLeft, value <= -DpadPoint, atOpening);
            Set(PadButton.DpadRight, value >= DpadPoint, atOpening);
        }
        else if (type == AxisEvent && number == DpadY)
        {
            Set(PadButton.DpadUp, value <= -DpadPoint, atOpening);
            Set(PadButton.DpadDown, value >= DpadPoint, atOpening);
        }
    }

    private void Set(PadButton button, bool down, bool atOpening)
    {
        int b = (int)button;
        if (down && !held[b] && !atOpening) wentDown[b] = true;
        held[b] = down;
    }
}
