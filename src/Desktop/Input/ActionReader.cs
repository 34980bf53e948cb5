using ArmoredRun.Engine.Input;
using ArmoredRun.Game.controls;

namespace ArmoredRun.Desktop.Input;

/// <summary>
/// Turns one reading of the devices into the game's actions by the world's controls table: an
/// action is held while any of its bindings is, and went down when any of them did. A chord
/// (Alt+Enter) keeps its key from working alone while its modifiers are held, so Alt+Enter is
/// not also an Enter. The tilt follows the tilt stick past its dead zone, else the steering keys
/// ramp it (<see cref="TiltRamp"/>). The input's last device follows the keyboard or pad binding
/// that set an action going, and the first input pressed is reported
/// (<see cref="FirstPress"/>), for binding. Allocates nothing.
/// </summary>
public sealed class ActionReader
{
    private readonly bool[] wentDown = new bool[GameActions.Count];
    private readonly bool[] chordHeld = new bool[(int)KeyCode.Count];
    private readonly TiltRamp tilt = new();
    private readonly FirstPress firstPress = new();
    private float stickSteering = 1, stickDeadZone = TiltRamp.StickDeadZone;

    /// <summary>The player's steering feel: keys' and stick's sensitivity (1 the game's own) and the stick's dead zone (a fraction of its travel).</summary>
    public void SetFeel(float keySteering, float stickSteering, float stickDeadZone)
    {
        tilt.KeyScale = keySteering;
        this.stickSteering = stickSteering;
        this.stickDeadZone = stickDeadZone;
    }

    /// <summary>The action went down in the last reading (for what the desktop answers itself, once per press).</summary>
    public bool WentDown(ActionId action) => wentDown[action.Value];

    public void Read(ControlsTable table, IInputDevices devices, InputState input, float seconds)
    {
        MarkChords(table, devices);
        foreach (var entry in table.Entries)
        {
            bool held = false, went = false, wasHeld = input.Held(entry.Id);
            foreach (var binding in entry.Bindings)
            {
                bool bindingHeld = Held(binding, devices), bindingWent = WentDown(binding, devices);
                held |= bindingHeld;
                went |= bindingWent;
                // The device that set an action going is the one hints name from now on; the mouse names none.
                if ((bindingWent || (bindingHeld && !wasHeld)) && binding.Source != InputSource.Pointer)
                    input.LastDevice = binding.Source == InputSource.Key ? InputDevice.Keyboard : InputDevice.Pad;
            }
            input.Set(entry.Id, held, went);
            wentDown[entry.Id.Value] = went;
        }
        input.TiltX = NextTilt(table, devices, seconds);
        firstPress.Read(devices, input);
    }

    /// <summary>Notes the keys of every chord whose modifiers are held now.</summary>
    private void MarkChords(ControlsTable table, IInputDevices devices)
    {
        Array.Clear(chordHeld);
        foreach (var entry in table.Entries)
            foreach (var binding in entry.Bindings)
                if (binding.Source == InputSource.Key && binding.Modifiers != KeyModifier.None && ModifiersHeld(binding.Modifiers, devices))
                    chordHeld[(int)binding.Key] = true;
    }

    private bool Held(in InputBinding binding, IInputDevices devices) => binding.Source switch
    {
        InputSource.Key => KeyCounts(binding, devices) && devices.KeyHeld(binding.Key),
        InputSource.Pointer => devices.PointerHeld(binding.Pointer),
        InputSource.PadButton => devices.PadPresent && devices.PadHeld(binding.Button),
        _ => devices.PadPresent && binding.AxisHeld(devices.PadAxisValue(binding.Axis)),
    };

    /// <summary>An axis has no press of its own: crossing its threshold is the held flag changing.</summary>
    private bool WentDown(in InputBinding binding, IInputDevices devices) => binding.Source switch
    {
        InputSource.Key => KeyCounts(binding, devices) && devices.KeyWentDown(binding.Key),
        InputSource.Pointer => devices.PointerWentDown(binding.Pointer),
        InputSource.PadButton => devices.PadPresent && devices.PadWentDown(binding.Button),
        _ => false,
    };

    /// <summary>A chord counts with its modifiers held; a key alone counts unless a chord on it has them held.</summary>
    private bool KeyCounts(in InputBinding binding, IInputDevices devices) =>
        binding.Modifiers == KeyModifier.None ? !chordHeld[(int)binding.Key] : ModifiersHeld(binding.Modifiers, devices);

    private static bool ModifiersHeld(KeyModifier modifiers, IInputDevices devices) =>
        ((modifiers & KeyModifier.Shift) == 0 || devices.KeyHeld(KeyCode.LeftShift) || devices.KeyHeld(KeyCode.RightShift))
        && ((modifiers & KeyModifier.Control) == 0 || devices.KeyHeld(KeyCode.LeftControl) || devices.KeyHeld(KeyCode.RightControl))
        && ((modifiers & KeyModifier.Alt) == 0 || devices.KeyHeld(KeyCode.LeftAlt) || devices.KeyHeld(KeyCode.RightAlt));

    /// <summary>The stick past its dead zone sets the tilt; otherwise the steering actions' keyboard keys lean it.</summary>
    private float NextTilt(ControlsTable table, IInputDevices devices, float seconds)
    {
        float stick = devices.PadPresent ? TiltRamp.Stick(devices.PadAxisValue(table.TiltStick), stickDeadZone, stickSteering) : 0;
        if (stick != 0)
        {
            tilt.Follow(stick);
            return stick;
        }
        int direction = (KeysHeld(table, GameActions.SteerRight, devices) ? 1 : 0) - (KeysHeld(table, GameActions.SteerLeft, devices) ? 1 : 0);
        return tilt.Step(direction, seconds);
    }

    private bool KeysHeld(ControlsTable table, ActionId action, IInputDevices devices)
    {
        foreach (var binding in table.Bindings(action))
            if (binding.Source == InputSource.Key && Held(binding, devices)) return true;
        return false;
    }
}
