/*
 * Checks how FirstPress turns polled devices into one binding held in InputState.Pressed. The
 * tests fill the fake Devices by hand, call Read with it and an InputState, then look at Pressed,
 * which keeps its value until EndFrame clears it. The reader has a memory of its own for triggers,
 * so tests spanning several readings keep one FirstPress instance throughout.
 */
using ArmoredRun.Desktop.Input;
using ArmoredRun.Engine.Input;

namespace ArmoredRun.Tests.Desktop;

/// <summary>The first physical input pressed in a reading, reported for binding whatever it works.</summary>
public class FirstPressTests
{
    private sealed class Devices : IInputDevices
    {
        public readonly HashSet<KeyCode> Pressed = new();
        public readonly HashSet<PadButton> Buttons = new();
        /// <summary>
        /// Indexed by the number of a PadAxis. The last two entries are the triggers, which rest at
        /// -1 rather than 0, so an untouched trigger is not taken for one pulled halfway.
        /// </summary>
        public readonly float[] Axes = [0, 0, 0, 0, -1, -1];
        public bool PadPresent { get; set; } = true;
        public bool KeyHeld(KeyCode key) => Pressed.Contains(key);
        public bool KeyWentDown(KeyCode key) => Pressed.Contains(key);
        public bool PointerHeld(PointerButton button) => false;
        public bool PointerWentDown(PointerButton button) => false;
        public bool PadHeld(PadButton button) => Buttons.Contains(button);
        public bool PadWentDown(PadButton button) => Buttons.Contains(button);
        public float PadAxisValue(PadAxis axis) => Axes[(int)axis];
    }

    [Fact]
    public void A_key_no_action_has_is_reported_and_cleared_with_the_frame()
    {
        var devices = new Devices();
        devices.Pressed.Add(KeyCode.F7);
        var input = new InputState();
        new FirstPress().Read(devices, input);
        Assert.Equal(InputBinding.Keyboard(KeyCode.F7), input.Pressed);
        input.EndFrame();
        Assert.Null(input.Pressed);
    }

    [Fact]
    public void The_first_report_before_a_frame_is_kept_and_keys_come_before_pad_buttons()
    {
        var devices = new Devices();
        devices.Buttons.Add(PadButton.FaceUp);
        devices.Pressed.Add(KeyCode.K);
        var input = new InputState();
        var reader = new FirstPress();
        reader.Read(devices, input);
        // K is gone and FaceUp is still down, so the second reading could report the button.
        // Pressed must stay K because no EndFrame came in between.
        devices.Pressed.Clear();
        reader.Read(devices, input);
        Assert.Equal(InputBinding.Keyboard(KeyCode.K), input.Pressed);
    }

    [Fact]
    public void A_trigger_counts_once_a_pull_as_it_crosses_half_its_travel()
    {
        var devices = new Devices();
        var reader = new FirstPress();
        var input = new InputState();
        devices.Axes[(int)PadAxis.LeftTrigger] = 0.8f;
        reader.Read(devices, input);
        Assert.Equal(InputBinding.PadPast(PadAxis.LeftTrigger, FirstPress.BoundThreshold), input.Pressed);
        input.EndFrame();
        // The trigger is still at 0.8, so after EndFrame this reading must stay silent; only going
        // back to -1 lets the next pull count.
        reader.Read(devices, input);
        Assert.Null(input.Pressed);
        devices.Axes[(int)PadAxis.LeftTrigger] = -1;
        reader.Read(devices, input);
        devices.Axes[(int)PadAxis.LeftTrigger] = 0.9f;
        reader.Read(devices, input);
        Assert.NotNull(input.Pressed);
    }

    [Fact]
    public void Without_a_pad_only_keys_are_reported()
    {
        var devices = new Devices { PadPresent = false };
        // The button stays in the set to show that PadPresent alone keeps it from being reported.
        devices.Buttons.Add(PadButton.Start);
        var input = new InputState();
        new FirstPress().Read(devices, input);
        Assert.Null(input.Pressed);
    }
}
