/*
 * Checks that the key badges on buttons and the key names in hint texts follow ControlsTable, with
 * the default keys and with rebound ones. ControlsWalk gathers the buttons and texts of the
 * screens for a given table, and the tests compare them with what that table says.
 * AssertBadgesFollow checks the badges, while AssertNames and Tokens look for key labels inside
 * running text. Further tests cover the table alone: its rows, how a key is written, which inputs
 * make a badge, and that two worlds keep separate tables. The static fields are shared by the
 * tests but only read.
 */
using System.Reflection;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.Input;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.scenes;

namespace ArmoredRun.Tests.Game;

/// <summary>The controls table is the one source of every key badge and key hint on screen.</summary>
public class ControlsTableTests
{
    /// <summary>
    /// Collected by reflection, so a new action is tested without being listed here. The filter on
    /// the field type keeps other public static fields out.
    /// </summary>
    private static readonly ActionId[] AllActions = typeof(GameActions).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.FieldType == typeof(ActionId)).Select(f => (ActionId)f.GetValue(null)!).ToArray();

    /// <summary>Buttons whose badge names keys another piece of the screen answers: the back key keeps its own rules (Stay also takes the way back, the pad's B).</summary>
    private static readonly Dictionary<string, ActionId> BadgeOnly = new()
    {
        ["no_quit"] = GameActions.Back, ["capture_cancel"] = GameActions.Back, ["clash_keep"] = GameActions.Back,
    };

    /// <summary>The buttons the walk must reach, so that a screen left out cannot pass unseen.</summary>
    private static readonly string[] Reached =
    [
        "play", "quit", "no_quit", "back_stage", "level_1", "newTRuck_back", "btnPre", "btnNext", "bye2", "selectbtn1",
        ObjectNames.ShowcaseButton, "pause", "fire", "acclarationbtn", "breakbtn", "touchGas", "touchBrake", "btnLeft", "btnRight",
        "btnHead", "btnEye", "tilt", "touch", "resume", "pauseMenu", "failedRestart", "failedMenu", "next", "completeMenu",
        "pauseRestart", "completeRestart", "HouseAdClose", "HouseVideoClose", ObjectNames.ShowcaseBack, "guideNext", "howToPlay", "howToPlayNext", "howToPlayBack",
        "btn_settings", "pauseSettings", "settings_back", "capture_cancel", "clash_keep",
    ];

    [Fact]
    public void Every_action_has_one_row_under_its_own_id()
    {
        var table = ControlsTable.Defaults();
        // Equal counts alone would miss two swapped rows; the loop below catches those by
        // comparing the id stored in the row with the action asked for.
        Assert.Equal(GameActions.Count, AllActions.Length);
        Assert.Equal(GameActions.Count, table.Entries.Length);
        foreach (var action in AllActions) Assert.Equal(action, table.Entry(action).Id);
    }

    [Fact]
    public void Every_badge_on_every_screen_is_the_tables_badge_of_its_first_action()
    {
        var table = ControlsTable.Defaults();
        var walk = ControlsWalk.Of(null);
        // The result is dropped because the lookup itself is the check: AssertBadgesFollow goes
        // through the buttons the walk did find and cannot notice a missing one.
        foreach (string name in Reached) walk.Button(name);
        AssertBadgesFollow(walk, table);
    }

    /// <summary>What the shipped controls look like on screen (the README's Controls table).</summary>
    [Fact]
    public void The_default_badges_and_hints_read_as_they_always_have()
    {
        var walk = ControlsWalk.Of(null);
        // Written out by hand instead of read from the table. The test above compares screen and
        // table, so it would accept a changed default or a new way of writing a key; this one does
        // not.
        var badges = new Dictionary<string, string>
        {
            ["acclarationbtn"] = "W / ↑", ["breakbtn"] = "S / ↓", ["btnLeft"] = "A / ←", ["btnRight"] = "D / →", ["fire"] = "Space",
            ["pause"] = "P", ["btnHead"] = "C", ["tilt"] = "1", ["touch"] = "2", ["resume"] = "Enter", ["pauseMenu"] = "Bksp",
            ["play"] = "Enter", ["no_quit"] = "Esc", ["quit"] = "Enter", ["back_stage"] = "Bksp", ["level_1"] = "Enter",
            ["btnPre"] = "←", ["btnNext"] = "→", ["bye2"] = "Space", ["selectbtn1"] = "Enter", [ObjectNames.ShowcaseButton] = "Tab",
            ["HouseAdClose"] = "Esc", [ObjectNames.ShowcaseBack] = "Bksp", ["guideNext"] = "Enter", ["howToPlay"] = "H",
            ["pauseRestart"] = "R", ["failedRestart"] = "R", ["completeRestart"] = "R",
            ["btn_settings"] = "O", ["pauseSettings"] = "O", ["settings_back"] = "Bksp", ["capture_cancel"] = "Esc",
        };
        // Assert.True with a message is used so that a failure names the button as well as the
        // wrong badge.
        foreach (var (name, badge) in badges) Assert.True(badge == walk.Button(name).KeyHint, name + " shows " + walk.Button(name).KeyHint);
        Assert.Equal("Steer A/D or ←/→ · Gas W/↑ · Brake S/↓ · Fire Space · Pause P/Esc · View C", walk.Text("keys").Text);
        Assert.Equal("Press 1 or 2, or click a card", walk.Text("hint").Text);
        Assert.Equal("A/D or ←/→", TiltDetail(walk).Text);
        Assert.Equal("← → choose a level · drag or turn the wheel to scroll", walk.Text("scroll hint").Text);
        Assert.Equal("1 of 15 levels open · Enter plays level 1", walk.Text("levels open").Text);
    }

    [Fact]
    public void With_every_key_rebound_every_badge_and_hint_names_the_new_keys_and_none_an_old_one()
    {
        // Two tables are needed: this one keeps the old bindings for OldLabels while the other is
        // rebound. With a single table the old labels would be lost before the search for them.
        var defaults = ControlsTable.Defaults();
        var table = ControlsTable.Defaults();
        // A queue gives out each key once, so no two actions share a label and a badge cannot
        // match by way of the wrong action. Dequeue throws when the keys run out, so enough new
        // actions will call for more entries in FreshKeys.
        var fresh = new Queue<KeyCode>(FreshKeys());
        foreach (var action in AllActions)
        {
            // As many keys as the badge shows, so that each shown place gets a new label. An
            // action with BadgeKeys 0 still gets one key, because its old bindings have to be
            // replaced too.
            int keys = Math.Max(1, table.Entry(action).BadgeKeys);
            var bindings = new InputBinding[keys];
            for (int i = 0; i < keys; i++) bindings[i] = InputBinding.Keyboard(fresh.Dequeue());
            table.Replace(action, bindings);
        }
        var walk = ControlsWalk.Of(table);
        foreach (string name in Reached) walk.Button(name);
        AssertBadgesFollow(walk, table);

        // Following the table is not proof enough, so the screens are also searched for leftovers
        // of the default keys.
        var old = OldLabels(defaults);
        foreach (var (scene, button) in walk.Buttons)
            foreach (string token in Tokens(button.KeyHint))
                Assert.False(old.Contains(token), scene + "/" + button.Object.Name + " still shows " + button.KeyHint);
        // Single letters and digits are also words of ordinary text ("1 of 6"); the longer labels and the arrows are not.
        foreach (var (scene, text) in walk.Texts)
            foreach (string token in Tokens(text.Text))
                Assert.False(token.Length > 1 && old.Contains(token) || "←→↑↓".Contains(token), scene + "/" + text.Object.Name + " still says " + text.Text);

        // The search above would also pass for a hint that names no keys at all, so the new labels
        // must be found in the texts as well.
        AssertNames(walk.Text("keys").Text, table, GameActions.SteerLeft, GameActions.SteerRight, GameActions.Gas, GameActions.Brake,
            GameActions.Fire, GameActions.Pause, GameActions.Back, GameActions.Camera);
        AssertNames(walk.Text("hint").Text, table, GameActions.ChooseTilt, GameActions.ChooseButtons);
        AssertNames(TiltDetail(walk).Text, table, GameActions.SteerLeft, GameActions.SteerRight);
        AssertNames(walk.Text("scroll hint").Text, table, GameActions.MenuLeft, GameActions.MenuRight);
        AssertNames(walk.Text("levels open").Text, table, GameActions.Confirm);
    }

    /// <summary>
    /// A label does not lead back to one key: the keypad's Enter is written like the main one,
    /// while keypad digits get "Num" in front. Modifiers come before the key, Ctrl before Shift.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Backspace, KeyModifier.None, "Bksp")]
    [InlineData(KeyCode.Escape, KeyModifier.None, "Esc")]
    [InlineData(KeyCode.KeypadEnter, KeyModifier.None, "Enter")]
    [InlineData(KeyCode.Up, KeyModifier.None, "↑")]
    [InlineData(KeyCode.Digit7, KeyModifier.None, "7")]
    [InlineData(KeyCode.Q, KeyModifier.None, "Q")]
    [InlineData(KeyCode.F12, KeyModifier.None, "F12")]
    [InlineData(KeyCode.Keypad3, KeyModifier.None, "Num3")]
    [InlineData(KeyCode.PageDown, KeyModifier.None, "PgDn")]
    [InlineData(KeyCode.Enter, KeyModifier.Alt, "Alt+Enter")]
    [InlineData(KeyCode.S, KeyModifier.Control | KeyModifier.Shift, "Ctrl+Shift+S")]
    public void A_key_is_written_short_enough_for_a_badge(KeyCode key, KeyModifier modifiers, string label) =>
        Assert.Equal(label, KeyLabels.Of(InputBinding.Keyboard(key, modifiers)));

    [Fact]
    public void Badges_leave_out_pad_and_mouse_inputs_and_an_action_without_keys_has_none()
    {
        var table = ControlsTable.Defaults();
        // The keyboard key stands between a pad and a mouse input, so the badge has to choose by
        // source and not by place in the list.
        table.Replace(GameActions.Fire, InputBinding.Pad(PadButton.FaceDown), InputBinding.Keyboard(KeyCode.K), InputBinding.Mouse(PointerButton.Right));
        Assert.Equal("K", table.Badge(GameActions.Fire));
        table.Replace(GameActions.Fire, InputBinding.Pad(PadButton.FaceDown));
        Assert.Equal("", table.Badge(GameActions.Fire));
        table.Replace(GameActions.SteerLeft, InputBinding.Keyboard(KeyCode.J));
        // Keys are paired by position. Steering left now has just J and steering right still has D
        // and →, so the first pair is J/D and the leftover arrow stands alone.
        Assert.Equal("J/D or →", table.KeyPairs(GameActions.SteerLeft, GameActions.SteerRight));
    }

    [Fact]
    public void Worlds_never_share_a_table_a_rebinding_in_one_leaves_the_other_at_the_defaults()
    {
        // Both hosts are alive at the same time, so a table held in a static field would show the
        // new key in the second world and fail.
        using var a = new HeadlessHost(GameScenes.Register);
        using var b = new HeadlessHost(GameScenes.Register);
        ControlsTable.Of(a.World).Replace(GameActions.Gas, InputBinding.Keyboard(KeyCode.I));
        Assert.Equal("I", ControlsTable.Of(a.World).Badge(GameActions.Gas));
        Assert.Equal("W / ↑", ControlsTable.Of(b.World).Badge(GameActions.Gas));
    }

    private static void AssertBadgesFollow(ControlsWalk walk, ControlsTable table)
    {
        // Three cases, in this order. A button in BadgeOnly is measured by the action listed
        // there, whatever its own actions are: "no_quit" must show the badge of Back. Any other
        // button with actions follows the first of them, and one without actions must show no
        // badge.
        foreach (var (scene, button) in walk.Buttons)
        {
            string where = scene + "/" + button.Object.Name;
            if (BadgeOnly.TryGetValue(button.Object.Name, out var shown))
                Assert.True(table.Badge(shown) == button.KeyHint, where + " shows \"" + button.KeyHint + "\" for " + table.Entry(shown).Name);
            else if (button.Actions.Length > 0)
                Assert.True(table.Badge(button.Actions[0]) == button.KeyHint, where + " shows \"" + button.KeyHint + "\" for " + table.Entry(button.Actions[0]).Name);
            else
                Assert.True(button.KeyHint.Length == 0, where + " shows \"" + button.KeyHint + "\" for no action");
        }
    }

    /// <summary>The text names every shown key of each action.</summary>
    private static void AssertNames(string text, ControlsTable table, params ActionId[] actions)
    {
        // Order and wording do not matter, only that each label occurs: the badge "W / ↑" asks for
        // W and ↑. An action with an empty badge asks for nothing and passes.
        var tokens = Tokens(text);
        foreach (var action in actions)
            foreach (string label in Tokens(table.Badge(action)))
                Assert.True(tokens.Contains(label), "\"" + text + "\" does not name " + label + " of " + table.Entry(action).Name);
    }

    /// <summary>
    /// Follows the names tilt, texts and detail down the hierarchy; renaming one of them breaks
    /// this lookup, not the hint itself.
    /// </summary>
    private static UiText TiltDetail(ControlsWalk walk) => walk.Button("tilt").Object.FindChild("texts")!.FindChild("detail")!.Get<UiText>()!;

    /// <summary>
    /// "W / ↑" becomes W and ↑, while "Ctrl+Shift+S" stays whole because the plus sign does not
    /// split. Dropping empty pieces matters for the arrow search too, since an empty string is
    /// contained in every string.
    /// </summary>
    private static HashSet<string> Tokens(string text) =>
        text.Split([' ', '/', '·', ','], StringSplitOptions.RemoveEmptyEntries).ToHashSet();

    private static HashSet<string> OldLabels(ControlsTable defaults)
    {
        var labels = new HashSet<string>();
        // Takes in keys beyond those a badge shows, so a hidden second key turning up on screen
        // counts as old as well. Pad and mouse inputs are passed over, as badges leave them out.
        foreach (var entry in defaults.Entries)
            foreach (var binding in entry.Bindings)
                if (binding.Source == InputSource.Key) labels.Add(KeyLabels.Of(binding));
        return labels;
    }

    /// <summary>Keys no default binding uses, each with a label of its own that ordinary text never has.</summary>
    private static IEnumerable<KeyCode> FreshKeys()
    {
        // Both loops step through numeric enum values, so they need F1 to F10 and Keypad0 to
        // Keypad9 to be consecutive and ascending. The supply is then 10 + 1 + 6 + 10 = 27 keys,
        // the limit for the rebinding test.
        for (var k = KeyCode.F1; k <= KeyCode.F10; k++) yield return k;
        yield return KeyCode.F12;
        foreach (var k in new[] { KeyCode.Home, KeyCode.End, KeyCode.PageUp, KeyCode.PageDown, KeyCode.Insert, KeyCode.Delete }) yield return k;
        for (var k = KeyCode.Keypad0; k <= KeyCode.Keypad9; k++) yield return k;
    }
}
