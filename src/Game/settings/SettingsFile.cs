/*
 * Turns the player's settings and control bindings into text and reads such text back into the
 * same two objects. Encode writes the fixed settings first, then a keys line and a pad line for
 * each action in the table. Decode cuts the text into lines and passes each key and value to
 * Apply, which picks a reader by key; a reader returns null on success or the words that complain
 * about the line. Values are checked before they are stored, so a refused line leaves its setting
 * or action as it was. No state is held between calls, and a new setting needs both a line in
 * Encode and a case in Apply.
 */
using System.Globalization;
using System.Text;
using ArmoredRun.Engine.Diagnostics;
using ArmoredRun.Engine.Input;
using ArmoredRun.Game.controls;

namespace ArmoredRun.Game.settings;

/// <summary>
/// The text of settings.txt: one "key = value" a line, every setting of <see cref="PlayerSettings"/>
/// and every binding of the controls table (keys and mouse on "key.ACTION", the gamepad on
/// "pad.ACTION", comma-separated). Reading applies each good line and hands back each bad one; a
/// key the file does not name keeps the value it had, so a file of an older version loads.
/// </summary>
public static class SettingsFile
{
    /// <summary>A comment (readers pass over it) naming the version that saved the file.</summary>
    public static readonly string Header = "# " + GameVersion.Text + " settings: key = value, one a line (bindings comma-separated)";

    /// <summary>
    /// Shared by writer and reader; Off is also the frame cap's word for no cap, so changing it
    /// changes both settings' text.
    /// </summary>
    private const string On = "on", Off = "off";

    /// <summary>
    /// An action with no binding of one kind still gets its line, with an empty value. Decode reads
    /// that as "none", so a binding the player removed stays removed after loading.
    /// </summary>
    public static string Encode(PlayerSettings s, ControlsTable table)
    {
        var text = new StringBuilder();
        text.Append(Header).Append('\n');
        Line(text, SettingsKeys.MusicVolume, Number(s.MusicVolume));
        Line(text, SettingsKeys.SoundVolume, Number(s.SoundVolume));
        Line(text, SettingsKeys.Fullscreen, Switch(s.Fullscreen));
        Line(text, SettingsKeys.WindowSize, Number(s.WindowWidth) + "x" + Number(s.WindowHeight));
        Line(text, SettingsKeys.FrameCap, CapText(s.FrameCap));
        Line(text, SettingsKeys.KeySteering, Number(s.KeySteering));
        Line(text, SettingsKeys.StickSteering, Number(s.StickSteering));
        Line(text, SettingsKeys.StickDeadZone, Number(s.StickDeadZone));
        Line(text, SettingsKeys.PauseOnFocusLoss, Switch(s.PauseOnFocusLoss));
        Line(text, SettingsKeys.ReducedShake, Switch(s.ReducedShake));
        Line(text, SettingsKeys.ReducedFlashes, Switch(s.ReducedFlashes));
        Line(text, SettingsKeys.ShapeCues, Switch(s.ShapeCues));
        foreach (var entry in table.Entries)
        {
            string name = SettingsKeys.ActionName(entry);
            Line(text, SettingsKeys.KeyPrefix + name, Bindings(entry.Bindings, pad: false));
            Line(text, SettingsKeys.PadPrefix + name, Bindings(entry.Bindings, pad: true));
        }
        return text.ToString();
    }

    /// <summary>Applies every good line of <paramref name="text"/>; <paramref name="bad"/> hears of each other one (its number from 1, and what is wrong).</summary>
    public static void Decode(string text, PlayerSettings s, ControlsTable table, Action<int, string> bad)
    {
        // Splitting on '\n' alone is enough for files saved with "\r\n", since the Trim below
        // takes off the '\r'.
        var lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            int eq = line.IndexOf('=');
            // Refuses both a line without '=' (-1) and one with nothing before it (0). Only the
            // first '=' splits, so later ones belong to the value.
            if (eq <= 0)
            {
                bad(n + 1, "is not \"key = value\"");
                continue;
            }
            string key = line[..eq].Trim(), value = line[(eq + 1)..].Trim();
            // Lines take effect in file order: when a key is repeated the last good line wins, and
            // a bad line does not undo those before it.
            if (Apply(key, value, s, table) is { } wrong) bad(n + 1, wrong);
        }
    }

    /// <summary>Null when the line was taken, else what is wrong with it.</summary>
    private static string? Apply(string key, string value, PlayerSettings s, ControlsTable table)
    {
        // The ranges given here match the clamps in the PlayerSettings setters. Checking them
        // first means a volume of 150 is reported and ignored, not silently stored as 100.
        switch (key)
        {
            case SettingsKeys.MusicVolume: return Int(value, 0, PlayerSettings.MaxVolume, v => s.MusicVolume = v);
            case SettingsKeys.SoundVolume: return Int(value, 0, PlayerSettings.MaxVolume, v => s.SoundVolume = v);
            case SettingsKeys.Fullscreen: return Bool(value, v => s.Fullscreen = v);
            case SettingsKeys.WindowSize: return Size(value, s);
            case SettingsKeys.FrameCap: return Cap(value, s);
            case SettingsKeys.KeySteering: return Int(value, PlayerSettings.MinSensitivity, PlayerSettings.MaxSensitivity, v => s.KeySteering = v);
            case SettingsKeys.StickSteering: return Int(value, PlayerSettings.MinSensitivity, PlayerSettings.MaxSensitivity, v => s.StickSteering = v);
            case SettingsKeys.StickDeadZone: return Int(value, 0, PlayerSettings.MaxDeadZone, v => s.StickDeadZone = v);
            case SettingsKeys.PauseOnFocusLoss: return Bool(value, v => s.PauseOnFocusLoss = v);
            case SettingsKeys.ReducedShake: return Bool(value, v => s.ReducedShake = v);
            case SettingsKeys.ReducedFlashes: return Bool(value, v => s.ReducedFlashes = v);
            case SettingsKeys.ShapeCues: return Bool(value, v => s.ShapeCues = v);
        }
        // Only keys that are no fixed setting get this far; the prefix decides which half of the
        // action's bindings the line replaces.
        bool pad = key.StartsWith(SettingsKeys.PadPrefix, StringComparison.Ordinal);
        if (!pad && !key.StartsWith(SettingsKeys.KeyPrefix, StringComparison.Ordinal)) return "sets the unknown key " + LogQuote.Of(key);
        string name = key[(pad ? SettingsKeys.PadPrefix : SettingsKeys.KeyPrefix).Length..];
        if (!SettingsKeys.TryAction(table, name, out var action)) return "names no action of the game (" + LogQuote.Of(key) + ")";
        return Rebind(table, action, value, pad);
    }

    /// <summary>The line's bindings take the place of the action's keys and mouse (or pad) bindings; the others stay.</summary>
    private static string? Rebind(ControlsTable table, ActionId action, string value, bool pad)
    {
        var bindings = new List<InputBinding>();
        // Splitting an empty value would give one empty part, which TryRead refuses; skipping the
        // loop lets an empty value clear this half.
        if (value.Length > 0)
        {
            foreach (var part in value.Split(','))
            {
                // One unreadable part rejects the whole line, and the table has not been touched
                // yet.
                if (!BindingText.TryRead(part, pad, out var binding))
                    return "has " + LogQuote.Of(part.Trim()) + ", which is not " + (pad ? "a gamepad button or axis" : "a key or mouse button");
                if (!bindings.Contains(binding)) bindings.Add(binding);
            }
        }
        // Replace is handed both halves, so the other device's bindings must be carried over;
        // otherwise a pad line would drop the keys read just before it.
        foreach (var kept in table.Bindings(action))
            if (IsPad(kept) != pad) bindings.Add(kept);
        table.Replace(action, [.. Ordered(bindings)]);
        return null;
    }

    /// <summary>Keys and mouse first, then the pad, each in its own order: badges name keys in the order they come.</summary>
    private static List<InputBinding> Ordered(List<InputBinding> bindings)
    {
        // Needed for pad lines, where Rebind adds the kept keys last: FaceDown, W becomes W,
        // FaceDown. Two passes keep the order within each group.
        var ordered = new List<InputBinding>(bindings.Count);
        foreach (var b in bindings) if (!IsPad(b)) ordered.Add(b);
        foreach (var b in bindings) if (IsPad(b)) ordered.Add(b);
        return ordered;
    }

    private static bool IsPad(InputBinding b) => b.Source is InputSource.PadButton or InputSource.PadAxis;

    private static string Bindings(ReadOnlySpan<InputBinding> bindings, bool pad)
    {
        var text = new StringBuilder();
        foreach (var b in bindings)
        {
            // Skipped bindings are why the separator below depends on the text so far and not on a
            // position in the span.
            if (IsPad(b) != pad) continue;
            if (text.Length > 0) text.Append(", ");
            text.Append(BindingText.Of(b));
        }
        return text.ToString();
    }

    private static string? Int(string value, int min, int max, Action<int> set)
    {
        // Accepts digits with an optional sign, so "50%" and "1,000" fail; a number too big for an
        // int fails to parse and gets the same message.
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) || v < min || v > max)
            return "has " + LogQuote.Of(value) + ", not a whole number from " + Number(min) + " to " + Number(max);
        set(v);
        return null;
    }

    private static string? Bool(string value, Action<bool> set)
    {
        // The match is exact: "On" and "true" are refused.
        if (value != On && value != Off) return "has " + LogQuote.Of(value) + ", not " + On + " or " + Off;
        set(value == On);
        return null;
    }

    private static string? Size(string value, PlayerSettings s)
    {
        int x = value.IndexOf('x');
        // Digits only on both sides of a small x: "1280x720" passes, "1280 x 720" does not. Both
        // numbers are checked before either is stored, so a size is never half applied. The limits
        // repeat the setters' clamps and must change with them.
        if (x <= 0 || !int.TryParse(value[..x], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(value[(x + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            || w < 320 || h < 180 || w > 7680 || h > 4320)
            return "has " + LogQuote.Of(value) + ", not a window size WIDTHxHEIGHT from 320x180 to 7680x4320";
        s.WindowWidth = w;
        s.WindowHeight = h;
        return null;
    }

    private static string? Cap(string value, PlayerSettings s)
    {
        // Nullable so that an unknown word stays distinct from Sixty, the enum's zero value.
        FrameCapChoice? cap = value switch { "60" => FrameCapChoice.Sixty, "display" => FrameCapChoice.Display, Off => FrameCapChoice.Off, _ => null };
        if (cap is not { } c) return "has " + LogQuote.Of(value) + ", not 60, display or off";
        s.FrameCap = c;
        return null;
    }

    /// <summary>
    /// Must use the same words that Cap reads.
    /// </summary>
    private static string CapText(FrameCapChoice cap) => cap switch { FrameCapChoice.Display => "display", FrameCapChoice.Off => Off, _ => "60" };

    private static void Line(StringBuilder text, string key, string value) => text.Append(key).Append(" = ").Append(value).Append('\n');

    private static string Switch(bool on) => on ? On : Off;

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
