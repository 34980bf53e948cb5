using ArmoredRun.Engine.Input;

namespace ArmoredRun.Game.controls;

/// <summary>How the settings screen writes one binding: a key as its badge does, a pad input as "Pad" and the button's usual name.</summary>
public static class BindingLabels
{
    public const string Empty = "—";

    public static string Of(InputBinding? binding) => binding switch
    {
        null => Empty,
        { Source: InputSource.Key } b => KeyLabels.Of(b),
        { Source: InputSource.PadButton } b => "Pad " + Button(b.Button),
        { Source: InputSource.PadAxis } b => "Pad " + Axis(b.Axis, b.Threshold),
        { } b => "Mouse " + b.Pointer,
    };

    private static string Button(PadButton button) => button switch
    {
        PadButton.DpadUp => "↑",
        PadButton.DpadDown => "↓",
        PadButton.DpadLeft => "←",
        PadButton.DpadRight => "→",
        PadButton.FaceDown => "A",
        PadButton.FaceRight => "B",
        PadButton.FaceLeft => "X",
        PadButton.FaceUp => "Y",
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.Select => "Back",
        PadButton.Start => "Start",
        PadButton.Guide => "Guide",
        PadButton.LeftStick => "L3",
        PadButton.RightStick => "R3",
        _ => button.ToString(),
    };

    private static string Axis(PadAxis axis, float threshold) => axis switch
    {
        PadAxis.LeftTrigger => "LT",
        PadAxis.RightTrigger => "RT",
        PadAxis.LeftX => threshold < 0 ? "L←" : "L→",
        PadAxis.LeftY => threshold < 0 ? "L↑" : "L↓",
        PadAxis.RightX => threshold < 0 ? "R←" : "R→",
        _ => threshold < 0 ? "R↑" : "R↓",
    };
}
