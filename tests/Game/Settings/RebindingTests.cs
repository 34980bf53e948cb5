/*
 * Tests how Rebinding finds clashes in a ControlsTable and how it changes the table. Clash is
 * asked about the shipped bindings, which must have none, and then about chosen inputs with a
 * known answer. Swap and Bind are judged by the full, ordered list of bindings they leave behind.
 * Each test works on its own table from ControlsTable.Defaults.
 */
using ArmoredRun.Engine.Input;
using ArmoredRun.Game.controls;
using static ArmoredRun.Engine.Input.InputBinding;

namespace ArmoredRun.Tests.Game.Settings;

/// <summary>The controls table changed one slot at a time.</summary>
public class RebindingTests
{
    [Fact]
    public void The_shipped_table_has_no_input_working_two_actions_answered_together()
    {
        var table = ControlsTable.Defaults();
        foreach (var entry in table.Entries)
            foreach (var binding in entry.Bindings)
                Assert.True(Rebinding.Clash(table, entry.Id, binding) is null, entry.Name + " shares " + BindingLabels.Of(binding));
    }

    /// <summary>
    /// What the case shows, the action to be given the input, the input, and the action expected to
    /// hold it already, or null for no clash. H and Enter are free for Camera although other
    /// actions use them, because only actions answered at the same time can clash.
    /// </summary>
    public static TheoryData<string, ActionId, InputBinding, ActionId?> Clashes => new()
    {
        { "a driving key", GameActions.Gas, Keyboard(KeyCode.Space), GameActions.Fire },
        { "the back key on any screen", GameActions.Camera, Keyboard(KeyCode.Escape), GameActions.Back },
        { "the garage's key from the menus", GameActions.Confirm, Keyboard(KeyCode.Tab), GameActions.Showcase },
        { "a menu key while driving is no clash", GameActions.Camera, Keyboard(KeyCode.H), null },
        { "an ad's close is no clash", GameActions.Camera, Keyboard(KeyCode.Enter), null },
        { "the trigger past another point is the same trigger", GameActions.Gas, PadPast(PadAxis.RightTrigger, 0.5f), GameActions.Fire },
        { "a chord is not its key alone", GameActions.Restart, Keyboard(KeyCode.Enter, KeyModifier.Alt), GameActions.Fullscreen },
    };

    [Theory]
    [MemberData(nameof(Clashes))]
    public void An_input_clashes_with_the_action_that_has_it_where_both_are_answered(string what, ActionId action, InputBinding input, ActionId? with)
    {
        // The description is there only to name the case in the test report.
        _ = what;
        Assert.Equal(with, Rebinding.Clash(ControlsTable.Defaults(), action, input));
    }

    [Fact]
    public void A_swap_into_an_empty_slot_takes_the_input_from_the_other_action_and_leaves_its_other_bindings()
    {
        var table = ControlsTable.Defaults();
        // The slot must be empty to begin with, or the swap would be replacing a key rather than
        // filling a gap.
        Assert.Null(Rebinding.In(table, GameActions.Camera, BindingSlot.SecondKey));
        Rebinding.Swap(table, GameActions.Camera, BindingSlot.SecondKey, Keyboard(KeyCode.Space), GameActions.Fire);
        Assert.Equal([Keyboard(KeyCode.C), Keyboard(KeyCode.Space)], table.Bindings(GameActions.Camera).ToArray());
        // Space is gone from Fire and LeftControl has moved up to first place; the pad inputs keep
        // their order.
        Assert.Equal([Keyboard(KeyCode.LeftControl), PadPast(PadAxis.RightTrigger, 0.3f), Pad(PadButton.FaceDown)], table.Bindings(GameActions.Fire).ToArray());
    }

    [Fact]
    public void A_pad_slot_takes_the_first_pad_input_and_keys_stay_in_order()
    {
        var table = ControlsTable.Defaults();
        Rebinding.Bind(table, GameActions.Fire, BindingSlot.Pad, Pad(PadButton.RightShoulder));
        // Fire has two pad inputs, the trigger and FaceDown. Only the first is replaced, in its
        // place, and the second stays.
        Assert.Equal([Keyboard(KeyCode.Space), Keyboard(KeyCode.LeftControl), Pad(PadButton.RightShoulder), Pad(PadButton.FaceDown)],
            table.Bindings(GameActions.Fire).ToArray());
        // A slot takes inputs of its own kind only: a trigger past a point fits the pad slot, a
        // pad button does not fit a key slot.
        Assert.True(Rebinding.Fits(BindingSlot.Pad, PadPast(PadAxis.LeftTrigger, 0.3f)));
        Assert.False(Rebinding.Fits(BindingSlot.FirstKey, Pad(PadButton.FaceDown)));
    }
}
