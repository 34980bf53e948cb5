/*
 * Turns a keyboard binding into the short text shown on badges, hint lines and the settings
 * screen. The binding overload asks the key overload for the bare key's name, then puts any held
 * modifiers in front of it.
 */
using ArmoredRun.Engine.Input;

namespace ArmoredRun.Game.controls;

/// <summary>How badges and hints write a key: short enough for a button's corner ("Bksp", "Esc", "←").</summary>
public static class KeyLabels
{
    /// <summary>
    /// Reads only the key and modifiers, so callers check that the source is a key first; pad
    /// inputs go to PadLabels.
    /// </summary>
    public static string Of(InputBinding binding)
    {
        string key = Of(binding.Key);
        // Each modifier is put before the text so far, so the last one tested reads first: all
        // three with Enter give "Ctrl+Shift+Alt+Enter".
        if ((binding.Modifiers & KeyModifier.Alt) != 0) key = "Alt+" + key;
        if ((binding.Modifiers & KeyModifier.Shift) != 0) key = "Shift+" + key;
        if ((binding.Modifiers & KeyModifier.Control) != 0) key = "Ctrl+" + key;
        return key;
    }

    /// <summary>
    /// The range arms rely on consecutive enum values: F11 is 10 past F1, plus 1 gives "F11". Left
    /// and right modifiers share a label, as do both Enters, so a label can't identify its key.
    /// Unlisted keys, such as Space, show their enum name.
    /// </summary>
    public static string Of(KeyCode key) => key switch
    {
        >= KeyCode.A and <= KeyCode.Z => ((char)('A' + (key - KeyCode.A))).ToString(),
        >= KeyCode.Digit0 and <= KeyCode.Digit9 => ((char)('0' + (key - KeyCode.Digit0))).ToString(),
        >= KeyCode.F1 and <= KeyCode.F12 => "F" + (key - KeyCode.F1 + 1),
        >= KeyCode.Keypad0 and <= KeyCode.Keypad9 => "Num" + (key - KeyCode.Keypad0),
        KeyCode.Up => "↑",
        KeyCode.Down => "↓",
        KeyCode.Left => "←",
        KeyCode.Right => "→",
        KeyCode.Enter or KeyCode.KeypadEnter => "Enter",
        KeyCode.Backspace => "Bksp",
        KeyCode.Escape => "Esc",
        KeyCode.Insert => "Ins",
        KeyCode.Delete => "Del",
        KeyCode.PageUp => "PgUp",
        KeyCode.PageDown => "PgDn",
        KeyCode.LeftShift or KeyCode.RightShift => "Shift",
        KeyCode.LeftControl or KeyCode.RightControl => "Ctrl",
        KeyCode.LeftAlt or KeyCode.RightAlt => "Alt",
        KeyCode.Minus => "-",
        KeyCode.Equal => "=",
        KeyCode.Comma => ",",
        KeyCode.Period => ".",
        KeyCode.Slash => "/",
        KeyCode.Semicolon => ";",
        KeyCode.Apostrophe => "'",
        KeyCode.LeftBracket => "[",
        KeyCode.RightBracket => "]",
        KeyCode.Backslash => "\\",
        KeyCode.Grave => "`",
        _ => key.ToString(),
    };
}
