/*
 * Drives a headless game through the guide cards that open a run and the same cards on the pause
 * panel's "How to play" sheet. Each test builds a GameplayHost, makes the steering choice where
 * the guide needs one, then advances time or taps actions and reads Showing, the zero-based index
 * of the current card, which is -1 when no card is up. Two tests skip the panels and read the card
 * texts straight from GuideCards. The GuideSeen value in the host's store carries the "already
 * shown" state from one scene load to the next.
 */
using ArmoredRun.Engine.Input;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.ui;
using static ArmoredRun.Tests.Game.MenuTestKit;

namespace ArmoredRun.Tests.Game.Teaching;

/// <summary>The first-run guide over the start of a run, and "How to play" on the pause panel.</summary>
public class FirstRunGuideTests
{
    private static FirstRunGuide Guide(GameplayHost game) => game.Host.Behaviour<FirstRunGuide>();

    /// <summary>
    /// The guide card and the sheet both hold a child named "guide title", so the name of the outer
    /// object picks which of the two is read.
    /// </summary>
    private static string Title(GameplayHost game, string card) => game.Host.Get(card).FindChild("guide title")!.Get<UiText>()!.Text;

    [Fact]
    public void The_guide_waits_for_the_steering_choice_then_steps_on_by_itself_while_the_truck_drives()
    {
        using var game = new GameplayHost();
        // No steering choice is made in these six seconds, so the guide must still be hidden; its
        // first card comes with WithButtons.
        game.Seconds(6);
        Assert.False(game.Shown("guide card"));

        game.WithButtons();
        Assert.True(game.Shown("guide card"));
        Assert.Equal(0, Guide(game).Showing);
        Assert.Equal("Steer", Title(game, "guide card"));
        // The guide takes no key the truck needs: the gas still works under it.
        game.Host.Input.Set(GameActions.Gas, true);
        // The 0.05 s over one card's time carries the clock past the change, so index 1 is read
        // clear of the boundary.
        game.Seconds(FirstRunGuide.CardSeconds + 0.05);
        Assert.Equal(1, Guide(game).Showing);
        Assert.True(game.Truck.speed > 50);
        game.Host.Input.Set(GameActions.Gas, false);

        // Enter steps on at once.
        Tap(game.Host, GameActions.Confirm);
        Assert.Equal(2, Guide(game).Showing);

        // A pause holds the card where it is.
        game.Manager.pause();
        // The card moves on by elapsed time, so a clock that kept running through the pause would
        // have left index 2 by now.
        game.Seconds(20);
        game.Manager.Resume();
        Assert.Equal(2, Guide(game).Showing);
    }

    [Fact]
    public void The_cards_name_the_rules_with_the_tables_keys_and_the_rules_numbers()
    {
        using var game = new GameplayHost(level: 1);
        var cards = GuideCards.For(game.World, 1);
        // Title, line and detail of every card are joined into one text, so the checks hold
        // whichever card or field carries a sentence.
        string all = string.Join("\n", cards.Select(c => c.Title + ": " + c.Line + " " + c.Detail));
        Assert.Contains("Steer with A/D or ←/→.", all);
        Assert.Contains("Hold W/↑ for gas, S/↓ to brake.", all);
        Assert.Contains("Hold Space to fire at the enemy car.", all);
        Assert.Contains("Destroy 2 of them to win the level.", all);
        Assert.Contains("Touch traffic above 45 and you crash.", all);
        Assert.Contains("Destroy 10 and the run is lost.", all);
        Assert.Contains("From level 2, mines lie on the road.", all);
    }

    [Fact]
    public void Rebound_keys_are_the_keys_the_cards_name()
    {
        using var game = new GameplayHost(level: 1);
        var table = ControlsTable.Of(game.World);
        // Replace drops the whole default binding, arrow alternatives included: steering reads
        // "J/L" afterwards, with no arrow beside it.
        table.Replace(GameActions.Fire, InputBinding.Keyboard(KeyCode.K));
        table.Replace(GameActions.Gas, InputBinding.Keyboard(KeyCode.I));
        table.Replace(GameActions.Brake, InputBinding.Keyboard(KeyCode.M));
        table.Replace(GameActions.SteerLeft, InputBinding.Keyboard(KeyCode.J));
        table.Replace(GameActions.SteerRight, InputBinding.Keyboard(KeyCode.L));
        string all = string.Join("\n", GuideCards.For(game.World, 1).Select(c => c.Line));
        Assert.Contains("Steer with J/L.", all);
        Assert.Contains("Hold I for gas, M to brake.", all);
        Assert.Contains("Hold K to fire at the enemy car.", all);
        // The old names are searched as they stood in the default sentences; "W/" is the start of
        // "W/↑", so a leftover gas key is caught even if its arrow changed.
        foreach (string old in new[] { "Space", "W/", "A/D", "←" }) Assert.DoesNotContain(old, all);
    }

    [Fact]
    public void The_guide_is_shown_through_once_and_not_again_in_later_runs()
    {
        using var game = new GameplayHost().WithTilt();
        int cards = Guide(game).CardCount;
        Assert.Equal(6, cards);
        // With six cards, five card times lead from index 0 to index 5, the last. GuideSeen is
        // already 1 while that card is still up, so it is written on reaching the last card and
        // not on closing it.
        game.Seconds(FirstRunGuide.CardSeconds * (cards - 1) + 0.1);
        Assert.Equal(cards - 1, Guide(game).Showing);
        Assert.Equal(1, game.Host.Store.Read(ProgressKeys.GuideSeen));
        game.Seconds(FirstRunGuide.CardSeconds);
        Assert.False(game.Shown("guide card"));

        // The scene is loaded again on the same host, so the store keeps GuideSeen and the second
        // run must stay without a guide.
        game.Host.Load(SceneNames.Gameplay);
        game.Host.Step();
        game.WithTilt();
        game.Seconds(10);
        Assert.False(game.Shown("guide card"));
        Assert.Equal(-1, Guide(game).Showing);
    }

    [Fact]
    public void A_run_that_ends_before_the_last_card_shows_the_guide_again_next_time()
    {
        using var game = new GameplayHost().WithTilt();
        // Two card times are well short of the last of six cards, so the run ends with GuideSeen
        // still 0.
        game.Seconds(FirstRunGuide.CardSeconds * 2);
        game.Manager.gameover();
        game.Seconds(2.1);
        Assert.False(game.Shown("guide card"));
        Assert.Equal(0, game.Host.Store.Read(ProgressKeys.GuideSeen));

        game.Host.Load(SceneNames.Gameplay);
        game.Host.Step();
        game.WithTilt();
        Assert.True(game.Shown("guide card"));
        Assert.Equal(0, Guide(game).Showing);
    }

    [Fact]
    public void How_to_play_on_the_pause_panel_shows_the_cards_again_over_the_paused_game()
    {
        using var game = new GameplayHost().WithTilt();
        // The guide is marked as seen to show that the sheet opens on request whatever this value
        // says.
        game.Host.Store.Write(ProgressKeys.GuideSeen, 1);
        game.Host.Click("pause");
        Tap(game.Host, GameActions.HowToPlay);
        var sheet = game.Host.Behaviour<HowToPlay>();
        Assert.Equal(0, sheet.Showing);
        Assert.Equal(0, game.Host.TimeScale);
        Assert.Equal("Steer", Title(game, "howToPlay sheet"));

        // Enter steps through the cards, not the Resume button under the sheet.
        Tap(game.Host, GameActions.Confirm);
        Assert.Equal(1, sheet.Showing);
        Assert.Equal(0, game.Host.TimeScale);
        Assert.Equal("Gas and brake", Title(game, "howToPlay sheet"));

        // Back returns to the pause panel, still paused; Resume then plays on.
        Tap(game.Host, GameActions.WayBack);
        Assert.Equal(-1, sheet.Showing);
        Assert.True(game.Shown("panal_pause"));
        Assert.Equal(0, game.Host.TimeScale);
        // With the sheet closed, the same Confirm that stepped the cards now reaches the pause
        // panel's Resume and sets the time scale back to 1.
        Tap(game.Host, GameActions.Confirm);
        Assert.Equal(1, game.Host.TimeScale);
        Assert.False(game.Shown("howToPlay sheet"));

        // Past the last card the sheet closes itself; the back key closes it too.
        game.Host.Click("pause");
        game.Host.Click("howToPlay");
        // The sheet opens at index 0, so with six cards five taps reach index 5 and the sixth
        // closes the sheet. That sixth tap must not fall through to Resume, which is why the pause
        // panel is checked next.
        for (int i = 0; i < Guide(game).CardCount; i++) Tap(game.Host, GameActions.Confirm);
        Assert.False(game.Shown("howToPlay sheet"));
        Assert.True(game.Shown("panal_pause"));
        game.Host.Click("howToPlay");
        Tap(game.Host, GameActions.Back);
        Assert.False(game.Shown("howToPlay sheet"));
    }
}
