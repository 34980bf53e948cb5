namespace ArmoredRun.Engine.Input;

/// <summary>Gamepad axes: sticks run -1 to 1 (left or up is -1), triggers rest at -1 and run to 1.</summary>
public enum PadAxis
{
    LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger,
}
