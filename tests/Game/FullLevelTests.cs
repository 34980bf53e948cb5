/*
 * Plays whole runs and checks how each ends in three places: the flags on the truck, the panels
 * shown and the values in the store. Level builds the host and gives it a known coin balance.
 * ScriptedDriver then drives until a condition holds or its time budget is spent. The tests let go
 * of the keys and run simulated time on before they look for the end panels, which come up with a
 * delay.
 */
using ArmoredRun.Game;
using ArmoredRun.Game.controls;

namespace ArmoredRun.Tests.Game;

/// <summary>
/// Whole runs of the real gameplay scene played from the keyboard by <see cref="ScriptedDriver"/>:
/// levels hunted to the end with the gun, and the two ways a run is lost.
/// </summary>
public class FullLevelTests
{
    private const int StartingCoins = 100;

    private static GameplayHost Level(int level, int unlocked, int seed = 1)
    {
        var game = new GameplayHost(level, truck: 2, unlocked: unlocked, seed: seed);
        // The host's constructor has already loaded the scene and run a frame, so the balance is
        // set once the run is under way. The final sums hold only if the run's coins are added to
        // what the store holds by then.
        game.Host.Store.Write(ProgressKeys.Coins, StartingCoins);
        return game;
    }

    /// <summary>
    /// Kills are read from the log by its exact text, so rewording that message breaks the count.
    /// </summary>
    private static int Kills(GameplayHost game) => game.Host.Log.CountOf("EnemyCar mar ghia");

    /// <summary>
    /// Rows 1 and 3 win the highest open level, which opens one more (1 to 2, 3 to 4). Row 2 wins
    /// level 2 with five already open, and the count must stay at 5.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, 1)]
    [InlineData(2, 5, 5, 2)]
    [InlineData(3, 3, 4, 3)]
    public void A_level_hunted_with_the_gun_is_won_and_its_progress_saved(int level, int unlocked, int unlockedAfter, int seed)
    {
        using var game = Level(level, unlocked, seed);
        var driver = new ScriptedDriver(game).Start();
        int needed = 2 * level;

        // Waiting for either flag ends a lost run at once, so the next assertion can report the
        // loss with its details instead of a timeout. Level 3 gets 450 simulated seconds.
        Assert.True(driver.DriveUntil(() => game.Truck.gamecompleat || game.Truck.gameover, seconds: 150 * level),
            "no outcome after " + driver.Frames / 60 + " s: " + Kills(game) + " kills, civilians " + game.Manager.CiviliansDestroyed);
        Assert.False(game.Truck.gameover, "lost after " + driver.Frames / 60 + " s, " + Kills(game) + " kills, civilians " + game.Manager.CiviliansDestroyed
            + ", crashes " + game.Host.Log.CountOf("SALAM LA") + ", mines " + game.Host.Log.CountOf("mar dia ha aag"));
        Assert.Equal(needed, Kills(game));
        Assert.Equal("0", game.Manager.enemyText!.Text);
        Assert.Equal(unlockedAfter, game.Host.Store.Read(ProgressKeys.Unlocked));
        int coins = int.Parse(game.Manager.ScoreText!.Text);
        Assert.Equal(StartingCoins + coins, game.Host.Store.Read(ProgressKeys.Coins));

        driver.LetGo();
        game.Seconds(3.1);
        Assert.True(game.Shown("panal_compleate"));
        Assert.False(game.Shown("Panal_levelfaild"));
        // Enter on the level-complete panel goes on to the next level.
        game.Host.Input.Set(GameActions.Confirm, true);
        game.Frames(1);
        game.Host.Input.Set(GameActions.Confirm, false);
        game.Seconds(1.1);
        Assert.Equal(level + 1, game.Host.Store.Read(ProgressKeys.Level));
    }

    [Fact]
    public void Driving_into_a_mine_on_a_later_level_loses_the_run_once()
    {
        using var game = Level(4, 4);
        var driver = new ScriptedDriver(game) { Goal = ScriptedDriver.Aim.Mine }.Start();

        Assert.True(driver.DriveUntil(() => game.Truck.gameover, seconds: 90), "never reached a mine");
        // The truck may touch more than one mine, but the loss itself must be logged a single
        // time.
        Assert.Equal(1, game.Host.Log.CountOf("game over"));
        Assert.True(game.Host.Log.CountOf("mar dia ha aag") >= 1);
        Assert.True(game.Shown("broken_glass"));
        driver.LetGo();
        game.Seconds(2.1);
        Assert.True(game.Shown("Panal_levelfaild"));
        Assert.False(game.Shown("panal_compleate"));
        Assert.Equal(4, game.Host.Store.Read(ProgressKeys.Unlocked));
        int coins = int.Parse(game.Manager.ScoreText!.Text);
        Assert.True(coins >= 1, "the mine's own point");
        Assert.Equal(StartingCoins + coins, game.Host.Store.Read(ProgressKeys.Coins));
    }

    [Fact]
    public void Shooting_ten_civilian_cars_loses_level_one()
    {
        using var game = Level(1, 1);
        var driver = new ScriptedDriver(game) { Goal = ScriptedDriver.Aim.Civilians }.Start();

        Assert.True(driver.DriveUntil(() => game.Truck.gameover || game.Truck.gamecompleat, seconds: 240),
            "only " + game.Manager.CiviliansDestroyed + " civilians after 240 s");
        Assert.False(game.Truck.gamecompleat);
        // The tenth civilian ends the run, and the count must not have gone past it.
        Assert.Equal(10, game.Manager.CiviliansDestroyed);
        Assert.True(game.Shown("tomanycivilindestory"));
        Assert.False(game.Shown("broken_glass"));
        driver.LetGo();
        game.Seconds(2.1);
        Assert.True(game.Shown("Panal_levelfaild"));
        Assert.Equal(1, game.Host.Store.Read(ProgressKeys.Unlocked));
    }
}
