/*
 * Checks how a run ends: completion by kills, failure by crash, mine or too many civilian cars,
 * and what each leaves in the store, on the panels and in the sounds played. Most tests call the
 * manager's event methods directly, as if the game had reported a kill or a crash, and then
 * advance time to just before or just after a delayed panel, which comes three seconds after
 * completion and two after a failure. The first ending decides the run: later events must not
 * replay its effects or bring up the other panel.
 */
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.content;
using ArmoredRun.Game.controls;
using static ArmoredRun.Tests.Game.MenuTestKit;

namespace ArmoredRun.Tests.Game;

public class GameplayOutcomeTests
{
    [Fact]
    public void Level_one_counts_down_completes_at_the_second_kill_and_shows_its_panel_three_seconds_later()
    {
        using var game = new GameplayHost(level: 1, unlocked: 1);
        var m = game.Manager;
        m.enemyDestroied();
        Assert.Equal("1", m.enemyText!.Text);
        Assert.False(game.Truck.gamecompleat);

        m.enemyDestroied();
        Assert.Equal("0", m.enemyText.Text);
        Assert.True(game.Truck.gamecompleat);
        Assert.True(game.Truck.fireEfect!.ActiveSelf);
        Assert.Equal(2, game.Host.Store.Read("un_lock"));
        Assert.False(m.gamPlay_panal!.ActiveSelf);
        Assert.Equal(1, game.OneShots(SoundSynth.Applause()));

        // 2.95 and then 3.05 seconds bracket the three-second delay. Until the panel comes the
        // truck stays enabled and celebrates; with the panel it is switched off and the engine
        // falls silent.
        game.Seconds(2.95);
        Assert.False(m.panal_compleate!.ActiveSelf);
        Assert.True(game.Truck.Enabled);
        game.Seconds(0.1);
        Assert.True(m.panal_compleate.ActiveSelf);
        Assert.False(game.Truck.Enabled);
        Assert.False(game.Truck.fireEfect.ActiveSelf);
        Assert.Equal(0, game.Engine.Volume);
    }

    /// <summary>
    /// Level 7 is missing from these rows because it completes without setting the truck's
    /// gamecompleat, which this test asserts; it has its own test.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    public void A_level_completes_at_twice_its_number_of_kills(int level)
    {
        using var game = new GameplayHost(level: level, unlocked: 15);
        // Starting at 1 makes this one kill too few: level 9 gets 17 here, and the 18th below
        // completes it.
        for (int i = 1; i < 2 * level; i++) game.Manager.enemyDestroied();
        Assert.False(game.Truck.gamecompleat);
        Assert.True(game.Manager.gamPlay_panal!.ActiveSelf);

        game.Manager.enemyDestroied();
        Assert.True(game.Truck.gamecompleat);
        Assert.False(game.Manager.gamPlay_panal.ActiveSelf);
    }

    [Fact]
    public void Level_seven_completes_without_the_trucks_celebration()
    {
        using var game = new GameplayHost(level: 7, unlocked: 7);
        var m = game.Manager;
        for (int i = 0; i < 14; i++) m.enemyDestroied();

        // The manager unlocks the next level and hides the driving panel as usual, but the truck
        // is not told: no flag, no effect, no applause.
        Assert.False(game.Truck.gamecompleat);
        Assert.False(game.Truck.fireEfect!.ActiveSelf);
        Assert.Equal(0, game.OneShots(SoundSynth.Applause()));
        Assert.Equal(8, game.Host.Store.Read("un_lock"));
        Assert.False(m.gamPlay_panal!.ActiveSelf);

        // A kill after completion must neither raise un_lock again nor keep the panel from coming.
        m.enemyDestroied();
        Assert.Equal(8, game.Host.Store.Read("un_lock"));
        game.Seconds(3.1);
        Assert.True(m.panal_compleate!.ActiveSelf);
        Assert.False(game.Truck.Enabled);
    }

    [Fact]
    public void A_crash_after_completion_only_hides_the_truck()
    {
        // On level 7 the truck's gamecompleat stays false after completion, so this case shows
        // that the manager does not depend on that flag to ignore a late crash.
        using var game = new GameplayHost(level: 7, truck: 2, unlocked: 7);
        var m = game.Manager;
        for (int i = 0; i < 14; i++) m.enemyDestroied();
        m.gameover();

        Assert.False(m.truckBody[1]!.ActiveSelf);
        Assert.False(m.broken_glass!.ActiveSelf);
        Assert.Equal(0, game.OneShots(SoundSynth.Crash()));
        // Long enough for both delays, so a failed panel wrongly queued by the crash would have
        // appeared by now.
        game.Seconds(3.1);
        Assert.False(m.Panal_levelfaild!.ActiveSelf);
        Assert.True(m.panal_compleate!.ActiveSelf);
    }

    /// <summary>
    /// Rows are level, un_lock before and un_lock after. Level 3 with 5 unlocked changes nothing,
    /// while level 6 with 5 unlocked gives 6: the stored number grows by one and is not set to
    /// level + 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(2, 5, 5)]
    [InlineData(3, 5, 5)]
    [InlineData(5, 5, 6)]
    [InlineData(6, 5, 6)]
    [InlineData(15, 15, 16)]
    public void Completion_raises_un_lock_by_one_only_from_the_highest_level(int level, int unlocked, int after)
    {
        using var game = new GameplayHost(level: level, unlocked: unlocked);
        game.Manager.levelCompleat();
        Assert.Equal(after, game.Host.Store.Read("un_lock"));
    }

    [Fact]
    public void A_crash_shows_the_broken_glass_at_once_and_the_failed_panel_two_seconds_later()
    {
        using var game = new GameplayHost(truck: 4);
        var m = game.Manager;
        m.gameover();
        Assert.True(m.broken_glass!.ActiveSelf);
        // Bodies count from 0, so truck 4 is body 3.
        Assert.False(m.truckBody[3]!.ActiveSelf);
        Assert.False(m.gamPlay_panal!.ActiveSelf);
        Assert.True(game.Host.Log.Contains("game over"));
        Assert.Equal(1, game.OneShots(SoundSynth.Crash()));

        game.Seconds(1.95);
        Assert.False(m.Panal_levelfaild!.ActiveSelf);
        Assert.True(game.Truck.Enabled);
        game.Seconds(0.1);
        Assert.True(m.Panal_levelfaild.ActiveSelf);
        Assert.False(game.Truck.Enabled);
        Assert.Equal(0, game.Engine.Volume);
    }

    [Fact]
    public void A_bomb_reporting_the_crash_twice_acts_as_one_crash()
    {
        using var game = new GameplayHost();
        var m = game.Manager;
        // The mine and the manager both report the same hit, and the report at 2.1 seconds comes
        // when the panel is already up. All of them together may give only one sound and one log
        // line.
        game.Truck.collisionBomb();
        m.gameover();
        game.Seconds(2.1);
        m.gameover();
        game.Seconds(2.1);

        Assert.Equal(1, game.OneShots(SoundSynth.Crash()));
        Assert.True(m.broken_glass!.ActiveSelf);
        Assert.True(m.Panal_levelfaild!.ActiveSelf);
        Assert.Equal(1, game.Host.Log.CountOf("game over"));
    }

    [Fact]
    public void The_tenth_civilian_car_fails_the_run_without_a_crash_sound()
    {
        using var game = new GameplayHost();
        var m = game.Manager;
        // Nine cars are still forgiven; the tenth ends the run.
        for (int i = 0; i < 9; i++) m.traficDestroied();
        Assert.False(m.tomanycivilindestory!.ActiveSelf);
        Assert.True(m.gamPlay_panal!.ActiveSelf);
        Assert.False(game.Truck.gameover);

        m.traficDestroied();
        Assert.True(m.tomanycivilindestory.ActiveSelf);
        Assert.False(m.broken_glass!.ActiveSelf);
        Assert.True(game.Truck.gameover);
        Assert.False(m.gamPlay_panal.ActiveSelf);
        // Each car is logged, the nine that did not end the run included.
        Assert.Equal(10, game.Host.Log.CountOf("trafic ko damaka huwa ha"));

        // The crash sound is used up: a later crash stays silent.
        m.gameover();
        Assert.Equal(0, game.OneShots(SoundSynth.Crash()));
        game.Seconds(2.1);
        Assert.True(m.Panal_levelfaild!.ActiveSelf);
    }

    [Theory]
    [InlineData("crash", "Your truck crashed.")]
    [InlineData("bomb", "You hit a mine.")]
    [InlineData("civilians", "Ten civilian cars destroyed: spare the traffic.")]
    public void The_failed_panel_says_why_the_run_ended(string cause, string message)
    {
        using var game = new GameplayHost().WithTilt();
        var m = game.Manager;
        switch (cause)
        {
            case "crash": m.gameover(); break;
            // The truck's own bomb handling has to run before gameover, or the panel would give
            // the plain crash as the reason.
            case "bomb": game.Truck.collisionBomb(); m.gameover(); break;
            default: for (int i = 0; i < 10; i++) m.traficDestroied(); break;
        }
        game.Seconds(2.1);
        Assert.True(m.Panal_levelfaild!.ActiveSelf);
        var text = m.Panal_levelfaild.FindChild("card")!.FindChild("message")!.Get<UiText>()!;
        Assert.Equal(message, text.Text);
    }

    [Fact]
    public void Coins_add_to_the_run_and_to_the_saved_total_even_after_a_failure()
    {
        using var game = new GameplayHost();
        // Written after the host was created, yet the coin makes it 101: the total is read from
        // the store when a coin is taken, not kept from the start of the run.
        game.Host.Store.Write("totalScore", 100);
        var m = game.Manager;
        m.scorAdd();
        Assert.Equal("1", m.ScoreText!.Text);
        Assert.Equal(101, game.Host.Store.Read("totalScore"));

        m.gameover();
        m.scorAdd();
        Assert.Equal(102, game.Host.Store.Read("totalScore"));
    }

    /// <summary>
    /// Adding 1 to 2147483647 would wrap to -2147483648. The second coin shows that the total holds
    /// at the limit rather than being spared once.
    /// </summary>
    [Fact]
    public void A_coin_taken_at_the_largest_saved_total_leaves_it_there_instead_of_wrapping_to_a_debt()
    {
        using var game = new GameplayHost();
        game.Host.Store.Write("totalScore", int.MaxValue);
        game.Manager.scorAdd();
        game.Manager.scorAdd();
        Assert.Equal(int.MaxValue, game.Host.Store.Read("totalScore"));
    }

    [Fact]
    public void Restart_from_pause_runs_behind_the_loading_screen_with_the_truck_stopped()
    {
        using var game = new GameplayHost();
        game.Host.Click("pause");
        game.Host.Click("pauseRestart");
        // The clock has to run again at once, because the loading bar fills in game time. The
        // truck stays at speed 0 while the bar passes 30/120 = 0.25.
        Assert.Equal(1, game.Host.TimeScale);
        Assert.True(game.Manager.loading_img!.ActiveSelf);
        game.Frames(30);
        Assert.Equal(0, game.Truck.speed);
        Assert.True(game.Manager.loadingBar!.Value > 0.2f);
    }

    [Fact]
    public void Keys_do_not_reach_the_driving_panel_behind_the_loading_screen()
    {
        using var game = new GameplayHost();
        game.Host.Click("pause");
        game.Host.Click("pauseRestart");
        game.Seconds(1.2);
        // Makes sure the driving panel is back on, about 0.6 of the way through loading. Without
        // this check the keys could be dead merely because their panel was hidden.
        Assert.True(game.Shown("gamPlay_panal"));
        foreach (var action in new[] { GameActions.Pause, GameActions.Gas, GameActions.Camera }) Tap(game.Host, action);
        Assert.Equal(1, game.Host.TimeScale);
        Assert.False(game.Truck.accaratorDn);
        Assert.True(game.Shown("head camera"));
    }
}
