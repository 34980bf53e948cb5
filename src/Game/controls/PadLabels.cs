using ArmoredRun.Engine.Input;

namespace ArmoredRun.Game.controls;

/// <summary>How badges and hints write a gamepad input, in the common pad's names ("A", "Start", "D-pad ↑", "RT").</summary>
public static class PadLabels
{
    public static string Of(InputBinding binding) => binding.Source == InputSource.PadAxis ? Of(binding.Axis, binding.Threshold) : Of(binding.Button);

    public static string Of(PadButton button) => button switch
    {
        PadButton.FaceDown => "A",
        PadButton.FaceRight => "B",
        PadButton.FaceLeft => "X",
        PadButton.FaceUp => "Y",
        PadButton.DpadUp => "D-pad ↑",
        PadButton.DpadDown => "D-pad ↓",
        PadButton.DpadLeft => "D-pad ←",
        PadButton.DpadRight => "D-pad →",
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.Select => "Back",
        PadButton.Start => "Start",
        PadButton.Guide => "Guide",
        PadButton.LeftStick => "LS",
        PadButton.RightStick => "RS",
        _ => button.ToString(),
    };

    /// <summary>An axis by the way it is pushed: triggers by name, sticks by side and direction ("L-stick ←").</summary>
    public static string Of(PadAxis axis, float threshold) => axis switch
    {
        PadAxis.LeftTrigger => "LT",
        PadAxis.RightTrigger => "RT",
        PadAxis.LeftX => threshold < 0 ? "L-stick ←" : "L-stick →",
        PadAxis.LeftY => threshold < 0 ? "L-stick ↑" : "L-stick ↓",
        PadAxis.RightX => threshold < 0 ? "R-stick ←" : "R-stick →",
        _ => threshold < 0 ? "R-stick ↑" : "R-stick ↓",
    };
}
