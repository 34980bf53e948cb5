/*
 * Feeds JoystickState raw eight-byte joystick events and checks the buttons, presses and axes it
 * derives, then the game actions that ActionReader makes of them through JoystickOnly and the
 * default controls table. Events, Press, Release and Move build the bytes, and JoystickDeviceTests
 * uses them too. Feed adds to the current reading and BeginReading starts the next one, so the
 * calls between two BeginReading calls share their presses. Named cases sit in dictionaries, and
 * the theories look them up by name.
 */
using ArmoredRun.Desktop.Input;
using ArmoredRun.Engine.Input;
using ArmoredRun.Game.controls;
using static ArmoredRun.Game.controls.GameActions;

namespace ArmoredRun.Tests.Desktop;

/// <summary>A pad raylib does not know, as the kernel's joystick events describe it, read by the default layout.</summary>
public class JoystickStateTests
{
    /// <summary>
    /// The first two are event types. AtOpening is a flag added to a type, marking events that tell
    /// how the pad stood when it was opened; they set what is held but do not count as presses.
    /// </summary>
    private const byte Button = 1, Axis = 2, AtOpening = 0x80;

    /// <summary>Events as the kernel writes them: time in ms, value, type, number, in the machine's byte order.</summary>
    internal static byte[] Events(params (byte type, byte number, short value)[] events)
    {
        var bytes = new byte[events.Length * JoystickState.EventSize];
        for (int i = 0; i < events.Length; i++)
        {
            // The layout is four bytes of time, two of value, one of type and one of number, so
            // the value comes before the type even though the tuples name it last. BitConverter
            // writes in the machine's own byte order, as the kernel does.
            var e = bytes.AsSpan(i * JoystickState.EventSize);
            BitConverter.TryWriteBytes(e, (uint)(1000 + i * 16));
            BitConverter.TryWriteBytes(e[4..], events[i].value);
            e[6] = events[i].type;
            e[7] = events[i].number;
        }
        return bytes;
    }

    internal static (byte, byte, short) Press(byte number) => (Button, number, 1);
    internal static (byte, byte, short) Release(byte number) => (Button, number, 0);
    internal static (byte, byte, short) Move(byte number, short value) => (Axis, number, value);

    private static IEnumerable<PadButton> AllButtons() => Enum.GetValues<PadButton>();

    private static void AssertButtons(JoystickState state, PadButton[] held, PadButton[] down)
    {
        // Going through the whole enum makes the check exact: a button missing from a list must
        // not be held or gone down, so unwanted extras fail too.
        foreach (var b in AllButtons())
        {
            Assert.True(held.Contains(b) == state.Held(b), b + (state.Held(b) ? " is held" : " is not held"));
            Assert.True(down.Contains(b) == state.WentDown(b), b + (state.WentDown(b) ? " went down" : " did not go down"));
        }
    }

    [Theory]
    [InlineData(0, PadButton.FaceDown)]
    [InlineData(1, PadButton.FaceRight)]
    [InlineData(2, PadButton.FaceLeft)]
    [InlineData(3, PadButton.FaceUp)]
    [InlineData(4, PadButton.LeftShoulder)]
    [InlineData(5, PadButton.RightShoulder)]
    [InlineData(6, PadButton.Select)]
    [InlineData(7, PadButton.Start)]
    [InlineData(8, PadButton.Guide)]
    [InlineData(9, PadButton.LeftStick)]
    [InlineData(10, PadButton.RightStick)]
    public void Each_button_number_is_its_place_on_the_pad(byte number, PadButton button)
    {
        var state = new JoystickState();
        state.Feed(Events(Press(number)));
        AssertButtons(state, [button], [button]);
    }

    private sealed record Case((byte, byte, short)[] Events, PadButton[] Held, PadButton[] Down);

    /// <summary>One reading's events; the buttons held and gone down after it, and no others.</summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["B pressed and let go within the reading"] = new([Press(1), Release(1)], [], [PadButton.FaceRight]),
        ["Start held as the pad opened"] = new([(Button | AtOpening, 7, 1)], [PadButton.Start], []),
        ["every button up as the pad opened"] = new([(Button | AtOpening, 0, 0), (Button | AtOpening, 7, 0)], [], []),
        ["d-pad left"] = new([Move(6, -32767)], [PadButton.DpadLeft], [PadButton.DpadLeft]),
        ["d-pad right"] = new([Move(6, 32767)], [PadButton.DpadRight], [PadButton.DpadRight]),
        ["d-pad up"] = new([Move(7, -32767)], [PadButton.DpadUp], [PadButton.DpadUp]),
        ["d-pad down"] = new([Move(7, 32767)], [PadButton.DpadDown], [PadButton.DpadDown]),
        ["d-pad up then straight to down"] = new([Move(7, -32767), Move(7, 32767)], [PadButton.DpadDown], [PadButton.DpadUp, PadButton.DpadDown]),
        ["d-pad up and back to the middle"] = new([Move(7, -32767), Move(7, 0)], [], [PadButton.DpadUp]),
        ["d-pad down and right together"] = new([Move(7, 32767), Move(6, 32767)], [PadButton.DpadDown, PadButton.DpadRight], [PadButton.DpadDown, PadButton.DpadRight]),
        ["d-pad left as the pad opened"] = new([(Axis | AtOpening, 6, -32767)], [PadButton.DpadLeft], []),
        ["d-pad barely touched"] = new([Move(6, -8000)], [], []),
        ["a button past the layout"] = new([Press(11), Press(200)], [], []),
        ["an axis past the layout"] = new([Move(8, 32767), Move(9, -32767)], [], []),
        ["the sticks and triggers are no buttons"] = new([Move(0, 32767), Move(1, -32767), Move(2, 32767), Move(5, 32767)], [], []),
    };

    /// <summary>
    /// Only the names go through xUnit; the arrays stay in the dictionary and the test fetches them
    /// by key, so a case is listed under readable words.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void One_reading_holds_and_presses_exactly_the_buttons_its_events_say(string name)
    {
        var c = Cases[name];
        var state = new JoystickState();
        // The events arrive within one reading, so a press survives its own release: B down and up
        // leaves nothing held but still went down. The d-pad comes as axes 6 and 7, and swinging
        // from up straight to down counts as two presses. A value of -8000, about a quarter of the
        // travel, is too little to press it.
        state.Feed(Events(c.Events));
        AssertButtons(state, c.Held, c.Down);
    }

    /// <summary>
    /// The numbers do not follow the order of PadAxis: 2 is the left trigger, 3 and 4 are the right
    /// stick and 5 is the right trigger. Values are divided down to the range -1 to 1, so 16384
    /// gives about 0.5, and the comparison allows for that with three decimals.
    /// </summary>
    [Theory]
    [InlineData(0, -32767, PadAxis.LeftX, -1f)]
    [InlineData(0, 16384, PadAxis.LeftX, 0.5f)]
    [InlineData(1, -32767, PadAxis.LeftY, -1f)]
    [InlineData(1, -32768, PadAxis.LeftY, -1f)]
    [InlineData(3, 32767, PadAxis.RightX, 1f)]
    [InlineData(4, -16384, PadAxis.RightY, -0.5f)]
    [InlineData(2, 32767, PadAxis.LeftTrigger, 1f)]
    [InlineData(2, -32767, PadAxis.LeftTrigger, -1f)]
    [InlineData(5, 0, PadAxis.RightTrigger, 0f)]
    [InlineData(5, 32767, PadAxis.RightTrigger, 1f)]
    public void Each_axis_number_is_its_stick_or_trigger_from_minus_one_to_one(byte number, short value, PadAxis axis, float expected)
    {
        var state = new JoystickState();
        state.Feed(Events(Move(number, value)));
        Assert.Equal(expected, state.Axis(axis), 3);
        // Moving one axis must leave the others at rest, which is -1 for a trigger and 0 for a
        // stick.
        foreach (var other in Enum.GetValues<PadAxis>())
            if (other != axis) Assert.Equal(other is PadAxis.LeftTrigger or PadAxis.RightTrigger ? -1f : 0f, state.Axis(other));
    }

    [Fact]
    public void Before_any_event_and_after_a_reset_the_sticks_are_centred_and_the_triggers_at_rest()
    {
        var state = new JoystickState();
        // In PadAxis order: four stick axes at 0, then both triggers at -1. A trigger at 0 would
        // already be pulled halfway.
        float[] rest = [0, 0, 0, 0, -1, -1];
        Assert.Equal(rest, Enum.GetValues<PadAxis>().Select(state.Axis));
        state.Feed(Events(Move(0, 20000), Move(5, 32767), Press(0), Move(6, 32767)));
        state.Reset();
        Assert.Equal(rest, Enum.GetValues<PadAxis>().Select(state.Axis));
        AssertButtons(state, [], []);
    }

    [Fact]
    public void A_button_stays_held_over_readings_but_goes_down_only_in_the_first()
    {
        var state = new JoystickState();
        state.Feed(Events(Press(0), Move(7, -32767)));
        // BeginReading forgets the presses but keeps what is held. Feed does not do this by
        // itself, so a caller that left it out would see the same press again in later readings.
        state.BeginReading();
        AssertButtons(state, [PadButton.FaceDown, PadButton.DpadUp], []);
        state.BeginReading();
        state.Feed(Events(Release(0), Move(7, 0)));
        AssertButtons(state, [], []);
    }

    [Fact]
    public void An_event_cut_short_by_a_read_waits_for_its_other_bytes()
    {
        // Three events make 24 bytes, fed as 3, 7, 13 and 1. After 10 bytes only the first event
        // is whole, with two bytes of the second waiting. After 23 the second is done and the
        // third lacks its last byte, the button number. No BeginReading comes between, so Start
        // still counts as gone down at the end.
        var bytes = Events(Press(7), Move(5, 32767), Press(1));
        var state = new JoystickState();
        state.Feed(bytes.AsSpan(0, 3));
        AssertButtons(state, [], []);
        state.Feed(bytes.AsSpan(3, 7));
        AssertButtons(state, [PadButton.Start], [PadButton.Start]);
        Assert.Equal(-1f, state.Axis(PadAxis.RightTrigger));
        state.Feed(bytes.AsSpan(10, 13));
        Assert.Equal(1f, state.Axis(PadAxis.RightTrigger));
        Assert.False(state.Held(PadButton.FaceRight));
        state.Feed(bytes.AsSpan(23, 1));
        AssertButtons(state, [PadButton.Start, PadButton.FaceRight], [PadButton.Start, PadButton.FaceRight]);
    }

    /// <summary>The game's pad reading as the desktop answers it without raylib's pad: keys and mouse idle.</summary>
    internal sealed class JoystickOnly(JoystickState state) : IInputDevices
    {
        /// <summary>
        /// Keys and mouse answer false, so an action that comes out of the reader can only stem
        /// from the pad. The pad members pass straight through to the state, and PadPresent is true
        /// because a reader may skip the pad without it.
        /// </summary>
        public bool KeyHeld(KeyCode key) => false;
        public bool KeyWentDown(KeyCode key) => false;
        public bool PointerHeld(PointerButton button) => false;
        public bool PointerWentDown(PointerButton button) => false;
        public bool PadPresent => true;
        public bool PadHeld(PadButton button) => state.Held(button);
        public bool PadWentDown(PadButton button) => state.WentDown(button);
        public float PadAxisValue(PadAxis axis) => state.Axis(axis);
    }

    private sealed record ActionCase((byte, byte, short)[] Events, ActionId[] Down, ActionId[] Held);

    /// <summary>One reading of the pad's events through the default controls table; the actions down and held, and no others.</summary>
    private static readonly Dictionary<string, ActionCase> ActionCases = new()
    {
        ["nothing touched, triggers at rest"] = new([Move(2, -32767), Move(5, -32767)], [], []),
        ["A"] = new([Press(0)], [Fire, Confirm, CloseAd], [Fire, Confirm, CloseAd]),
        ["B"] = new([Press(1)], [WayBack, CloseAd], [WayBack, CloseAd]),
        ["Start"] = new([Press(7)], [Pause], [Pause]),
        ["Back"] = new([Press(6)], [Settings], [Settings]),
        ["RT pulled"] = new([Move(5, 32767)], [Fire], [Fire]),
        ["RT a fifth of the way"] = new([Move(5, -19660)], [], []),
        ["LT pulled"] = new([Move(2, 32767)], [], []),
        ["d-pad up"] = new([Move(7, -32767)], [Gas, MenuUp], [Gas, MenuUp]),
        ["d-pad down"] = new([Move(7, 32767)], [Brake, MenuDown], [Brake, MenuDown]),
        ["d-pad left"] = new([Move(6, -32767)], [SteerLeft, MenuLeft], [SteerLeft, MenuLeft]),
        ["d-pad right"] = new([Move(6, 32767)], [SteerRight, MenuRight], [SteerRight, MenuRight]),
        ["left stick up"] = new([Move(1, -30000)], [MenuUp], [MenuUp]),
        ["left stick right"] = new([Move(0, 30000)], [MenuRight], [MenuRight]),
        ["Start held as the pad opened"] = new([(Button | AtOpening, 7, 1)], [Pause], [Pause]),
    };

    public static TheoryData<string> ActionCaseNames => new(ActionCases.Keys);

    [Theory]
    [MemberData(nameof(ActionCaseNames))]
    public void The_controls_tables_pad_bindings_work_from_the_pads_events(string name)
    {
        var c = ActionCases[name];
        var state = new JoystickState();
        state.Feed(Events(c.Events));
        var input = new InputState();
        var table = ControlsTable.Defaults();
        // The reader and the InputState are fresh, so nothing was held before. That is why Start
        // held at opening still gives Pause as down, although the state reports no press for it:
        // being newly held is enough. RT at -19660 is about -0.6 on the axis, or (1 - 0.6) / 2 =
        // 0.2 of its travel, which is too little to fire.
        new ActionReader().Read(table, new JoystickOnly(state), input, 1f / 60);
        // The loop covers the entries in the table, so an action that fires without being listed
        // in the case fails as well.
        foreach (var entry in table.Entries)
        {
            Assert.True(c.Down.Contains(entry.Id) == input.Down(entry.Id), entry.Name + (input.Down(entry.Id) ? " went down" : " did not go down"));
            Assert.True(c.Held.Contains(entry.Id) == input.Held(entry.Id), entry.Name + (input.Held(entry.Id) ? " is held" : " is not held"));
        }
    }

    [Fact]
    public void The_left_stick_leans_the_tilt_and_a_trigger_pulled_is_offered_for_binding()
    {
        var state = new JoystickState();
        state.Feed(Events(Move(0, -32767), Move(5, 32767)));
        var input = new InputState();
        new ActionReader().Read(ControlsTable.Defaults(), new JoystickOnly(state), input, 1f / 60);
        // Full left on axis 0 is -1, and the tilt must come out close to that. The same Read also
        // fills Pressed: the trigger moved from rest to 1, past the threshold, so it is offered
        // although the stick moved too.
        Assert.True(input.TiltX < -0.9f, "tilt " + input.TiltX);
        Assert.Equal(InputBinding.PadPast(PadAxis.RightTrigger, FirstPress.BoundThreshold), input.Pressed);
    }

    [Fact]
    public void Taking_in_events_allocates_nothing()
    {
        // The bytes are built before measuring, so their array is not counted.
        var bytes = Events(Press(0), Move(5, 32767), Move(6, -32767), Release(0), Move(6, 0));
        var state = new JoystickState();
        Assert.Equal(0, Allocations.LeastOf(() =>
        {
            for (int i = 0; i < 1000; i++)
            {
                state.BeginReading();
                // Cutting at byte 13 splits the second event, 8 whole bytes and 5 of the next, so
                // the path that keeps a partial event is measured along with the plain one.
                state.Feed(bytes.AsSpan(0, 13));
                state.Feed(bytes.AsSpan(13));
            }
        }));
    }
}
