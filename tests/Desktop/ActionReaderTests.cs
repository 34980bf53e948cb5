/*
 * Checks how ActionReader turns raw key, mouse and pad states into actions, the last device used
 * and the tilt. Each test fills a FakeDevices, passes it with a ControlsTable and an InputState to
 * Read, then looks at the InputState or at the reader's own WentDown. Tests of several readings
 * play the program's loop by hand: Read, then EndFrame on the input, then NextReading on the
 * devices. They keep one reader and one InputState throughout, because the result of a reading can
 * depend on the ones before it.
 */
using ArmoredRun.Engine.Input;
using ArmoredRun.Game.controls;
using ArmoredRun.Desktop.Input;
using static ArmoredRun.Game.controls.GameActions;

namespace ArmoredRun.Tests.Desktop;

/// <summary>The desktop's reading of keys, mouse and pad into the game's actions by the controls table, without a window.</summary>
public class ActionReaderTests
{
    /// <summary>Devices a test sets by hand: what is held now, what went down since the last reading, where the axes stand.</summary>
    private sealed class FakeDevices : IInputDevices
    {
        /// <summary>
        /// Held and pressed are separate sets so that a test can describe a tap that began and
        /// ended between two readings: the key is then in KeysPressed but not in Keys.
        /// </summary>
        public readonly HashSet<KeyCode> Keys = new(), KeysPressed = new();
        public readonly HashSet<PadButton> Buttons = new(), ButtonsPressed = new();
        public readonly HashSet<PointerButton> Mouse = new(), MousePressed = new();
        /// <summary>
        /// Indexed by the number of the PadAxis, so the order has to follow that enum. The last two
        /// start at -1 and not 0, the same value the case of the right trigger at rest uses.
        /// </summary>
        public readonly float[] Axes = [0, 0, 0, 0, -1, -1];
        /// <summary>
        /// The fake goes on answering buttons and axes as they were set even when this is false, so
        /// ignoring an absent pad is left to the reader.
        /// </summary>
        public bool PadPresent { get; set; } = true;

        public bool KeyHeld(KeyCode key) => Keys.Contains(key);
        public bool KeyWentDown(KeyCode key) => KeysPressed.Contains(key);
        public bool PointerHeld(PointerButton button) => Mouse.Contains(button);
        public bool PointerWentDown(PointerButton button) => MousePressed.Contains(button);
        public bool PadHeld(PadButton button) => Buttons.Contains(button);
        public bool PadWentDown(PadButton button) => ButtonsPressed.Contains(button);
        public float PadAxisValue(PadAxis axis) => Axes[(int)axis];

        /// <summary>A key pressed since the last reading and still held.</summary>
        public FakeDevices Press(params KeyCode[] keys)
        {
            // Both sets are filled, so keys given together look as if they went down in the same
            // reading; which came first is not kept.
            foreach (var k in keys) { Keys.Add(k); KeysPressed.Add(k); }
            return this;
        }

        /// <summary>
        /// Returns the same devices, so presses of keys and pad buttons can be chained into one
        /// reading.
        /// </summary>
        public FakeDevices Press(PadButton button)
        {
            Buttons.Add(button);
            ButtonsPressed.Add(button);
            return this;
        }

        /// <summary>The next reading: presses are over, held things stay held.</summary>
        public void NextReading()
        {
            // Only the pressed sets are emptied. A key set by Press is from now on held without
            // having just gone down, and the axes keep their positions.
            KeysPressed.Clear();
            ButtonsPressed.Clear();
            MousePressed.Clear();
        }
    }

    /// <summary>
    /// Setup changes fresh devices before the single reading. Down and Held are complete lists: an
    /// action missing from one of them is expected to be off.
    /// </summary>
    private sealed record Case(Action<FakeDevices> Setup, ActionId[] Down, ActionId[] Held);

    /// <summary>One reading with the default table; the actions that go down and those held after it, and no others.</summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["W held"] = new(d => d.Press(KeyCode.W), [Gas, MenuUp], [Gas, MenuUp]),
        ["up arrow tapped between two readings"] = new(d => d.KeysPressed.Add(KeyCode.Up), [Gas, MenuUp], []),
        ["A"] = new(d => d.Press(KeyCode.A), [SteerLeft, MenuLeft], [SteerLeft, MenuLeft]),
        ["Enter"] = new(d => d.Press(KeyCode.Enter), [Confirm, CloseAd], [Confirm, CloseAd]),
        ["keypad Enter"] = new(d => d.Press(KeyCode.KeypadEnter), [Confirm, CloseAd], [Confirm, CloseAd]),
        ["Alt+Enter is fullscreen, not Enter"] = new(d => d.Press(KeyCode.LeftAlt, KeyCode.Enter), [Fullscreen], [Fullscreen]),
        ["right Alt+keypad Enter"] = new(d => d.Press(KeyCode.RightAlt, KeyCode.KeypadEnter), [Fullscreen], [Fullscreen]),
        ["Ctrl+Enter is still Enter (and Ctrl fires)"] = new(d => d.Press(KeyCode.LeftControl, KeyCode.Enter), [Confirm, CloseAd, Fire], [Confirm, CloseAd, Fire]),
        ["F11"] = new(d => d.Press(KeyCode.F11), [Fullscreen], [Fullscreen]),
        ["Escape"] = new(d => d.Press(KeyCode.Escape), [Back, CloseAd], [Back, CloseAd]),
        ["Backspace"] = new(d => d.Press(KeyCode.Backspace), [WayBack], [WayBack]),
        ["Space"] = new(d => d.Press(KeyCode.Space), [Fire, Buy, CloseAd], [Fire, Buy, CloseAd]),
        ["left Ctrl fires and buys nothing"] = new(d => d.Press(KeyCode.LeftControl), [Fire], [Fire]),
        ["P"] = new(d => d.Press(KeyCode.P), [Pause], [Pause]),
        ["1 and 2"] = new(d => d.Press(KeyCode.Digit1, KeyCode.Digit2), [ChooseTilt, ChooseButtons], [ChooseTilt, ChooseButtons]),
        ["Tab"] = new(d => d.Press(KeyCode.Tab), [Showcase], [Showcase]),
        ["C"] = new(d => d.Press(KeyCode.C), [Camera], [Camera]),
        ["pad A"] = new(d => d.Press(PadButton.FaceDown), [Fire, Confirm, CloseAd], [Fire, Confirm, CloseAd]),
        ["pad B"] = new(d => d.Press(PadButton.FaceRight), [WayBack, CloseAd], [WayBack, CloseAd]),
        ["left stick half way up"] = new(d => d.Axes[(int)PadAxis.LeftY] = -0.51f, [MenuUp], [MenuUp]),
        ["left stick just short of half way down"] = new(d => d.Axes[(int)PadAxis.LeftY] = 0.49f, [], []),
        ["left stick pushed right"] = new(d => d.Axes[(int)PadAxis.LeftX] = 0.9f, [MenuRight], [MenuRight]),
        ["left stick pushed left"] = new(d => d.Axes[(int)PadAxis.LeftX] = -1f, [MenuLeft], [MenuLeft]),
        ["pad Start"] = new(d => d.Press(PadButton.Start), [Pause], [Pause]),
        ["pad d-pad up"] = new(d => d.Press(PadButton.DpadUp), [Gas, MenuUp], [Gas, MenuUp]),
        ["pad d-pad down"] = new(d => d.Press(PadButton.DpadDown), [Brake, MenuDown], [Brake, MenuDown]),
        ["right trigger at rest"] = new(d => d.Axes[(int)PadAxis.RightTrigger] = -1, [], []),
        ["right trigger just short of the threshold"] = new(d => d.Axes[(int)PadAxis.RightTrigger] = 0.29f, [], []),
        ["right trigger past the threshold"] = new(d => d.Axes[(int)PadAxis.RightTrigger] = 0.31f, [Fire], [Fire]),
        ["pad inputs without a pad"] = new(d =>
        {
            // The inputs are set all the same. With a pad, FaceDown would set Fire, Confirm and
            // CloseAd, Start would set Pause, and a trigger at 1 is past the threshold that lies
            // between 0.29 and 0.31, so the empty lists show that a missing pad silences buttons
            // and axes alike.
            d.PadPresent = false;
            d.Press(PadButton.FaceDown).Press(PadButton.Start);
            d.Axes[(int)PadAxis.RightTrigger] = 1;
        }, [], []),
        ["the left mouse button is the pointer's, not an action's"] = new(d => { d.Mouse.Add(PointerButton.Left); d.MousePressed.Add(PointerButton.Left); }, [], []),
    };

    /// <summary>
    /// Only the names travel as theory data, since xunit can serialise a string and show it as the
    /// test's name, while a Case holds a delegate. The test looks the case up again by its name.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void One_reading_sets_exactly_the_actions_its_inputs_are_bound_to(string name)
    {
        var c = Cases[name];
        var devices = new FakeDevices();
        c.Setup(devices);
        var input = new InputState();
        var table = ControlsTable.Defaults();
        new ActionReader().Read(table, devices, input, 1f / 60);
        // Goes through the whole table and not just the expected lists, so an action set by
        // mistake fails as surely as one left out.
        foreach (var entry in table.Entries)
        {
            // Compares two truths, expected and actual, for each action. For the tapped up arrow,
            // Gas must be down (true) and yet not held (false) after the same reading.
            Assert.True(c.Down.Contains(entry.Id) == input.Down(entry.Id), entry.Name + (input.Down(entry.Id) ? " went down" : " did not go down"));
            Assert.True(c.Held.Contains(entry.Id) == input.Held(entry.Id), entry.Name + (input.Held(entry.Id) ? " is held" : " is not held"));
        }
    }

    /// <summary>Starting from a pad (or keys), one reading's inputs and the device hints name afterwards.</summary>
    public static TheoryData<string, bool, string> DeviceCases => new()
    {
        { "a key after the pad", true, "Keyboard" },
        { "a pad button after keys", false, "Pad" },
        { "the stick pushed past half way after keys", false, "Pad" },
        { "the stick leaning a little after keys", false, "Keyboard" },
        { "a mouse click after the pad", true, "Pad" },
        { "a key held on since before", true, "Pad" },
    };

    /// <summary>
    /// The start of the name chooses which input is made. A mouse click leaves the device as it was
    /// because the left button sets no action going, and a slight lean of the stick does so because
    /// it stays short of the half way that MenuUp needs.
    /// </summary>
    [Theory]
    [MemberData(nameof(DeviceCases))]
    public void The_last_device_is_the_one_whose_input_set_an_action_going(string name, bool padBefore, string after)
    {
        var devices = new FakeDevices();
        var input = new InputState { LastDevice = padBefore ? InputDevice.Pad : InputDevice.Keyboard };
        var reader = new ActionReader();
        var table = ControlsTable.Defaults();
        // This longer prefix has to be tried first: "a key held on since before" also begins with
        // "a key" and would otherwise press Enter, which is a new press and switches to the
        // keyboard.
        if (name.StartsWith("a key held"))
        {
            devices.Press(KeyCode.W);
            reader.Read(table, devices, input, 1f / 60);
            // The first reading saw W go down and this makes it merely held. LastDevice is then
            // set back to the pad, so the reading below shows whether a key that is only held
            // takes the device over again.
            devices.NextReading();
            input.EndFrame();
            input.LastDevice = InputDevice.Pad;
        }
        else if (name.StartsWith("a key")) devices.Press(KeyCode.Enter);
        else if (name.StartsWith("a pad")) devices.Press(PadButton.FaceDown);
        else if (name.Contains("half way")) devices.Axes[(int)PadAxis.LeftY] = 0.8f;
        else if (name.Contains("a little")) devices.Axes[(int)PadAxis.LeftY] = 0.2f;
        else { devices.Mouse.Add(PointerButton.Left); devices.MousePressed.Add(PointerButton.Left); }
        reader.Read(table, devices, input, 1f / 60);
        Assert.Equal(after, input.LastDevice.ToString());
    }

    [Fact]
    public void A_rebound_action_follows_its_new_key_and_leaves_the_old_one()
    {
        // Replace puts the given bindings in place of all that Gas had, while other actions keep
        // theirs. W therefore stops giving gas but still moves up in the menu.
        var table = ControlsTable.Defaults();
        table.Replace(Gas, InputBinding.Keyboard(KeyCode.K), InputBinding.Pad(PadButton.RightShoulder));
        var reader = new ActionReader();
        var input = new InputState();
        // A time step of 0 will do here, as only held and pressed actions are checked and not the
        // tilt, which needs time to pass. Each reading gets new devices, so no key of the one
        // before is still held.
        reader.Read(table, new FakeDevices().Press(KeyCode.W), input, 0);
        Assert.False(input.Held(Gas));
        Assert.True(input.Held(MenuUp));
        input.EndFrame();
        reader.Read(table, new FakeDevices().Press(KeyCode.K), input, 0);
        Assert.True(input.Down(Gas) && input.Held(Gas));
        input.EndFrame();
        reader.Read(table, new FakeDevices().Press(PadButton.RightShoulder), input, 0);
        Assert.True(input.Held(Gas));
    }

    /// <summary>
    /// By default C alone is the Camera. Once Control+C is bound to Fullscreen, C held with either
    /// the left or right Control must count for the chord only, in the way that Alt+Enter keeps
    /// Enter from confirming in the default table.
    /// </summary>
    [Fact]
    public void A_chord_of_a_rebound_table_keeps_its_key_from_working_alone_only_while_its_modifier_is_held()
    {
        var table = ControlsTable.Defaults();
        table.Replace(Fullscreen, InputBinding.Keyboard(KeyCode.C, KeyModifier.Control));
        var devices = new FakeDevices().Press(KeyCode.RightControl, KeyCode.C);
        var input = new InputState();
        var reader = new ActionReader();
        reader.Read(table, devices, input, 0);
        Assert.True(reader.WentDown(Fullscreen));
        Assert.False(input.Held(Camera));
        // Control is let go while C stays held. Camera must then become held without a new press
        // of C, because the modifier is looked at in each reading and not just when the key goes
        // down.
        devices.Keys.Remove(KeyCode.RightControl);
        devices.NextReading();
        reader.Read(table, devices, input, 0);
        Assert.True(input.Held(Camera));
        Assert.False(input.Held(Fullscreen));
    }

    /// <summary>
    /// Two lifetimes of a press are compared. The reader's WentDown covers only the latest reading,
    /// so a second reading clears it; the InputState keeps Down until EndFrame, which is not called
    /// here, so a press is not lost when several readings fall between two world frames.
    /// </summary>
    [Fact]
    public void What_the_desktop_answers_itself_goes_down_once_a_press_even_when_no_world_frame_runs_between_readings()
    {
        var devices = new FakeDevices().Press(KeyCode.F11);
        var input = new InputState();
        var reader = new ActionReader();
        var table = ControlsTable.Defaults();
        reader.Read(table, devices, input, 0);
        Assert.True(reader.WentDown(Fullscreen));
        devices.NextReading();
        reader.Read(table, devices, input, 0);
        Assert.False(reader.WentDown(Fullscreen));
        // The world's frame, when it comes, still sees the press once.
        Assert.True(input.Down(Fullscreen));
    }

    /// <summary>Readings of 1/60 s with the devices as set; the tilt after each.</summary>
    private static List<float> Tilts(ControlsTable table, FakeDevices devices, int readings)
    {
        // A new reader and InputState for each call, so that every ramp starts from a level tilt
        // even when two calls share a table.
        var reader = new ActionReader();
        var input = new InputState();
        var tilts = new List<float>();
        for (int i = 0; i < readings; i++)
        {
            reader.Read(table, devices, input, 1f / 60);
            // The tilt is noted before EndFrame and NextReading, so entry i is the tilt after i +
            // 1 readings and the last entry is the tilt after all of them.
            tilts.Add(input.TiltX);
            input.EndFrame();
            devices.NextReading();
        }
        return tilts;
    }

    [Theory]
    [InlineData(KeyCode.D, 0.5f)]
    [InlineData(KeyCode.Right, 0.5f)]
    [InlineData(KeyCode.A, -0.5f)]
    [InlineData(KeyCode.Left, -0.5f)]
    [InlineData(KeyCode.W, 0f)]
    public void The_steering_keys_swerve_the_tilt_half_way_in_a_tenth_of_a_second(KeyCode key, float after)
    {
        // Six readings of 1/60 s make a tenth of a second, in which the tilt gets to 0.5 on the
        // side of the key. Four decimals are compared because float steps need not add up to
        // exactly 0.5. W steers nothing and stays at 0.
        var tilts = Tilts(ControlsTable.Defaults(), new FakeDevices().Press(key), 6);
        Assert.Equal(after, tilts[^1], 4);
    }

    [Fact]
    public void Rebound_steering_keys_ramp_the_tilt_and_the_old_ones_no_longer_do()
    {
        var table = ControlsTable.Defaults();
        // D loses its part in the tilt as well as in the SteerRight action, so the ramp follows
        // the table and not fixed keys. Both calls use this same changed table.
        table.Replace(SteerRight, InputBinding.Keyboard(KeyCode.L));
        Assert.Equal(0.5f, Tilts(table, new FakeDevices().Press(KeyCode.L), 6)[^1], 4);
        Assert.Equal(0f, Tilts(table, new FakeDevices().Press(KeyCode.D), 6)[^1], 4);
    }

    /// <summary>
    /// The expected -0.5294 fits a dead zone of 0.15 with the rest stretched to the full range:
    /// (0.6 - 0.15) / (1 - 0.15) = 0.45 / 0.85. A stick at 0.1 lies inside that zone, and one
    /// without a pad does not count, so both leave the 0.5 of the held D key.
    /// </summary>
    [Theory]
    [InlineData(-0.6f, true, -0.5294f)]
    [InlineData(0.1f, true, 0.5f)]
    [InlineData(1f, false, 0.5f)]
    public void The_stick_past_its_dead_zone_sets_the_tilt_over_the_keys(float stick, bool pad, float tilt)
    {
        // D is held in all three cases, so the negative tilt of the first one can only come from
        // the stick overruling the key.
        var devices = new FakeDevices { PadPresent = pad }.Press(KeyCode.D);
        devices.Axes[(int)PadAxis.LeftX] = stick;
        Assert.Equal(tilt, Tilts(ControlsTable.Defaults(), devices, 6)[^1], 3);
    }

    [Fact]
    public void The_d_pad_steers_the_buttons_but_does_not_lean_the_tilt()
    {
        var devices = new FakeDevices().Press(PadButton.DpadRight);
        // Ten readings are more than the six in which a steering key reaches 0.5, so even a slower
        // lean would show. The comparison with 0 is exact.
        Assert.Equal(0f, Tilts(ControlsTable.Defaults(), devices, 10)[^1]);
    }

    [Fact]
    public void Reading_allocates_nothing()
    {
        var table = ControlsTable.Defaults();
        // The inputs are chosen to take different paths at once: a plain key, a chord with Alt, a
        // pad button and a trigger past its threshold. NextReading is not called, so they count as
        // newly pressed in every reading.
        var devices = new FakeDevices().Press(KeyCode.W, KeyCode.LeftAlt, KeyCode.Enter).Press(PadButton.FaceDown);
        devices.Axes[(int)PadAxis.RightTrigger] = 1;
        var reader = new ActionReader();
        var input = new InputState();
        // One reading outside the measurement takes the cost of first use, so that the loop below
        // measures the steady state.
        reader.Read(table, devices, input, 1f / 60);
        Assert.Equal(0, Allocations.LeastOf(() =>
        {
            for (int i = 0; i < 1000; i++)
            {
                reader.Read(table, devices, input, 1f / 60);
                input.EndFrame();
            }
        }));
    }
}
