/*
 * Plays the game's screens through a headless host with simulated keys, pad buttons and mouse, and
 * checks two things that follow the input. One is which button carries the highlight as cards open
 * and close; the other is which device the badges and hints name. A tap does both jobs at once,
 * acting on the screen and making its device the current one, so the order of taps decides what is
 * read afterwards. The last test checks the controls table alone, without a screen.
 */
using System.Numerics;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.Input;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.ads;
using ArmoredRun.Game.ads.house;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.scenes;
using ArmoredRun.Game.ui;
using static ArmoredRun.Tests.Game.MenuTestKit;

namespace ArmoredRun.Tests.Game;

/// <summary>The highlight on the game's screens, and badges and hints that name the device used last.</summary>
public class FocusAndGlyphTests
{
    /// <summary>
    /// Null when no button is highlighted, as after a mouse move.
    /// </summary>
    private static string? Highlighted(HeadlessHost host) => host.World.Ui.Focus.Highlighted?.Object.Name;

    [Fact]
    public void The_quit_card_takes_the_focus_to_Quit_B_stays_and_the_focus_comes_back_where_it_was()
    {
        using var game = new FakeAdsGame();
        var host = game.StartMenu();
        TapPad(host, PadButton.DpadDown);
        TapPad(host, PadButton.DpadDown);
        // The focus is moved here first so that closing the card can be seen to restore it, not
        // merely to pick a starting button.
        Assert.Equal("more", Highlighted(host));
        TapKey(host, KeyCode.Escape);
        Assert.True(Shown(host, "btn_quit"));
        Assert.Equal("quit", Highlighted(host));
        TapPad(host, PadButton.FaceRight);
        Assert.False(Shown(host, "btn_quit"));
        Assert.Equal("more", Highlighted(host));
        // B closed the card while Quit held the focus, so this shows that it backed out instead of
        // pressing the highlighted button.
        Assert.False(host.Platform.QuitRequested);
    }

    [Fact]
    public void Moving_the_mouse_hides_the_highlight_until_a_key_or_pad_button_shows_it_where_it_was()
    {
        using var game = new FakeAdsGame();
        var host = game.StartMenu();
        TapKey(host, KeyCode.Down);
        TapKey(host, KeyCode.Down);
        Assert.Equal("more", Highlighted(host));
        // The change is noticed when the next frame compares the pointer, hence the step after it.
        host.Input.PointerPosition += new Vector2(30, 12);
        host.Step();
        Assert.Null(Highlighted(host));
        // Ten idle frames show that the highlight does not return by itself once the mouse rests.
        host.Run(10);
        Assert.Null(Highlighted(host));
        // This press only brings the highlight back: the focus stays on "more" instead of moving
        // down.
        TapPad(host, PadButton.DpadDown);
        Assert.Equal("more", Highlighted(host));
    }

    [Fact]
    public void Menu_badges_name_the_pad_after_a_pad_button_and_the_keys_again_after_a_key()
    {
        using var game = new FakeAdsGame();
        var host = game.StartMenu();
        Assert.Equal("Enter", host.Button("play").KeyHint);
        TapPad(host, PadButton.DpadDown);
        Assert.Equal("A", host.Button("play").KeyHint);
        // Escape opens the quit card but also hands the badges to the keyboard, so a pad button
        // must follow before the pad's names can be read.
        TapKey(host, KeyCode.Escape);
        TapPad(host, PadButton.DpadDown);
        // Stay names the back key's Escape on a keyboard, and the pad's B, its way back, on a pad.
        Assert.Equal(("B", "A"), (host.Button("no_quit").KeyHint, host.Button("quit").KeyHint));
        // The same key now closes the card and switches the badges back, which the menu's play
        // button shows; the next Escape opens the card again to read it with key names.
        TapKey(host, KeyCode.Escape);
        Assert.False(Shown(host, "btn_quit"));
        Assert.Equal("Enter", host.Button("play").KeyHint);
        TapKey(host, KeyCode.Escape);
        Assert.Equal(("Esc", "Enter"), (host.Button("no_quit").KeyHint, host.Button("quit").KeyHint));
    }

    [Fact]
    public void The_level_maps_confirm_badge_and_footers_follow_the_device()
    {
        using var game = new FakeAdsGame();
        var host = game.StartMenu();
        TapKey(host, KeyCode.Enter);
        Assert.True(Shown(host, "stage_panal"));
        // The map has just opened, so it gets a frame of its own before its badges and footer are
        // read.
        host.Step();
        Assert.Equal("Enter", host.Button("level_1").KeyHint);
        Assert.EndsWith("Enter plays level 1", host.Get("levels open").Get<UiText>()!.Text);
        // This press is here for its device: level 1 remains the choice, and only the button named
        // for it changes.
        TapPad(host, PadButton.DpadUp);
        Assert.Equal("A", host.Button("level_1").KeyHint);
        Assert.EndsWith("A plays level 1", host.Get("levels open").Get<UiText>()!.Text);
        Assert.StartsWith("D-pad ← D-pad → choose a level", host.Get("scroll hint").Get<UiText>()!.Text);
        Assert.Equal("B", host.Button("back_stage").KeyHint);
    }

    [Fact]
    public void The_driving_hints_and_the_run_buttons_name_the_pads_buttons_once_it_is_used()
    {
        // With the guide marked as seen, no guide card comes up over the run once the steering is
        // chosen.
        using var game = new GameplayHost(guideSeen: true);
        var host = game.Host;
        Assert.Equal("Press 1 or 2, or click a card", host.Get("hint").Get<UiText>()!.Text);
        TapPad(host, PadButton.DpadLeft);
        Assert.Equal("Choose a card with A", host.Get("hint").Get<UiText>()!.Text);
        // A picks the highlighted steering card, which closes the choice and starts the run with
        // the pad as the current device.
        TapPad(host, PadButton.FaceDown);
        Assert.False(game.Shown("selectControlpanal"));
        // The pad's line has no View entry, because the camera action has no pad button in the
        // default table.
        Assert.Equal("Steer D-pad ←/D-pad → · Gas D-pad ↑ · Brake D-pad ↓ · Fire RT · Pause Start", host.Get("keys").Get<UiText>()!.Text);
        Assert.Equal("Start", host.Button("pause").KeyHint);
        // C changes the view, and being a key it also turns the whole line back to keyboard names.
        TapKey(host, KeyCode.C);
        Assert.Equal("Steer A/D or ←/→ · Gas W/↑ · Brake S/↓ · Fire Space · Pause P/Esc · View C", host.Get("keys").Get<UiText>()!.Text);
        TapPad(host, PadButton.Start);
        Assert.True(game.Shown("panal_pause"));
        Assert.Equal(("A", "B"), (host.Button("resume").KeyHint, host.Button("pauseMenu").KeyHint));
        // Moving within the panel is enough to rename both badges; the game stays paused.
        TapKey(host, KeyCode.Down);
        Assert.Equal(("Enter", "Bksp"), (host.Button("resume").KeyHint, host.Button("pauseMenu").KeyHint));
    }

    [Fact]
    public void A_house_ad_takes_the_focus_to_its_close_button_the_pads_A_closes_it_and_the_focus_comes_back()
    {
        using var host = new HeadlessHost(GameScenes.Register);
        AdsSetup.Configure(host.World, AdsMode.HouseAds, false, null);
        host.Load("menue");
        host.Step();
        TapPad(host, PadButton.DpadDown);
        TapPad(host, PadButton.DpadDown);
        Assert.Equal("more", Highlighted(host));
        // The interstitial needs its load time before it can be shown; the extra 0.1 second is a
        // margin over it.
        host.RunSeconds(HouseAdScreen.InterstitialLoadSeconds + 0.1);
        AdsManager.Of(host.World).ShowInterstitial();
        host.Step();
        Assert.Equal("HouseAdClose", Highlighted(host));
        Assert.Equal("B", host.Button("HouseAdClose").KeyHint);
        // The badge names B, yet A works too, because the close button has the focus and A presses
        // what is focused.
        TapPad(host, PadButton.FaceDown);
        Assert.Null(host.World.Modal);
        // The ad is gone at once, but the focus is checked after a further frame.
        host.Step();
        Assert.Equal("more", Highlighted(host));
    }

    [Fact]
    public void On_the_road_the_pads_A_fires_and_leaves_the_guide_card_to_its_timer_while_Enter_still_steps_it()
    {
        // Here the guide has not been seen, so its first card, number 0, appears after the
        // steering choice.
        using var game = new GameplayHost();
        var host = game.Host;
        TapPad(host, PadButton.DpadLeft);
        TapPad(host, PadButton.FaceDown);
        host.Run(2);
        var guide = host.Behaviour<FirstRunGuide>();
        Assert.Equal(0, guide.Showing);
        // On the road A fires, so Next shows no badge for the pad.
        Assert.Equal("", host.Button("guideNext").KeyHint);
        // Press and release are separate steps so that the fire action can be read while the
        // button is down. The card must still be number 0 afterwards.
        HoldPad(host, PadButton.FaceDown, true);
        host.Step();
        Assert.True(host.Input.Held(GameActions.Fire));
        HoldPad(host, PadButton.FaceDown, false);
        host.Step();
        Assert.Equal(0, guide.Showing);
        // The first key hands Next back to the keys (the frame's buttons were already answered), the next one steps.
        TapKey(host, KeyCode.Enter);
        Assert.Equal("Enter", host.Button("guideNext").KeyHint);
        host.Step();
        TapKey(host, KeyCode.Enter);
        Assert.Equal(1, guide.Showing);
    }

    [Fact]
    public void A_rebound_pad_button_is_the_one_its_badge_names()
    {
        var table = ControlsTable.Defaults();
        table.Replace(GameActions.Confirm, InputBinding.Keyboard(KeyCode.Enter), InputBinding.Pad(PadButton.FaceUp));
        // ShowFor tells whether the device changed: true on the switch to the pad, false when the
        // pad is already shown.
        Assert.True(table.ShowFor(InputDevice.Pad));
        Assert.False(table.ShowFor(InputDevice.Pad));
        Assert.Equal("Y", table.Badge(GameActions.Confirm));
        // An action without a pad binding gives an empty badge, not its key's name.
        Assert.Equal("", table.Badge(GameActions.Camera));
        // A positive LeftY is the stick pulled down, so passing 0.5 is labelled with a down arrow.
        Assert.Equal("L-stick ↓", PadLabels.Of(InputBinding.PadPast(PadAxis.LeftY, 0.5f)));
        Assert.Equal("LT", PadLabels.Of(InputBinding.PadPast(PadAxis.LeftTrigger, 0.3f)));
    }
}
