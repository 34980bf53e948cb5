namespace ArmoredRun.Engine.Input;

/// <summary>Gamepad buttons by place: the face buttons are named by side (FaceDown is A on an Xbox pad, FaceRight is B).</summary>
public enum PadButton
{
    DpadUp, DpadDown, DpadLeft, DpadRight,
    FaceDown, FaceRight, FaceLeft, FaceUp,
    LeftShoulder, RightShoulder,

    /// <summary>The triggers as buttons, on pads that report them so; their travel is <see cref="PadAxis"/>.</summary>
    LeftTrigger, RightTrigger,
    Select, Start, Guide,
    LeftStick, RightStick,
}
