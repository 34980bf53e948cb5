using System.Globalization;
using ArmoredRun.Engine.Input;

namespace ArmoredRun.Game.settings;

/// <summary>
/// How settings.txt writes one binding, readable and editable by hand: a key by its name ("W",
/// "Up", "LeftControl", a chord "Alt+Enter"), a mouse button ("MouseLeft"), a pad button
/// ("DpadUp", "FaceDown") or a pad axis past a threshold ("RightTrigger>0.3", "LeftY<-0.5").
/// </summary>
public static class BindingText
{
    private const string MousePrefix = "Mouse";

    public static string Of(InputBinding binding) => binding.Source switch
    {
        InputSource.Key => Modifiers(binding.Modifiers) + binding.Key,
        InputSource.Pointer => MousePrefix + binding.Pointer,
        InputSource.PadButton => binding.Button.ToString(),
        _ => binding.Axis + (binding.Threshold >= 0 ? ">" : "<") + binding.Threshold.ToString("0.###", CultureInfo.InvariantCulture),
    };

    /// <summary>Reads a key or mouse button (<paramref name="pad"/> false) or a pad button or axis (true).</summary>
    public static bool TryRead(string text, bool pad, out InputBinding binding)
    {
        binding = default;
        text = text.Trim();
        return pad ? TryReadPad(text, ref binding) : TryReadKey(text, ref binding);
    }

    private static bool TryReadKey(string text, ref InputBinding binding)
    {
        var modifiers = KeyModifier.None;
        int plus;
        while ((plus = text.IndexOf('+')) > 0)
        {
            var modifier = text[..plus].Trim() switch
            {
                "Alt" => KeyModifier.Alt,
                "Ctrl" => KeyModifier.Control,
                "Shift" => KeyModifier.Shift,
                _ => KeyModifier.None,
            };
            if (modifier == KeyModifier.None) return false;
            modifiers |= modifier;
            text = text[(plus + 1)..].Trim();
        }
        if (modifiers == KeyModifier.None && text.StartsWith(MousePrefix, StringComparison.Ordinal)
            && TryName(text[MousePrefix.Length..], out PointerButton button))
        {
            binding = InputBinding.Mouse(button);
            return true;
        }
        if (!TryName(text, out KeyCode key) || key is KeyCode.None or KeyCode.Count) return false;
        binding = InputBinding.Keyboard(key, modifiers);
        return true;
    }

    private static bool TryReadPad(string text, ref InputBinding binding)
    {
        int sign = text.IndexOfAny(['>', '<']);
        if (sign < 0)
        {
            if (!TryName(text, out PadButton button)) return false;
            binding = InputBinding.Pad(button);
            return true;
        }
        if (!TryName(text[..sign].Trim(), out PadAxis axis)
            || !float.TryParse(text[(sign + 1)..].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out float threshold)
            || !float.IsFinite(threshold) || MathF.Abs(threshold) > 1 || threshold == 0
            || (threshold > 0) != (text[sign] == '>'))
            return false;
        binding = InputBinding.PadPast(axis, threshold);
        return true;
    }

    /// <summary>An enum member by its exact name (never a number, which the enum parser would also take).</summary>
    private static bool TryName<T>(string name, out T value) where T : struct, Enum =>
        Enum.TryParse(name, ignoreCase: false, out value) && name.Length > 0 && char.IsAsciiLetter(name[0]) && Enum.IsDefined(value);

    private static string Modifiers(KeyModifier modifiers) =>
        ((modifiers & KeyModifier.Control) != 0 ? "Ctrl+" : "")
        + ((modifiers & KeyModifier.Shift) != 0 ? "Shift+" : "")
        + ((modifiers & KeyModifier.Alt) != 0 ? "Alt+" : "");
}
