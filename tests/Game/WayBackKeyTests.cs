/*
 * Drives the menu and a run through headless hosts and checks that the WayBack action leaves a
 * screen as its on-screen button would. The tests bring up a screen, check the button's badge, tap
 * WayBack, then look at which panels, scene or stored value result. Each test builds its own game
 * and disposes it at the end.
 */
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Game;
using ArmoredRun.Game.controls;
using static ArmoredRun.Tests.Game.MenuTestKit;

namespace ArmoredRun.Tests.Game;

/// <summary>Backspace works every on-screen way back; Escape keeps its own rules (see the menu tests).</summary>
public class WayBackKeyTests
{
    /// <summary>
    /// The badge and the binding are checked together, so a button cannot show "Bksp" without also
    /// listing WayBack among its actions.
    /// </summary>
    private static void AssertBadge(HeadlessHost host, string button)
    {
        var b = host.Button(button);
        Assert.Equal("Bksp", b.KeyHint);
        Assert.Contains(GameActions.WayBack, b.Actions);
    }

    /// <summary>
    /// Sets only the went-down edge, with the key not held, then steps one frame so the game sees
    /// the press.
    /// </summary>
    private static void Escape(HeadlessHost host)
    {
        host.Input.Set(GameActions.Back, false, wentDown: true);
        host.Step();
    }

    [Fact]
    public void Backspace_on_the_level_map_goes_to_the_main_menu_without_touching_the_back_key_state()
    {
        using var game = new FakeAdsGame();
        var host = game.StartMenu();
        Tap(host, GameActions.WayBack);
        // On the main menu there is nowhere further back, so WayBack must leave the panel up and
        // not raise the quit question.
        Assert.True(Shown(host, "man_panal") && !Shown(host, "btn_quit"));
        host.Click("play");
        host.Step();
        AssertBadge(host, "back_stage");
        Tap(host, GameActions.WayBack);
        Assert.True(Shown(host, "man_panal"));
        Assert.False(Shown(host, "stage_panal"));
        // As after the map's Menu button: the first Escape only returns the state to rest, the second asks to quit.
        Escape(host);
        Assert.False(Shown(host, "btn_quit"));
        Escape(host);
        Assert.True(Shown(host, "btn_quit"));
    }

    [Fact]
    public void Backspace_in_the_garage_goes_back_to_the_level_map()
    {
        using var game = new FakeAdsGame();
        var host = game.StartMenu();
        host.Click("play");
        host.Click("level_1");
        host.Step();
        AssertBadge(host, "newTRuck_back");
        Tap(host, GameActions.WayBack);
        Assert.False(Shown(host, "bacck_truck"));
        Assert.True(Shown(host, "stage_panal") && Shown(host, "bg"));
        Assert.Equal(0, host.Store.Read("truckSelected"));
    }

    [Theory]
    [InlineData("pause", "pauseMenu")]
    [InlineData("failed", "failedMenu")]
    [InlineData("complete", "completeMenu")]
    public void Backspace_on_a_panel_of_the_run_goes_to_the_main_menu(string panel, string button)
    {
        using var game = new GameplayHost(unlocked: 2);
        var m = game.Manager;
        // The failed and complete panels are reached through the manager, then given 2.1 or 3.1
        // seconds to appear before their button is checked.
        switch (panel)
        {
            case "pause": game.Host.Click("pause"); break;
            case "failed": m.gameover(); game.Seconds(2.1); break;
            default: m.enemyDestroied(); m.enemyDestroied(); game.Seconds(3.1); break;
        }
        game.Frames(1);
        AssertBadge(game.Host, button);
        Tap(game.Host, GameActions.WayBack);
        game.Frames(1);
        Assert.Equal(SceneNames.Menu, game.World.SceneName);
        Assert.True(Shown(game.Host, "man_panal"));
    }
}
