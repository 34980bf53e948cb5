using ArmoredRun.Engine.Input;

namespace ArmoredRun.Desktop.Input;

/// <summary>The keyboard, mouse and first gamepad as one reading sees them, by the engine's names.</summary>
public interface IInputDevices
{
    bool KeyHeld(KeyCode key);

    /// <summary>The key went down since the last reading, even if it is already up again.</summary>
    bool KeyWentDown(KeyCode key);

    bool PointerHeld(PointerButton button);
    bool PointerWentDown(PointerButton button);

    /// <summary>A gamepad is connected; without one every pad binding is at rest.</summary>
    bool PadPresent { get; }

    bool PadHeld(PadButton button);
    bool PadWentDown(PadButton button);

    /// <summary>An axis as the pad reports it, without a dead zone (triggers rest at -1).</summary>
    float PadAxisValue(PadAxis axis);
}
