using System.Text;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Input;
using static ArmoredRun.Engine.Input.InputBinding;

namespace ArmoredRun.Game.controls;

/// <summary>
/// The one place that says which keys, mouse and pad inputs work each of <see cref="GameActions"/>.
/// The desktop reads it every time it reads the devices; every key badge and hint on screen is
/// written from it when its screen is built, so none can disagree with a binding.
/// </summary>
public sealed class ControlsTable
{
    private readonly ControlEntry[] entries;

    private ControlsTable(ControlEntry[] entries) { this.entries = entries; }

    /// <summary>The world's table; a world that was given none plays with the defaults.</summary>
    public static ControlsTable Of(World world) => world.Services.GetOrAdd(static _ => Defaults());

    /// <summary>The gamepad axis that tilts the "phone" (past the desktop's dead zone it sets the tilt directly).</summary>
    public PadAxis TiltStick { get; set; } = PadAxis.LeftX;

    /// <summary>Whose inputs badges and hints name: the keyboard's, or the pad's once a pad was used last.</summary>
    public InputDevice ShownDevice { get; private set; }

    /// <summary>Names the inputs of <paramref name="device"/> from now on; true when that changes what badges say.</summary>
    public bool ShowFor(InputDevice device)
    {
        if (device == ShownDevice) return false;
        ShownDevice = device;
        return true;
    }

    /// <summary>Every action, by its id's value.</summary>
    public ReadOnlySpan<ControlEntry> Entries => entries;

    public ControlEntry Entry(ActionId action) => entries[action.Value];

    public ReadOnlySpan<InputBinding> Bindings(ActionId action) => entries[action.Value].Bindings;

    /// <summary>Puts new bindings in place of an action's; screens built afterwards name them.</summary>
    public void Replace(ActionId action, params InputBinding[] bindings) => entries[action.Value].Replace(bindings);

    /// <summary>The key badge of a button the action works ("W / ↑", "Bksp"; "D-pad ↑", "A" for a pad); "" when nothing of the shown device is bound.</summary>
    public string Badge(ActionId action) => Join(action, " / ");

    /// <summary>The action's keys as a hint line writes them ("W/↑").</summary>
    public string KeyList(ActionId action) => Join(action, "/");

    /// <summary>Two opposite actions key by key ("A/D or ←/→").</summary>
    public string KeyPairs(ActionId first, ActionId second)
    {
        var text = new StringBuilder();
        for (int i = 0; ; i++)
        {
            var a = ShownKey(first, i);
            var b = ShownKey(second, i);
            if (a == null && b == null) break;
            if (i > 0) text.Append(" or ");
            if (a is { } left) text.Append(Label(left));
            if (a != null && b != null) text.Append('/');
            if (b is { } right) text.Append(Label(right));
        }
        return text.ToString();
    }

    private string Join(ActionId action, string separator)
    {
        var text = new StringBuilder();
        for (int i = 0; ShownKey(action, i) is { } key; i++)
        {
            if (i > 0) text.Append(separator);
            text.Append(Label(key));
        }
        return text.ToString();
    }

    private static string Label(InputBinding binding) => binding.Source == InputSource.Key ? KeyLabels.Of(binding) : PadLabels.Of(binding);

    /// <summary>
    /// The <paramref name="n"/>-th binding of the shown device a badge names, or null past the last:
    /// keyboard keys up to the row's badge count, or the first pad input (the d-pad before the stick).
    /// </summary>
    private InputBinding? ShownKey(ActionId action, int n)
    {
        var entry = entries[action.Value];
        bool pad = ShownDevice == InputDevice.Pad;
        if (n >= (pad ? 1 : entry.BadgeKeys)) return null;
        foreach (var binding in entry.Bindings)
            if ((pad ? binding.Source is InputSource.PadButton or InputSource.PadAxis : binding.Source == InputSource.Key) && n-- == 0) return binding;
        return null;
    }

    /// <summary>How far the left stick must lean to step through a menu (half way: a resting stick never does).</summary>
    public const float StickStep = 0.5f;

    /// <summary>The game's controls as shipped.</summary>
    public static ControlsTable Defaults()
    {
        var d = ControlContext.Driving;
        var m = ControlContext.Menus;
        ControlEntry[] rows =
        [
            new(GameActions.Gas, "Gas", "Gas", d, 2, Keyboard(KeyCode.W), Keyboard(KeyCode.Up), Pad(PadButton.DpadUp)),
            new(GameActions.Brake, "Brake", "Brake", d, 2, Keyboard(KeyCode.S), Keyboard(KeyCode.Down), Pad(PadButton.DpadDown)),
            new(GameActions.SteerLeft, "Steer left", "Steer", d, 2, Keyboard(KeyCode.A), Keyboard(KeyCode.Left), Pad(PadButton.DpadLeft)),
            new(GameActions.SteerRight, "Steer right", "Steer", d, 2, Keyboard(KeyCode.D), Keyboard(KeyCode.Right), Pad(PadButton.DpadRight)),
            // The pointer held on the open road fires too; that is the driving panel's, not a binding.
            new(GameActions.Fire, "Fire", "Fire", d, 1, Keyboard(KeyCode.Space), Keyboard(KeyCode.LeftControl),
                PadPast(PadAxis.RightTrigger, 0.3f), Pad(PadButton.FaceDown)),
            new(GameActions.Pause, "Pause", "Pause", d, 1, Keyboard(KeyCode.P), Pad(PadButton.Start)),
            new(GameActions.Camera, "Camera view", "View", d, 1, Keyboard(KeyCode.C)),
            new(GameActions.ChooseTilt, "Tilt steering", "Tilt", d, 1, Keyboard(KeyCode.Digit1)),
            new(GameActions.ChooseButtons, "Button steering", "Buttons", d, 1, Keyboard(KeyCode.Digit2)),
            new(GameActions.Back, "Back", "Back", ControlContext.Anywhere, 1, Keyboard(KeyCode.Escape)),
            // The pad's B goes back where a screen has a way back; Start pauses.
            new(GameActions.WayBack, "Way back", "Back", m, 1, Keyboard(KeyCode.Backspace), Pad(PadButton.FaceRight)),
            // The pad's A presses the focused button in menus; on the road it fires (another context).
            new(GameActions.Confirm, "Confirm", "Choose", m, 1, Keyboard(KeyCode.Enter), Keyboard(KeyCode.KeypadEnter), Pad(PadButton.FaceDown)),
            new(GameActions.Restart, "Restart", "Restart", m, 1, Keyboard(KeyCode.R)),
            new(GameActions.MenuLeft, "Left", "Left", m, 1, Keyboard(KeyCode.Left), Keyboard(KeyCode.A), Pad(PadButton.DpadLeft), PadPast(PadAxis.LeftX, -StickStep)),
            new(GameActions.MenuRight, "Right", "Right", m, 1, Keyboard(KeyCode.Right), Keyboard(KeyCode.D), Pad(PadButton.DpadRight), PadPast(PadAxis.LeftX, StickStep)),
            new(GameActions.MenuUp, "Up", "Up", m, 1, Keyboard(KeyCode.Up), Keyboard(KeyCode.W), Pad(PadButton.DpadUp), PadPast(PadAxis.LeftY, -StickStep)),
            new(GameActions.MenuDown, "Down", "Down", m, 1, Keyboard(KeyCode.Down), Keyboard(KeyCode.S), Pad(PadButton.DpadDown), PadPast(PadAxis.LeftY, StickStep)),
            new(GameActions.Showcase, "Showcase", "Showcase", ControlContext.Garage, 1, Keyboard(KeyCode.Tab)),
            new(GameActions.Buy, "Buy", "Buy", ControlContext.Garage, 1, Keyboard(KeyCode.Space)),
            new(GameActions.CloseAd, "Close an ad", "Close", ControlContext.Ads, 1,
                Keyboard(KeyCode.Escape), Keyboard(KeyCode.Enter), Keyboard(KeyCode.KeypadEnter), Keyboard(KeyCode.Space),
                Pad(PadButton.FaceRight), Pad(PadButton.FaceDown)),
            new(GameActions.HowToPlay, "How to play", "Help", m, 1, Keyboard(KeyCode.H)),
            new(GameActions.Settings, "Settings", "Settings", m, 1, Keyboard(KeyCode.O), Pad(PadButton.Select)),
            new(GameActions.Fullscreen, "Fullscreen", "Fullscreen", ControlContext.Anywhere, 1,
                Keyboard(KeyCode.F11), Keyboard(KeyCode.Enter, KeyModifier.Alt), Keyboard(KeyCode.KeypadEnter, KeyModifier.Alt)),
        ];
        var entries = new ControlEntry[GameActions.Count];
        foreach (var row in rows) entries[row.Id.Value] = row;
        return new ControlsTable(entries);
    }
}
