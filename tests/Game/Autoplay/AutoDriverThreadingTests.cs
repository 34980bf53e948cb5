using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Game;
using ArmoredRun.Game.autoplay;
using ArmoredRun.Game.prefabs;

namespace ArmoredRun.Tests.Game.Autoplay;

/// <summary>
/// The driver on two rows of mines one segment apart whose free lanes differ: one lane change
/// clears neither both rows nor the first and the second alike, so only a way threading them
/// (a lane change, then another) keeps the truck's pace.
/// </summary>
public class AutoDriverThreadingTests
{
    /// <summary>Rows of the road lie a segment apart.</summary>
    private const float RowGap = 120;

    [Theory]
    [InlineData(0, 2, false)]
    [InlineData(2, 0, false)]
    [InlineData(1, 0, false)]
    [InlineData(2, 1, false)]
    [InlineData(0, 2, true)]
    [InlineData(2, 0, true)]
    public void The_driver_threads_two_rows_of_mines_at_speed(int firstFree, int secondFree, bool tilt)
    {
        using var game = new GameplayHost(level: 1, prepare: w => AutoDriver.PlugInto(w, new DriverStyle { Tilt = tilt, GoesOn = false }));
        game.Seconds(9);
        game.WithoutTraffic();
        ClearOfEnemies(game.World);
        Assert.True(game.Truck.speed > 130, "the truck had only reached " + game.Truck.speed);
        float start = game.Truck.Transform.Position.Z + 200;
        Row(game.World, start, firstFree);
        Row(game.World, start + RowGap, secondFree);

        float slowest = float.MaxValue;
        while (game.Truck.Transform.Position.Z < start + RowGap + 10 && !game.Truck.gameover)
        {
            ClearOfEnemies(game.World);
            game.Frames(1);
            slowest = MathF.Min(slowest, game.Truck.speed);
        }

        Assert.False(game.Truck.gameover, "the truck drove into a mine");
        Assert.True(slowest > 90, "the truck slowed down to " + slowest);
    }

    private static void Row(World world, float z, int freeLane)
    {
        for (int lane = 0; lane < RoadHazards.Lanes; lane++)
            if (lane != freeLane) PickupPrefabs.Mine(world, null, new Vector3(RoadHazards.LaneX(lane), 0, z));
    }

    /// <summary>An enemy car close ahead asks the driver for its pace: the road is left to the mines alone.</summary>
    private static void ClearOfEnemies(World world)
    {
        var enemies = new List<SceneObject>();
        world.FindAllWithTag(Tags.Enemy, enemies);
        foreach (var enemy in enemies) world.Destroy(enemy);
    }
}
