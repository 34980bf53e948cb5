using System.Numerics;
using ArmoredRun.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Input;

/// <summary>
/// Reads keyboard, mouse and the first gamepad through raylib into the game's input state, once
/// before each drawn frame. Events add to what the state already holds, so nothing is lost when
/// no world frame runs before the next reading. Escape (or the pad's B button) is the back key.
/// </summary>
public sealed class DesktopInput
{
    private const int Pad = 0;
    private const float TriggerPressed = 0.3f;
    private const int KeyCodes = 512;
    private readonly bool[] pressed = new bool[KeyCodes];
    private readonly X11RawButtons? rawButtons;
    private readonly ShortClicks shortClicks = new();
    private float tilt;
    private bool pointerWasHeld;
    private Vector2 lastPointer;

    /// <param name="rawButtons">The X server's own count of button presses, to catch clicks shorter than a frame; null where there is none.</param>
    internal DesktopInput(X11RawButtons? rawButtons) { this.rawButtons = rawButtons; }

    /// <summary>The key went down since the last reading, even if it is already up again.</summary>
    public bool WentDown(KeyboardKey key) => (int)key is >= 0 and < KeyCodes && pressed[(int)key];

    public void Read(InputState input, float seconds)
    {
        ReadPressQueue();
        bool pad = IsGamepadAvailable(Pad);
        input.BackDown |= WentDown(KeyboardKey.Escape) || (pad && IsGamepadButtonPressed(Pad, GamepadButton.RightFaceRight));
        ReadPointer(input);
        ReadKeys(input, pad);
        ReadTilt(input, pad, seconds);
    }

    /// <summary>raylib queues every key press of the last poll; a press released in the same poll shows nowhere else.</summary>
    private void ReadPressQueue()
    {
        Array.Clear(pressed);
        for (int code = GetKeyPressed(); code != 0; code = GetKeyPressed())
            if (code is > 0 and < KeyCodes) pressed[code] = true;
    }

    private void ReadPointer(InputState input)
    {
        var position = GetMousePosition();
        bool held = IsMouseButtonDown(MouseButton.Left);
        bool down = IsMouseButtonPressed(MouseButton.Left), up = IsMouseButtonReleased(MouseButton.Left);
        if (rawButtons != null)
        {
            rawButtons.Read();
            // A click between two polls shows only in the raw count; it lands where the pointer is, if that is over the window.
            if (shortClicks.Missed(rawButtons.Presses, rawButtons.Releases, down, up, held) && IsCursorOnScreen() && IsWindowFocused())
                down = up = true;
        }
        input.PointerPosition = position;
        input.PointerDown |= down;
        input.PointerHeld = held;
        input.PointerUp |= up;
        // Only motion with the button held since the last reading drags; the move that brings the pointer to a press does not.
        if (held && pointerWasHeld) input.PointerDeltaX += position.X - lastPointer.X;
        pointerWasHeld = held;
        lastPointer = position;
        input.Wheel += GetMouseWheelMove();
    }

    private void ReadKeys(InputState input, bool pad)
    {
        bool alt = IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);
        Map(input, Key.Up, KeyboardKey.Up, KeyboardKey.W, pad, GamepadButton.LeftFaceUp);
        Map(input, Key.Down, KeyboardKey.Down, KeyboardKey.S, pad, GamepadButton.LeftFaceDown);
        Map(input, Key.Left, KeyboardKey.Left, KeyboardKey.A, pad, GamepadButton.LeftFaceLeft);
        Map(input, Key.Right, KeyboardKey.Right, KeyboardKey.D, pad, GamepadButton.LeftFaceRight);
        // Alt+Enter toggles fullscreen; it is not an Enter press for the game.
        input.SetKey(Key.Enter, !alt && (IsKeyDown(KeyboardKey.Enter) || IsKeyDown(KeyboardKey.KpEnter)),
            !alt && (WentDown(KeyboardKey.Enter) || WentDown(KeyboardKey.KpEnter)));
        Map(input, Key.Space, KeyboardKey.Space);
        bool trigger = pad && GetGamepadAxisMovement(Pad, GamepadAxis.RightTrigger) > TriggerPressed;
        input.SetKey(Key.Fire, trigger || Held(KeyboardKey.Space, KeyboardKey.LeftControl) || PadDown(pad, GamepadButton.RightFaceDown),
            Went(KeyboardKey.Space, KeyboardKey.LeftControl) || PadPressed(pad, GamepadButton.RightFaceDown));
        Map(input, Key.Pause, KeyboardKey.P, KeyboardKey.Null, pad, GamepadButton.MiddleRight);
        Map(input, Key.Camera, KeyboardKey.C);
        Map(input, Key.One, KeyboardKey.One);
        Map(input, Key.Two, KeyboardKey.Two);
        Map(input, Key.Tab, KeyboardKey.Tab);
        Map(input, Key.Backspace, KeyboardKey.Backspace);
    }

    /// <summary>A game key held by either keyboard key or the pad button; a press of any of them since the last reading counts.</summary>
    private void Map(InputState input, Key key, KeyboardKey first, KeyboardKey second = KeyboardKey.Null, bool pad = false, GamepadButton button = GamepadButton.Unknown)
    {
        bool padDown = button != GamepadButton.Unknown && PadDown(pad, button);
        bool padPressed = button != GamepadButton.Unknown && PadPressed(pad, button);
        input.SetKey(key, Held(first, second) || padDown, Went(first, second) || padPressed);
    }

    private static bool Held(KeyboardKey first, KeyboardKey second) =>
        IsKeyDown(first) || (second != KeyboardKey.Null && IsKeyDown(second));

    private bool Went(KeyboardKey first, KeyboardKey second) =>
        WentDown(first) || (second != KeyboardKey.Null && WentDown(second));

    private void ReadTilt(InputState input, bool pad, float seconds)
    {
        float stick = pad ? TiltRamp.Stick(GetGamepadAxisMovement(Pad, GamepadAxis.LeftX)) : 0;
        if (stick != 0)
        {
            tilt = stick;
        }
        else
        {
            tilt = TiltRamp.Step(tilt, (Held(KeyboardKey.Right, KeyboardKey.D) ? 1 : 0) - (Held(KeyboardKey.Left, KeyboardKey.A) ? 1 : 0), seconds);
        }
        input.TiltX = tilt;
    }

    private static bool PadDown(bool pad, GamepadButton button) => pad && IsGamepadButtonDown(Pad, button);
    private static bool PadPressed(bool pad, GamepadButton button) => pad && IsGamepadButtonPressed(Pad, button);
}
