using ArmoredRun.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Input;

/// <summary>
/// The keyboard, mouse and first gamepad through raylib. Presses come from raylib's press queue,
/// which also holds a press released within the same poll that shows nowhere else. When raylib
/// has no pad the joystick device's pad, if one is open, answers instead.
/// </summary>
internal sealed class RaylibDevices(JoystickDevice joystick) : IInputDevices
{
    private const int Pad = 0;
    private const int KeyCodes = 512;
    private readonly bool[] pressed = new bool[KeyCodes];

    /// <summary>Raylib has a pad its mappings know.</summary>
    public bool MappedPad { get; private set; }

    public bool PadPresent => MappedPad || joystick.IsOpen;

    /// <summary>Takes in what happened since the last reading; call once a reading, before the questions.</summary>
    public void Poll()
    {
        Array.Clear(pressed);
        for (int code = GetKeyPressed(); code != 0; code = GetKeyPressed())
            if (code is > 0 and < KeyCodes) pressed[code] = true;
        // Raylib keeps its pad list up to date as pads come and go; asking each reading is one flag.
        MappedPad = IsGamepadAvailable(Pad);
    }

    /// <summary>The pad's name as the system reports it (read only when it arrives).</summary>
    public string PadName() => GetGamepadName_(Pad) is { Length: > 0 } name ? name : "an unnamed pad";

    public bool KeyHeld(KeyCode key) => RaylibCodes.Key(key) is var k && k != KeyboardKey.Null && IsKeyDown(k);

    public bool KeyWentDown(KeyCode key) => (int)RaylibCodes.Key(key) is > 0 and < KeyCodes and var code && pressed[code];

    public bool PointerHeld(PointerButton button) => IsMouseButtonDown(RaylibCodes.Mouse(button));
    public bool PointerWentDown(PointerButton button) => IsMouseButtonPressed(RaylibCodes.Mouse(button));

    public bool PadHeld(PadButton button) => MappedPad ? IsGamepadButtonDown(Pad, RaylibCodes.Pad(button)) : joystick.State.Held(button);
    public bool PadWentDown(PadButton button) => MappedPad ? IsGamepadButtonPressed(Pad, RaylibCodes.Pad(button)) : joystick.State.WentDown(button);
    public float PadAxisValue(PadAxis axis) => MappedPad ? GetGamepadAxisMovement(Pad, RaylibCodes.Axis(axis)) : joystick.State.Axis(axis);
}
