using ArmoredRun.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Input;

/// <summary>
/// Reads keyboard, mouse and the first gamepad through raylib into the game's input state,
/// once before each frame. Escape (or the pad's B button) is the back key.
/// </summary>
public sealed class DesktopInput
{
    private const int Pad = 0;
    private const float TriggerPressed = 0.3f;
    private float tilt;

    public void Read(InputState input, float seconds)
    {
        bool pad = IsGamepadAvailable(Pad);
        input.BackDown = IsKeyPressed(KeyboardKey.Escape) || (pad && IsGamepadButtonPressed(Pad, GamepadButton.RightFaceRight));
        ReadPointer(input);
        ReadKeys(input, pad);
        ReadTilt(input, pad, seconds);
    }

    private static void ReadPointer(InputState input)
    {
        input.PointerPosition = GetMousePosition();
        input.PointerDown = IsMouseButtonPressed(MouseButton.Left);
        input.PointerHeld = IsMouseButtonDown(MouseButton.Left);
        input.PointerUp = IsMouseButtonReleased(MouseButton.Left);
        input.PointerDeltaX = GetMouseDelta().X;
        input.Wheel = GetMouseWheelMove();
    }

    private static void ReadKeys(InputState input, bool pad)
    {
        bool alt = IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);
        input.SetKey(Key.Up, IsKeyDown(KeyboardKey.Up) || IsKeyDown(KeyboardKey.W) || PadDown(pad, GamepadButton.LeftFaceUp));
        input.SetKey(Key.Down, IsKeyDown(KeyboardKey.Down) || IsKeyDown(KeyboardKey.S) || PadDown(pad, GamepadButton.LeftFaceDown));
        input.SetKey(Key.Left, LeftHeld(pad));
        input.SetKey(Key.Right, RightHeld(pad));
        // Alt+Enter toggles fullscreen; it is not an Enter press for the game.
        input.SetKey(Key.Enter, !alt && (IsKeyDown(KeyboardKey.Enter) || IsKeyDown(KeyboardKey.KpEnter)));
        input.SetKey(Key.Space, IsKeyDown(KeyboardKey.Space));
        input.SetKey(Key.Fire, IsKeyDown(KeyboardKey.Space) || IsKeyDown(KeyboardKey.LeftControl)
            || PadDown(pad, GamepadButton.RightFaceDown) || (pad && GetGamepadAxisMovement(Pad, GamepadAxis.RightTrigger) > TriggerPressed));
        input.SetKey(Key.Pause, IsKeyDown(KeyboardKey.P) || PadDown(pad, GamepadButton.MiddleRight));
        input.SetKey(Key.Camera, IsKeyDown(KeyboardKey.C));
        input.SetKey(Key.One, IsKeyDown(KeyboardKey.One));
        input.SetKey(Key.Two, IsKeyDown(KeyboardKey.Two));
        input.SetKey(Key.Tab, IsKeyDown(KeyboardKey.Tab));
        input.SetKey(Key.Backspace, IsKeyDown(KeyboardKey.Backspace));
    }

    private void ReadTilt(InputState input, bool pad, float seconds)
    {
        float stick = pad ? TiltRamp.Stick(GetGamepadAxisMovement(Pad, GamepadAxis.LeftX)) : 0;
        if (stick != 0)
        {
            tilt = stick;
        }
        else
        {
            tilt = TiltRamp.Step(tilt, (RightKey() ? 1 : 0) - (LeftKey() ? 1 : 0), seconds);
        }
        input.TiltX = tilt;
    }

    private static bool LeftKey() => IsKeyDown(KeyboardKey.Left) || IsKeyDown(KeyboardKey.A);
    private static bool RightKey() => IsKeyDown(KeyboardKey.Right) || IsKeyDown(KeyboardKey.D);
    private static bool LeftHeld(bool pad) => LeftKey() || PadDown(pad, GamepadButton.LeftFaceLeft);
    private static bool RightHeld(bool pad) => RightKey() || PadDown(pad, GamepadButton.LeftFaceRight);

    private static bool PadDown(bool pad, GamepadButton button) => pad && IsGamepadButtonDown(Pad, button);
}
