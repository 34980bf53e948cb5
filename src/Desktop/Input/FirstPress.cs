using ArmoredRun.Engine.Input;

namespace ArmoredRun.Desktop.Input;

/// <summary>
/// Reports to the input state the first physical input pressed in a reading, whichever action it
/// works or none: a key, a pad button, or a trigger pulled past half its travel. A trigger counts
/// once per pull, when it crosses. Allocates nothing.
/// </summary>
public sealed class FirstPress
{
    /// <summary>How far a trigger must travel (from -1 at rest to 1) to count as a press of its own.</summary>
    public const float TriggerPoint = 0.5f;

    /// <summary>A trigger bound this way works its action past this point, as the shipped trigger bindings do.</summary>
    public const float BoundThreshold = 0.3f;

    private static readonly PadAxis[] Triggers = [PadAxis.LeftTrigger, PadAxis.RightTrigger];
    private readonly bool[] triggerHeld = new bool[Triggers.Length];

    public void Read(IInputDevices devices, InputState input)
    {
        for (var key = KeyCode.None + 1; key < KeyCode.Count; key++)
            if (devices.KeyWentDown(key)) input.NotePressed(InputBinding.Keyboard(key));
        if (!devices.PadPresent)
        {
            Array.Clear(triggerHeld);
            return;
        }
        for (var button = PadButton.DpadUp; button <= PadButton.RightStick; button++)
            if (devices.PadWentDown(button)) input.NotePressed(InputBinding.Pad(button));
        for (int t = 0; t < Triggers.Length; t++)
        {
            bool held = devices.PadAxisValue(Triggers[t]) > TriggerPoint;
            if (held && !triggerHeld[t]) input.NotePressed(InputBinding.PadPast(Triggers[t], BoundThreshold));
            triggerHeld[t] = held;
        }
    }
}
