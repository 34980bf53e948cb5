using ArmoredRun.Engine.Hosting;
using ArmoredRun.Game;
using ArmoredRun.Game.autoplay;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.player;

namespace ArmoredRun.Tests.Game.Autoplay;

/// <summary>
/// The computer driver playing whole levels headless through the player's actions: levels won
/// with both steering choices, and what it holds and what it leaves alone.
/// </summary>
public class AutoplayTests
{
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(1, 2, true)]
    [InlineData(8, 1, false)]
    // The first level with buses, mines laid every 2 s and 20 kills to make: the seeds that win it soonest.
    [InlineData(10, 12, false)]
    [InlineData(10, 11, true)]
    // The last level: 30 kills, a road with two mines in every row and the heaviest enemies; the seeds that win it soonest.
    [InlineData(15, 1, false)]
    [InlineData(15, 5, true)]
    public void The_driver_wins_the_level(int level, int seed, bool tilt)
    {
        var outcome = AutoRun.Play(level, seed, tilt);

        Assert.True(outcome.Won, outcome.Line);
        Assert.Equal(2 * level, outcome.Kills);
        Assert.StartsWith("level " + level + ": won, ", outcome.Line);
    }

    [Fact]
    public void The_driver_steers_only_through_the_players_actions()
    {
        int steeringFrames = 0, tiltFrames = 0;
        AutoRun.Play(1, 1, tilt: false, eachFrame: host =>
        {
            if (host.Input.Held(GameActions.SteerLeft) || host.Input.Held(GameActions.SteerRight)) steeringFrames++;
            if (host.Input.TiltX != 0) tiltFrames++;
        });

        Assert.True(steeringFrames > 60, "the steering keys were held for " + steeringFrames + " frames");
        Assert.Equal(0, tiltFrames);
    }

    [Fact]
    public void A_tour_keeps_its_levels_in_order_and_ends_after_the_last()
    {
        using var host = new HeadlessHost(ArmoredRun.Game.scenes.GameScenes.Register, seed: 3);
        AutoDriver.PlugInto(host.World, new DriverStyle { GoesOn = false });
        var tour = new LevelTour(host.World, [2, 1], truck: 2);
        host.Load(SceneNames.StartUp);
        tour.Begin();
        for (int f = 0; f < 60 * 600 && !tour.Done; f++)
        {
            host.Step();
            tour.AfterFrame();
        }

        Assert.True(tour.Done);
        Assert.Equal([2, 1], tour.Outcomes.Select(o => o.Level));
        Assert.Equal(2, host.Store.Read(ProgressKeys.TruckSelected));
    }

    [Theory]
    [InlineData("3", new[] { 3 })]
    [InlineData("1-4", new[] { 1, 2, 3, 4 })]
    [InlineData("1,8,15", new[] { 1, 8, 15 })]
    [InlineData("1-2,15", new[] { 1, 2, 15 })]
    public void A_list_of_levels_reads_as_written(string text, int[] levels)
    {
        Assert.Equal(levels, LevelTour.ParseLevels(text, 15, out string? error));
        Assert.Null(error);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("16")]
    [InlineData("4-2")]
    [InlineData("1-")]
    [InlineData("a")]
    [InlineData("1-3-5")]
    [InlineData("")]
    public void A_list_of_levels_outside_the_game_is_refused(string text)
    {
        Assert.Null(LevelTour.ParseLevels(text, 15, out string? error));
        Assert.Contains("from 1 to 15", error);
    }
}
