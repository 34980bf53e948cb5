/*
 * Drives the settings screen through simulated key and pad presses on a headless host and checks
 * the result in the player settings, the controls table, the badges and the paused or running
 * world. Menu opens the screen over the main menu; the pause tests open it in a running level with
 * P and then O. The binding tests then go through ToControlsRow, which has to start with the focus
 * on the first row of the first page. Enter starts a capture on the chosen slot, and the next
 * suitable press is bound, asks about a clash, or cancels. Settings and bindings hang on the
 * world, so a test can change them on the screen and read them after it closes or another scene
 * loads.
 */
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.Input;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.settings;
using ArmoredRun.Game.ui;
using static ArmoredRun.Tests.Game.MenuTestKit;

namespace ArmoredRun.Tests.Game.Settings;

/// <summary>The settings screen worked by keys alone, over the main menu and over the pause panel.</summary>
public class SettingsScreenTests
{
    /// <summary>The row of the Gas action on the controls page: after the three steering sliders and the reset row.</summary>
    private const int GasRow = 4;

    private static SettingsScreen Screen(HeadlessHost host) => host.Behaviour<SettingsScreen>();

    /// <summary>
    /// Opens the screen with O and asserts that it is open, so a failed opening shows here and not
    /// as a puzzling failure in a later step. The host is reached through the game, which the
    /// calling test disposes.
    /// </summary>
    private static HeadlessHost Menu(FakeAdsGame game)
    {
        var host = game.StartMenu();
        TapKey(host, KeyCode.O);
        Assert.True(Screen(host).IsOpen);
        return host;
    }

    /// <summary>From the first row up to the tabs, across to the controls page and down to a row.</summary>
    private static void ToControlsRow(HeadlessHost host, int row)
    {
        // Up has to come first: on a slider row, Left and Right change the value, and only on the
        // tabs do they change the page. Two presses of Right go from page 0 to page 2.
        TapKey(host, KeyCode.Up);
        TapKey(host, KeyCode.Right);
        TapKey(host, KeyCode.Right);
        Assert.Equal(2, Screen(host).Page);
        // One press more than the row number, because the first Down only leaves the tabs for row
        // 0. For row 4 that is five presses.
        for (int i = 0; i <= row; i++) TapKey(host, KeyCode.Down);
        Assert.Equal(row, Screen(host).Focus);
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.Backspace)]
    public void From_the_menu_it_opens_by_its_key_and_leaves_for_the_main_panel_without_the_quit_question(KeyCode leave)
    {
        using var game = new FakeAdsGame();
        var host = Menu(game);
        Assert.False(Shown(host, "man_panal"));

        TapKey(host, leave);
        Assert.False(Screen(host).IsOpen);
        Assert.True(Shown(host, "man_panal"));
        Assert.True(Shown(host, "play"));
        // The press that closes the screen must not reach the menu behind it too, where Escape
        // brings up the quit button.
        Assert.False(Shown(host, "btn_quit"));

        // The back key works the menu as before once the screen is gone.
        TapKey(host, KeyCode.Escape);
        Assert.True(Shown(host, "btn_quit"));
    }

    /// <summary>
    /// Opening the settings hides the pause panel but must not resume the run: the time scale stays
    /// 0 from P until the second P, whichever key leaves the screen.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.Backspace)]
    public void From_pause_it_leaves_for_the_pause_panel_and_the_run_stays_paused(KeyCode leave)
    {
        using var game = new GameplayHost();
        game.WithTilt();
        TapKey(game.Host, KeyCode.P);
        Assert.True(game.Shown("panal_pause"));
        TapKey(game.Host, KeyCode.O);
        Assert.True(Screen(game.Host).IsOpen);
        Assert.False(game.Shown("panal_pause"));
        Assert.Equal(0, game.World.Time.TimeScale);

        TapKey(game.Host, leave);
        // Thirty frames go by before the checks, so a run that resumed a little after the screen
        // closed would be caught as well.
        game.Frames(30);
        Assert.False(Screen(game.Host).IsOpen);
        Assert.True(game.Shown("panal_pause"));
        Assert.Equal(0, game.World.Time.TimeScale);

        TapKey(game.Host, KeyCode.P);
        Assert.Equal(1, game.World.Time.TimeScale);
        Assert.False(game.Shown("panal_pause"));
    }

    /// <summary>
    /// The focus starts on the music slider, at 100 with a step of 5. Left gives 95, the first
    /// Right gives 100, and the second has to stop at the upper limit.
    /// </summary>
    [Fact]
    public void Left_and_right_move_a_slider_by_its_step_and_a_held_key_keeps_moving_it()
    {
        using var game = new FakeAdsGame();
        var host = Menu(game);
        var settings = PlayerSettings.Of(host.World);
        TapKey(host, KeyCode.Left);
        Assert.Equal(95, settings.MusicVolume);
        TapKey(host, KeyCode.Right);
        TapKey(host, KeyCode.Right);
        Assert.Equal(100, settings.MusicVolume);

        TapKey(host, KeyCode.Down);
        // The action is set directly, not tapped, so that it stays held for 60 frames, one second.
        // The step after the release lets the screen see the key go up.
        host.Input.Set(GameActions.MenuLeft, true);
        host.Run(60);
        host.Input.Set(GameActions.MenuLeft, false);
        host.Step();
        // One step as it goes down, then one after the delay and every repeat interval in the second held.
        Assert.InRange(settings.SoundVolume, 100 - 5 * 8, 100 - 5 * 5);
        Assert.Equal(100, settings.MusicVolume);
    }

    [Fact]
    public void The_effects_slider_clicks_as_it_moves_but_not_every_frame()
    {
        using var game = new FakeAdsGame();
        var host = Menu(game);
        TapKey(host, KeyCode.Down);
        var click = Screen(host).click!;
        // Counted before the loop and subtracted after it, so only the clicks of the twenty
        // presses are judged.
        int before = Clicks(host, click);
        for (int i = 0; i < 20; i++)
        {
            // Down and up are both set before the one step, so each frame sees a fresh press and
            // no held key. Every press is then a single step without the repeat delay.
            host.Input.Set(GameActions.MenuLeft, true, wentDown: true);
            host.Input.Set(GameActions.MenuLeft, false);
            host.Step();
        }
        int clicks = Clicks(host, click) - before;
        // Twenty steps of 5 take the volume from 100 to 0, which proves that each press moved the
        // slider even where no click was asked for.
        Assert.Equal(0, PlayerSettings.Of(host.World).SoundVolume);
        // Twenty steps in twenty frames (a third of a second) click about every 0.09 s.
        Assert.InRange(clicks, 3, 5);
    }

    /// <summary>
    /// Enter on a row captures for its first slot, so K takes the place of W and the Up key in the
    /// second slot stays. The badge lists the keys only; the pad binding is checked through the
    /// table.
    /// </summary>
    [Fact]
    public void A_key_pressed_for_a_slot_is_bound_there_and_every_badge_names_it_after_the_screen_closes()
    {
        using var game = new FakeAdsGame();
        var host = Menu(game);
        ToControlsRow(host, GasRow);
        TapKey(host, KeyCode.Enter);
        Assert.True(Screen(host).IsCapturing);
        TapKey(host, KeyCode.K);
        Assert.False(Screen(host).IsCapturing);
        var table = ControlsTable.Of(host.World);
        Assert.Equal("K / ↑", table.Badge(GameActions.Gas));
        Assert.Equal("Gas: K", Screen(host).LastNote);

        // The second key slot and the pad slot, chosen with right.
        TapKey(host, KeyCode.Right);
        TapKey(host, KeyCode.Right);
        TapKey(host, KeyCode.Enter);
        TapPad(host, PadButton.LeftShoulder);
        // The bindings come in slot order: two keys, then the pad. All three are compared, so a
        // pad capture that disturbed the key slots would fail here.
        Assert.Equal([InputBinding.Keyboard(KeyCode.K), InputBinding.Keyboard(KeyCode.Up), InputBinding.Pad(PadButton.LeftShoulder)],
            table.Bindings(GameActions.Gas).ToArray());
        Assert.Equal("Pad LB", Slot(host, GasRow, 2));
    }

    /// <summary>The one-shots of that clip asked for in this world so far (the headless host keeps them).</summary>
    private static int Clicks(HeadlessHost host, AudioClip click)
    {
        // Clips are compared by reference, so other sounds waiting in the same list are not
        // counted.
        int n = 0;
        foreach (var shot in host.World.Audio.PendingOneShots)
            if (ReferenceEquals(shot.Clip, click)) n++;
        return n;
    }

    /// <summary>
    /// Reads the text drawn in a slot, not the table, so it shows whether the screen itself was
    /// refreshed. Rows are numbered as in Focus; slots 0 and 1 hold keys and slot 2 the pad
    /// binding.
    /// </summary>
    private static string Slot(HeadlessHost host, int row, int slot) =>
        Screen(host).pages[2].Rows[row].Slots[slot].Object.GetInChildren<UiText>()!.Text;

    /// <summary>
    /// Each case holds a label, the keys pressed while the question is up, and whether the swap
    /// should happen. Swap is marked at first, so Enter alone accepts it, while Escape counts as
    /// keep.
    /// </summary>
    public static TheoryData<string, KeyCode[], bool> ClashAnswers => new()
    {
        { "Enter on the marked swap", [KeyCode.Enter], true },
        { "right to keep, then Enter", [KeyCode.Right, KeyCode.Enter], false },
        { "right and left back to swap, then Enter", [KeyCode.Right, KeyCode.Left, KeyCode.Enter], true },
        { "Esc keeps", [KeyCode.Escape], false },
    };

    [Theory]
    [MemberData(nameof(ClashAnswers))]
    public void A_key_another_driving_action_has_asks_first_and_is_swapped_or_refused(string answer, KeyCode[] keys, bool swapped)
    {
        // The label serves only to name the case in the test results; the discard marks the
        // parameter as used.
        _ = answer;
        using var game = new FakeAdsGame();
        var host = Menu(game);
        ToControlsRow(host, GasRow);
        TapKey(host, KeyCode.Enter);
        TapKey(host, KeyCode.Space);
        var screen = Screen(host);
        Assert.Equal(GameActions.Fire, screen.ClashWith);
        Assert.True(screen.SwapChosen);
        Assert.Equal("Space already works Fire", screen.captureTitle!.Text);
        var table = ControlsTable.Of(host.World);
        // Nothing is bound while the question is open: Gas still has W until an answer is given.
        Assert.Equal("W / ↑", table.Badge(GameActions.Gas));

        foreach (var key in keys) TapKey(host, key);
        Assert.Null(screen.ClashWith);
        Assert.True(screen.IsOpen);
        Assert.Equal(swapped ? "Space / ↑" : "W / ↑", table.Badge(GameActions.Gas));
        // A swap hands Fire the key that Space pushed out of the Gas slot, so neither action is
        // left without a key. When refused, both keep what they had.
        Assert.Equal(swapped ? "W" : "Space", table.Badge(GameActions.Fire));
        // Whichever key Gas ends up with, W or Space, no other driving action may still claim it.
        Assert.Null(Rebinding.Clash(table, GameActions.Gas, InputBinding.Keyboard(swapped ? KeyCode.Space : KeyCode.W)));
    }

    [Fact]
    public void A_key_of_an_action_answered_elsewhere_binds_without_a_question()
    {
        using var game = new FakeAdsGame();
        var host = Menu(game);
        ToControlsRow(host, GasRow);
        TapKey(host, KeyCode.Enter);
        // Tab is the garage's showcase key; the garage is never answered while driving.
        TapKey(host, KeyCode.Tab);
        // Both actions hold Tab afterwards: the garage action keeps its key and is not asked to
        // give it up.
        Assert.Null(Screen(host).ClashWith);
        Assert.Equal("Tab / ↑", ControlsTable.Of(host.World).Badge(GameActions.Gas));
        Assert.Equal("Tab", ControlsTable.Of(host.World).Badge(GameActions.Showcase));
    }

    [Fact]
    public void Esc_cancels_the_capture_without_binding_it_or_closing_the_screen()
    {
        using var game = new FakeAdsGame();
        var host = Menu(game);
        ToControlsRow(host, GasRow);
        TapKey(host, KeyCode.Enter);
        TapKey(host, KeyCode.Escape);
        var screen = Screen(host);
        Assert.False(screen.IsCapturing);
        Assert.True(screen.IsOpen);
        Assert.Equal("W / ↑", ControlsTable.Of(host.World).Badge(GameActions.Gas));
        Assert.Equal("Kept W for Gas.", screen.LastNote);

        // The first Escape was used up by the capture. With no capture open, the second one closes
        // the screen.
        TapKey(host, KeyCode.Escape);
        Assert.False(screen.IsOpen);
    }

    /// <summary>
    /// The first slot takes keys only, so the pad press is passed over without ending the capture
    /// or binding anything, and the J that follows still lands in the slot.
    /// </summary>
    [Fact]
    public void A_pad_button_does_not_go_in_a_key_slot_and_the_capture_waits_on()
    {
        using var game = new FakeAdsGame();
        var host = Menu(game);
        ToControlsRow(host, GasRow);
        TapKey(host, KeyCode.Enter);
        TapPad(host, PadButton.FaceUp);
        Assert.True(Screen(host).IsCapturing);
        TapKey(host, KeyCode.J);
        Assert.Equal("J / ↑", ControlsTable.Of(host.World).Badge(GameActions.Gas));
    }

    [Fact]
    public void Reset_puts_every_binding_back_as_shipped()
    {
        using var game = new FakeAdsGame();
        var host = Menu(game);
        ToControlsRow(host, GasRow);
        TapKey(host, KeyCode.Enter);
        TapKey(host, KeyCode.Space);
        // Enter accepts the marked swap, so two actions differ from the defaults before the reset:
        // Gas has Space and Fire has W.
        TapKey(host, KeyCode.Enter);
        Assert.Equal("W", ControlsTable.Of(host.World).Badge(GameActions.Fire));

        // One row up from Gas, from row 4 to row 3, is the reset row. Enter there resets at once,
        // without a question.
        TapKey(host, KeyCode.Up);
        TapKey(host, KeyCode.Enter);
        var table = ControlsTable.Of(host.World);
        var defaults = ControlsTable.Defaults();
        foreach (var entry in defaults.Entries)
            Assert.Equal(entry.Bindings.ToArray(), table.Bindings(entry.Id).ToArray());
        // The slots on the open page must be redrawn too, not only the table behind them.
        Assert.Equal("W", Slot(host, GasRow, 0));
        Assert.Equal("Pad ↑", Slot(host, GasRow, 2));
    }

    [Fact]
    public void After_a_rebinding_in_the_menu_the_driving_hints_name_the_new_key()
    {
        using var game = new FakeAdsGame();
        var host = Menu(game);
        ToControlsRow(host, GasRow);
        TapKey(host, KeyCode.Enter);
        TapKey(host, KeyCode.K);
        TapKey(host, KeyCode.Escape);

        // The level and the truck are written to the store directly, in place of choosing them in
        // the menu, and before the load so that the gameplay scene can find them.
        host.Store.Write(ProgressKeys.Level, 1);
        host.Store.Write(ProgressKeys.TruckSelected, 1);
        host.Load(SceneNames.Gameplay);
        host.Step();
        // The hint line writes the two keys without spaces round the slash, while the button's
        // badge has them.
        Assert.Contains("Gas K/↑", host.Get("keys").Get<UiText>()!.Text);
        Assert.Equal("K / ↑", host.Button("acclarationbtn").KeyHint);
    }

    [Fact]
    public void After_the_confirm_key_is_rebound_in_the_menu_it_plays_and_the_badges_name_it()
    {
        using var game = new FakeAdsGame();
        var host = Menu(game);
        // The action rows follow one another in the order of the action values, starting at Gas,
        // so adding Confirm's value gives its row.
        ToControlsRow(host, GasRow + GameActions.Confirm.Value);
        TapKey(host, KeyCode.Enter);
        TapKey(host, KeyCode.K);
        TapKey(host, KeyCode.Escape);
        Assert.Equal("K", host.Button("play").KeyHint);

        // K now has to do what Enter did: play from the main panel and bring up the levels, whose
        // first button shows the new key as well.
        TapKey(host, KeyCode.K);
        Assert.True(Shown(host, "level_1"));
        Assert.Equal("K", host.Button("level_1").KeyHint);
    }

    /// <summary>
    /// The whole rebinding is done while the time scale is 0, so the screen has to take its keys
    /// without the game clock. The scene is not reloaded, so the hints and badges already on show
    /// must pick up the new key.
    /// </summary>
    [Fact]
    public void After_a_rebinding_from_pause_the_driving_hints_and_badges_name_the_new_key()
    {
        using var game = new GameplayHost();
        game.WithTilt();
        var host = game.Host;
        TapKey(host, KeyCode.P);
        TapKey(host, KeyCode.O);
        ToControlsRow(host, GasRow);
        TapKey(host, KeyCode.Enter);
        TapKey(host, KeyCode.K);
        TapKey(host, KeyCode.Escape);
        Assert.True(game.Shown("panal_pause"));
        TapKey(host, KeyCode.P);
        Assert.Equal(1, game.World.Time.TimeScale);
        Assert.Contains("Gas K/↑", host.Get("keys").Get<UiText>()!.Text);
        Assert.Equal("K / ↑", host.Button("acclarationbtn").KeyHint);
    }
}
