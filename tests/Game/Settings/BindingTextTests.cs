/*
 * Checks the written form of input bindings in both directions, first one at a time through
 * BindingText, then as whole tables through SettingsFile. The single-binding tests read a text,
 * write it back and read it again, or expect a refusal. The table tests encode a ControlsTable,
 * decode text into one, or look for exact lines in the encoded text. Each test builds its own
 * tables from ControlsTable.Defaults, so changing one here leaves the others alone.
 */
using ArmoredRun.Engine.Input;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.settings;
using static ArmoredRun.Engine.Input.InputBinding;

namespace ArmoredRun.Tests.Game.Settings;

public sealed class BindingTextTests
{
    /// <summary>
    /// The text to read, whether it is read as a pad binding, and the form written back. "Shift+
    /// Ctrl +F5" shows that spaces are dropped and modifiers come out with Ctrl before Shift.
    /// </summary>
    public static TheoryData<string, bool, string> Bindings() => new()
    {
        { "W", false, "W" },
        { "LeftControl", false, "LeftControl" },
        { "Alt+Enter", false, "Alt+Enter" },
        { "Ctrl+Shift+F5", false, "Ctrl+Shift+F5" },
        { "Shift+ Ctrl +F5", false, "Ctrl+Shift+F5" },
        { "KeypadEnter", false, "KeypadEnter" },
        { "MouseRight", false, "MouseRight" },
        { "DpadUp", true, "DpadUp" },
        { "FaceDown", true, "FaceDown" },
        { "RightTrigger>0.3", true, "RightTrigger>0.3" },
        { "LeftY < -0.55", true, "LeftY<-0.55" },
    };

    [Theory]
    [MemberData(nameof(Bindings))]
    public void A_binding_is_read_and_written_back_in_its_readable_form(string text, bool pad, string written)
    {
        Assert.True(BindingText.TryRead(text, pad, out var binding));
        Assert.Equal(written, BindingText.Of(binding));
        // Reading the written form again must give an equal binding, so saving and loading over
        // and over cannot drift.
        Assert.True(BindingText.TryRead(written, pad, out var again));
        Assert.Equal(binding, again);
    }

    /// <summary>
    /// Names are case-sensitive, and bare numbers are refused, though a plain enum parse would
    /// accept them. An axis point must lie on the side its sign names: "LeftX&gt;-0.5" and
    /// "LeftX&lt;0.5" would both hold for a stick at rest.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("5", false)]
    [InlineData("None", false)]
    [InlineData("Count", false)]
    [InlineData("w", false)]
    [InlineData("Hyper+W", false)]
    [InlineData("DpadUp", false)]
    [InlineData("W", true)]
    [InlineData("3", true)]
    [InlineData("LeftX>0", true)]
    [InlineData("LeftX>-0.5", true)]
    [InlineData("LeftX<0.5", true)]
    [InlineData("LeftX>1.5", true)]
    [InlineData("LeftX>NaN", true)]
    [InlineData("MouseLeft", true)]
    public void What_is_not_a_binding_of_its_kind_is_refused(string text, bool pad)
    {
        Assert.False(BindingText.TryRead(text, pad, out _));
    }

    [Fact]
    public void Every_binding_of_the_shipped_table_comes_back_from_the_file_unchanged_in_its_order()
    {
        var shipped = ControlsTable.Defaults();
        var scrambled = ControlsTable.Defaults();
        // Every action gets the same wrong inputs first; otherwise a Decode that did nothing would
        // still leave the shipped bindings and pass.
        foreach (var entry in scrambled.Entries) scrambled.Replace(entry.Id, Keyboard(KeyCode.Z), Pad(PadButton.Guide));

        SettingsFile.Decode(SettingsFile.Encode(new PlayerSettings(), shipped), new PlayerSettings(), scrambled, (line, wrong) => Assert.Fail("line " + line + " " + wrong));

        foreach (var entry in shipped.Entries) Assert.Equal(entry.Bindings.ToArray(), scrambled.Bindings(entry.Id).ToArray());
    }

    [Fact]
    public void Every_action_has_a_file_name_of_its_own_and_an_empty_line_unbinds()
    {
        var table = ControlsTable.Defaults();
        var names = new HashSet<string>();
        foreach (var entry in table.Entries) Assert.True(names.Add(SettingsKeys.ActionName(entry)), SettingsKeys.ActionName(entry));

        // The two kinds of line work apart: emptying pad.pause leaves the P key on Pause.
        SettingsFile.Decode("key.camera =\npad.pause =", new PlayerSettings(), table, (line, wrong) => Assert.Fail(wrong));

        Assert.Empty(table.Bindings(GameActions.Camera).ToArray());
        Assert.Equal([Keyboard(KeyCode.P)], table.Bindings(GameActions.Pause).ToArray());
        Assert.Equal("", table.Badge(GameActions.Camera));
    }

    [Fact]
    public void The_file_names_keys_by_their_names_as_a_player_reads_them()
    {
        string text = SettingsFile.Encode(new PlayerSettings(), ControlsTable.Defaults());

        // The line breaks on both sides pin the whole line, so an extra binding at its end fails
        // too.
        Assert.Contains("\nkey.gas = W, Up\n", text);
        Assert.Contains("\npad.gas = DpadUp\n", text);
        Assert.Contains("\nkey.fire = Space, LeftControl\n", text);
        Assert.Contains("\npad.fire = RightTrigger>0.3, FaceDown\n", text);
        Assert.Contains("\nkey.fullscreen = F11, Alt+Enter, Alt+KeypadEnter\n", text);
        Assert.Contains("\nmusic_volume = 100\n", text);
        Assert.Contains("\nframe_cap = 60\n", text);
        Assert.Contains("\npause_on_focus_loss = on\n", text);
    }
}
