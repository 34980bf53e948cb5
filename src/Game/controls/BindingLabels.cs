using ArmoredRun.Engine.Input;

namespace ArmoredRun.Game.controls;

/// <summary>How the settings screen writes one binding: a key as its badge does, a pad input as "Pad" and the name its badge gives it.</summary>
public static class BindingLabels
{
    public const string Empty = "—";

    public static string Of(InputBinding? binding) => binding switch
    {
        null => Empty,
        { Source: InputSource.Key } b => KeyLabels.Of(b),
        // In the narrow pad slot the d-pad goes by its arrow alone ("Pad ↑"); the rest as badges name them.
        { Source: InputSource.PadButton, Button: PadButton.DpadUp } => "Pad ↑",
        { Source: InputSource.PadButton, Button: PadButton.DpadDown } => "Pad ↓",
        { Source: InputSource.PadButton, Button: PadButton.DpadLeft } => "Pad ←",
        { Source: InputSource.PadButton, Button: PadButton.DpadRight } => "Pad →",
        { Source: InputSource.PadButton or InputSource.PadAxis } b => "Pad " + PadLabels.Of(b),
        { } b => "Mouse " + b.Pointer,
    };
}
