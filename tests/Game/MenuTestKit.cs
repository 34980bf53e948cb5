using System.Numerics;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.Input;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.controls;

namespace ArmoredRun.Tests.Game;

/// <summary>A fresh, empty folder under the system's temporary folder.</summary>
internal static class TempFolder
{
    public static string Create()
    {
        string dir = Path.Combine(Path.GetTempPath(), "armored-run-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}

/// <summary>What the menu, garage and ads tests look at and do in a running game.</summary>
internal static class MenuTestKit
{
    /// <summary>An object of that name is active in the scene.</summary>
    public static bool Shown(HeadlessHost host, string name) => host.Find(name) != null;

    /// <summary>Presses the pointer at <paramref name="from"/>, moves it by <paramref name="dx"/> in each of <paramref name="steps"/> frames, and lets go.</summary>
    public static void Drag(HeadlessHost host, Vector2 from, float dx, int steps)
    {
        host.Input.PointerPosition = from;
        host.Input.PointerDown = host.Input.PointerHeld = true;
        host.Step();
        for (int s = 0; s < steps; s++)
        {
            host.Input.PointerPosition += new Vector2(dx, 0);
            host.Input.PointerDeltaX = dx;
            host.Input.PointerHeld = true;
            host.Step();
        }
        host.Input.PointerHeld = false;
        host.Input.PointerUp = true;
        host.Step();
    }

    /// <summary>A pointer press and release on the centre of the named element, through the real pointer routing.</summary>
    public static void Tap(HeadlessHost host, string name) => Drag(host, host.Get(name).Get<UiRect>()!.ScreenRect.Center, 0, 0);

    /// <summary>Holds an action for one frame and lets it go in the next, as a quick key tap does.</summary>
    public static void Tap(HeadlessHost host, ActionId action)
    {
        host.Input.Set(action, true);
        host.Step();
        host.Input.Set(action, false);
        host.Step();
    }

    /// <summary>A quick tap of a real key: every action the world's controls table binds it to goes down together, as on the desktop.</summary>
    public static void TapKey(HeadlessHost host, KeyCode key)
    {
        host.Input.NotePressed(InputBinding.Keyboard(key));
        SetKey(host, key, true);
        host.Step();
        SetKey(host, key, false);
        host.Step();
    }

    /// <summary>Holds (or lets go of) a real key for the frames that follow.</summary>
    public static void HoldKey(HeadlessHost host, KeyCode key, bool held) => SetKey(host, key, held);

    /// <summary>A tap of a real key so quick that it went down and up again between two frames.</summary>
    public static void FlickKey(HeadlessHost host, KeyCode key)
    {
        host.Input.NotePressed(InputBinding.Keyboard(key));
        SetKey(host, key, false, wentDown: true);
        host.Step();
    }

    /// <summary>A quick tap of a gamepad button: every action the table binds it to, as the desktop reads a pad, and the press is reported.</summary>
    public static void TapPad(HeadlessHost host, PadButton button)
    {
        host.Input.NotePressed(InputBinding.Pad(button));
        HoldPad(host, button, true);
        host.Step();
        HoldPad(host, button, false);
        host.Step();
    }

    /// <summary>Holds (or lets go of) a gamepad button for the frames that follow.</summary>
    public static void HoldPad(HeadlessHost host, PadButton button, bool held)
    {
        host.Input.LastDevice = InputDevice.Pad;
        foreach (var entry in ControlsTable.Of(host.World).Entries)
            foreach (var binding in entry.Bindings)
                if (binding.Source == InputSource.PadButton && binding.Button == button)
                    host.Input.Set(entry.Id, held);
    }

    private static void SetKey(HeadlessHost host, KeyCode key, bool held, bool wentDown = false)
    {
        host.Input.LastDevice = InputDevice.Keyboard;
        foreach (var entry in ControlsTable.Of(host.World).Entries)
            foreach (var binding in entry.Bindings)
                if (binding.Source == InputSource.Key && binding.Key == key && binding.Modifiers == KeyModifier.None)
                    host.Input.Set(entry.Id, held, wentDown);
    }

    /// <summary>The action of that name in <see cref="GameActions"/>, for test cases (attributes cannot hold an id).</summary>
    public static ActionId Action(string name) =>
        (ActionId)(typeof(GameActions).GetField(name)?.GetValue(null) ?? throw new ArgumentException("No action " + name));
}
