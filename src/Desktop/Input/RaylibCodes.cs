/*
 * Translates the engine's key, mouse button, pad button and pad axis values into raylib's own
 * enums through four independent switches that hold no state. RaylibDevices calls them each time
 * it is asked about an input, just before it queries raylib. A pad read through JoystickDevice
 * skips these tables, since JoystickState is indexed by the engine's values directly. The
 * fallbacks differ: Key and Pad end in raylib's "none" values, while Mouse and Axis end in a real
 * button and a real axis.
 */
using ArmoredRun.Engine.Input;
using Raylib_cs;

namespace ArmoredRun.Desktop.Input;

/// <summary>The engine's key, mouse and pad names as raylib numbers them.</summary>
internal static class RaylibCodes
{
    /// <summary>
    /// The four range arms carry an offset across, so both enums must run in the same unbroken
    /// order there: KeyCode.C is A + 2 and becomes KeyboardKey.A + 2, which is C. A key without an
    /// arm becomes Null (0), which KeyHeld and KeyWentDown in RaylibDevices both answer with false.
    /// </summary>
    public static KeyboardKey Key(KeyCode key) => key switch
    {
        >= KeyCode.A and <= KeyCode.Z => KeyboardKey.A + (key - KeyCode.A),
        >= KeyCode.Digit0 and <= KeyCode.Digit9 => KeyboardKey.Zero + (key - KeyCode.Digit0),
        >= KeyCode.F1 and <= KeyCode.F12 => KeyboardKey.F1 + (key - KeyCode.F1),
        >= KeyCode.Keypad0 and <= KeyCode.Keypad9 => KeyboardKey.Kp0 + (key - KeyCode.Keypad0),
        KeyCode.Up => KeyboardKey.Up,
        KeyCode.Down => KeyboardKey.Down,
        KeyCode.Left => KeyboardKey.Left,
        KeyCode.Right => KeyboardKey.Right,
        KeyCode.Enter => KeyboardKey.Enter,
        KeyCode.KeypadEnter => KeyboardKey.KpEnter,
        KeyCode.Space => KeyboardKey.Space,
        KeyCode.Tab => KeyboardKey.Tab,
        KeyCode.Backspace => KeyboardKey.Backspace,
        KeyCode.Escape => KeyboardKey.Escape,
        KeyCode.Insert => KeyboardKey.Insert,
        KeyCode.Delete => KeyboardKey.Delete,
        KeyCode.Home => KeyboardKey.Home,
        KeyCode.End => KeyboardKey.End,
        KeyCode.PageUp => KeyboardKey.PageUp,
        KeyCode.PageDown => KeyboardKey.PageDown,
        KeyCode.LeftShift => KeyboardKey.LeftShift,
        KeyCode.RightShift => KeyboardKey.RightShift,
        KeyCode.LeftControl => KeyboardKey.LeftControl,
        KeyCode.RightControl => KeyboardKey.RightControl,
        KeyCode.LeftAlt => KeyboardKey.LeftAlt,
        KeyCode.RightAlt => KeyboardKey.RightAlt,
        KeyCode.Minus => KeyboardKey.Minus,
        KeyCode.Equal => KeyboardKey.Equal,
        KeyCode.Comma => KeyboardKey.Comma,
        KeyCode.Period => KeyboardKey.Period,
        KeyCode.Slash => KeyboardKey.Slash,
        KeyCode.Semicolon => KeyboardKey.Semicolon,
        KeyCode.Apostrophe => KeyboardKey.Apostrophe,
        KeyCode.LeftBracket => KeyboardKey.LeftBracket,
        KeyCode.RightBracket => KeyboardKey.RightBracket,
        KeyCode.Backslash => KeyboardKey.Backslash,
        KeyCode.Grave => KeyboardKey.Grave,
        _ => KeyboardKey.Null,
    };

    /// <summary>
    /// Left has no arm of its own and comes from the default, so a value added to PointerButton
    /// acts as a left click until it is listed here.
    /// </summary>
    public static MouseButton Mouse(PointerButton button) => button switch
    {
        PointerButton.Right => MouseButton.Right,
        PointerButton.Middle => MouseButton.Middle,
        _ => MouseButton.Left,
    };

    /// <summary>
    /// Raylib names buttons by position: LeftFace is the d-pad, RightFace the four action buttons,
    /// Trigger1 a shoulder and Trigger2 the trigger below it. The triggers here are on/off buttons;
    /// their travel is read through Axis.
    /// </summary>
    public static GamepadButton Pad(PadButton button) => button switch
    {
        PadButton.DpadUp => GamepadButton.LeftFaceUp,
        PadButton.DpadDown => GamepadButton.LeftFaceDown,
        PadButton.DpadLeft => GamepadButton.LeftFaceLeft,
        PadButton.DpadRight => GamepadButton.LeftFaceRight,
        PadButton.FaceDown => GamepadButton.RightFaceDown,
        PadButton.FaceRight => GamepadButton.RightFaceRight,
        PadButton.FaceLeft => GamepadButton.RightFaceLeft,
        PadButton.FaceUp => GamepadButton.RightFaceUp,
        PadButton.LeftShoulder => GamepadButton.LeftTrigger1,
        PadButton.RightShoulder => GamepadButton.RightTrigger1,
        PadButton.LeftTrigger => GamepadButton.LeftTrigger2,
        PadButton.RightTrigger => GamepadButton.RightTrigger2,
        PadButton.Select => GamepadButton.MiddleLeft,
        PadButton.Start => GamepadButton.MiddleRight,
        PadButton.Guide => GamepadButton.Middle,
        PadButton.LeftStick => GamepadButton.LeftThumb,
        PadButton.RightStick => GamepadButton.RightThumb,
        _ => GamepadButton.Unknown,
    };

    /// <summary>
    /// LeftX is the default, so an unlisted axis would read the left stick's sideways movement.
    /// </summary>
    public static GamepadAxis Axis(PadAxis axis) => axis switch
    {
        PadAxis.LeftY => GamepadAxis.LeftY,
        PadAxis.RightX => GamepadAxis.RightX,
        PadAxis.RightY => GamepadAxis.RightY,
        PadAxis.LeftTrigger => GamepadAxis.LeftTrigger,
        PadAxis.RightTrigger => GamepadAxis.RightTrigger,
        _ => GamepadAxis.LeftX,
    };
}
