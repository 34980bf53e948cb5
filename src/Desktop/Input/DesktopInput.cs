using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Input;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.settings;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Input;

/// <summary>
/// Reads keyboard, mouse and the first gamepad through raylib into the world's input state, once
/// before each drawn frame: the pointer directly, the game's actions by the world's controls
/// table. A pad raylib's mappings do not know is read from the system's joystick device instead,
/// only while raylib has none (so no pad is read twice). Events add to what the state already
/// holds, so nothing is lost when no world frame runs before the next reading.
/// </summary>
public sealed class DesktopInput : IDisposable
{
    private readonly JoystickDevice joystick = JoystickDevice.OfThisSystem();
    private readonly RaylibDevices devices;
    private readonly ActionReader actions = new();
    private readonly X11RawButtons? rawButtons;
    private readonly ShortClicks shortClicks = new();
    private bool pointerWasHeld;
    private Vector2 lastPointer;
    private readonly PadWatch padWatch = new(), joystickWatch = new();

    /// <param name="rawButtons">The X server's own count of button presses, to catch clicks shorter than a frame; null where there is none.</param>
    internal DesktopInput(X11RawButtons? rawButtons)
    {
        this.rawButtons = rawButtons;
        devices = new RaylibDevices(joystick);
    }

    /// <summary>The action went down in the last reading, even if it is already up again.</summary>
    public bool WentDown(ActionId action) => actions.WentDown(action);

    /// <param name="into">Where the reading goes instead of the world's input (the computer driver holds that one).</param>
    public void Read(World world, float seconds, InputState? into = null)
    {
        var input = into ?? world.Input;
        devices.Poll();
        joystick.Read(seconds, wanted: !devices.MappedPad);
        if (joystick.Notice is { } notice) world.Log.Message(notice);
        if (padWatch.Arrived(devices.MappedPad) && padWatch.Note(devices.PadName()) is { } found) world.Log.Message(found);
        if (joystickWatch.Arrived(joystick.IsOpen) && joystickWatch.Note(joystick.Name + " (default layout)") is { } other) world.Log.Message(other);
        ReadPointer(input);
        var feel = PlayerSettings.Of(world);
        actions.SetFeel(feel.KeySteering / 100f, feel.StickSteering / 100f, feel.StickDeadZone / 100f);
        actions.Read(ControlsTable.Of(world), devices, input, seconds);
    }

    public void Dispose() => joystick.Dispose();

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
}
