/*
 * Runs the menu or a drive headless, changes PlayerSettings or the window's focus, steps the host
 * and looks at the result. The volume tests read the levels from the world's audio model; the
 * focus tests read the pause panel and the time scale. A change takes effect only when the host
 * steps, so each check comes after at least one step.
 */
using ArmoredRun.Engine.Audio;
using ArmoredRun.Game.settings;

namespace ArmoredRun.Tests.Game.Settings;

/// <summary>The settings at work in the running game, headless: the mixer's levels and the pause when the window loses the focus.</summary>
public sealed class SettingsInPlayTests
{
    [Fact]
    public void The_volumes_reach_the_audio_model_as_music_and_effect_levels_that_the_menus_switches_leave_alone()
    {
        using var game = new FakeAdsGame();
        var host = game.StartMenu();
        var settings = PlayerSettings.Of(host.World);
        var music = host.Get("Canvas").Get<SoundSource>()!;
        var click = host.Get("GameManager").Get<SoundSource>()!;

        settings.MusicVolume = 30;
        settings.SoundVolume = 80;
        host.Step();
        Assert.Equal(0.3f, host.World.Audio.LevelOf(music), 3);
        Assert.Equal(0.8f, host.World.Audio.LevelOf(click), 3);

        // The button named ON is the one to press to switch the music off, and the one named OFF
        // brings it back, as the checks below show.
        host.Click("btn_musicON");
        host.Click("btn_soundON");
        host.Step();
        Assert.Equal(0, music.Volume);
        Assert.True(host.World.Audio.Paused);
        // The switches work on the source's volume and the audio pause, never on the player's
        // chosen levels, so switching back on restores them.
        Assert.Equal((30, 80), (settings.MusicVolume, settings.SoundVolume));
        Assert.Equal(0.3f, host.World.Audio.MusicLevel, 3);

        host.Click("btn_musicOFF");
        host.Click("btn_soundOFF");
        host.Step();
        // The source's own volume is 0.5 while its level is still 0.3: LevelOf gives the setting's
        // share and leaves the source's volume out.
        Assert.Equal(0.5f, music.Volume);
        Assert.False(host.World.Audio.Paused);
        Assert.Equal(0.3f, host.World.Audio.LevelOf(music), 3);
    }

    [Fact]
    public void The_result_panels_music_is_music_and_the_engine_an_effect()
    {
        using var game = new GameplayHost();
        PlayerSettings.Of(game.World).MusicVolume = 0;
        game.Frames(1);

        // With only the music at 0, the engine must stay at full level; a bed wrongly counted as
        // an effect would show 1 below.
        Assert.Equal(1f, game.World.Audio.LevelOf(game.Engine));
        Assert.Equal(0f, game.World.Audio.LevelOf(BedOf(game)));
    }

    /// <summary>
    /// Finds the result panel's music by its object's name, and throws if there is none, so a
    /// renamed object fails the test instead of passing unnoticed.
    /// </summary>
    private static SoundSource BedOf(GameplayHost game)
    {
        foreach (var source in game.World.Audio.Sources)
            if (source.Object.Name == "bed") return source;
        throw new InvalidOperationException("no result bed");
    }

    [Fact]
    public void Losing_the_focus_while_driving_opens_the_pause_panel_as_the_pause_key_does()
    {
        using var game = new GameplayHost(guideSeen: true).WithButtons();
        // The run must be under way and unpaused first, or the open panel later would prove
        // nothing.
        game.Frames(30);
        Assert.False(game.Manager.panal_pause!.ActiveSelf);

        game.World.Input.HasFocus = false;
        game.Frames(1);

        Assert.True(game.Manager.panal_pause.ActiveSelf);
        Assert.Equal(0, game.Host.TimeScale);

        // Coming back and leaving again while paused keeps the pause: it never resumes the run.
        game.World.Input.HasFocus = true;
        game.Frames(2);
        // A second loss of focus would resume the run if it merely toggled the pause.
        game.World.Input.HasFocus = false;
        game.Frames(2);
        Assert.True(game.Manager.panal_pause.ActiveSelf);
        Assert.Equal(0, game.Host.TimeScale);
    }

    [Fact]
    public void With_the_setting_off_losing_the_focus_lets_the_run_go_on()
    {
        using var game = new GameplayHost(guideSeen: true).WithButtons();
        PlayerSettings.Of(game.World).PauseOnFocusLoss = false;
        game.Frames(30);

        game.World.Input.HasFocus = false;
        // Five frames, where the test above needs only one to see the pause.
        game.Frames(5);

        Assert.False(game.Manager.panal_pause!.ActiveSelf);
        Assert.Equal(1, game.Host.TimeScale);
    }

    [Fact]
    public void Losing_the_focus_in_the_menu_changes_nothing()
    {
        using var game = new FakeAdsGame();
        var host = game.StartMenu();
        host.Step();

        host.World.Input.HasFocus = false;
        host.Run(5);

        Assert.Equal(1, host.TimeScale);
        // The menu must still be showing, with time and sound running on.
        Assert.True(MenuTestKit.Shown(host, "man_panal"));
        Assert.False(host.World.Audio.Paused);
    }
}
