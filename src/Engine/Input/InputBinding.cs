namespace ArmoredRun.Engine.Input;

/// <summary>
/// One physical input that can work an action: a keyboard key (alone or as a chord with
/// modifiers), a mouse button, a gamepad button, or a gamepad axis pushed past a threshold.
/// </summary>
public readonly record struct InputBinding
{
    private InputBinding(InputSource source, int code, KeyModifier modifiers, float threshold)
    {
        Source = source;
        Code = code;
        Modifiers = modifiers;
        Threshold = threshold;
    }

    public InputSource Source { get; }

    /// <summary>The key, button or axis, as a number of the enum its <see cref="Source"/> names.</summary>
    public int Code { get; }

    /// <summary>For a key: what must be held with it; none means the key alone.</summary>
    public KeyModifier Modifiers { get; }

    /// <summary>For an axis: held past this value, towards its sign (0.3 is "beyond +0.3", -0.5 "beyond -0.5").</summary>
    public float Threshold { get; }

    public KeyCode Key => Source == InputSource.Key ? (KeyCode)Code : KeyCode.None;
    public PointerButton Pointer => (PointerButton)Code;
    public PadButton Button => (PadButton)Code;
    public PadAxis Axis => (PadAxis)Code;

    /// <summary>A binding rebuilt from its parts, as a recording keeps them.</summary>
    internal static InputBinding FromParts(InputSource source, int code, KeyModifier modifiers, float threshold) => new(source, code, modifiers, threshold);

    public static InputBinding Keyboard(KeyCode key, KeyModifier modifiers = KeyModifier.None) => new(InputSource.Key, (int)key, modifiers, 0);
    public static InputBinding Mouse(PointerButton button) => new(InputSource.Pointer, (int)button, KeyModifier.None, 0);
    public static InputBinding Pad(PadButton button) => new(InputSource.PadButton, (int)button, KeyModifier.None, 0);
    public static InputBinding PadPast(PadAxis axis, float threshold) => new(InputSource.PadAxis, (int)axis, KeyModifier.None, threshold);

    /// <summary>Whether an axis reading counts as held.</summary>
    public bool AxisHeld(float value) => Threshold >= 0 ? value > Threshold : value < Threshold;
}
