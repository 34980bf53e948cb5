using System.Numerics;
using ArmoredRun.Game;
using ArmoredRun.Game.player;
using ArmoredRun.Game.scenes.tuning;

namespace ArmoredRun.Tests.Game.Player;

/// <summary>The spawn points of the gameplay scene stand back in their lane where a car placed there would wall the road off.</summary>
public class SpawnRowGuardTests
{
    /// <summary>Where each spawn point stands once two cars hold lanes level with the points, by which lanes they hold.</summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(1, 2, 0)]
    [InlineData(0, 2, 1)]
    public void A_point_whose_car_would_shut_the_last_free_lane_stands_back_until_the_row_has_gone(int laneA, int laneB, int walling)
    {
        using var game = new GameplayHost(1).WithoutTraffic();
        game.Truck.Minspeed = game.Truck.speed = 0;
        // The cars the road started with go at the end of this frame.
        game.Frames(1);
        var points = game.Truck.target;
        float truckZ = game.Truck.Transform.Position.Z;
        var cars = new[] { laneA, laneB }.Select(lane =>
        {
            var car = game.World.Create("stand-in car");
            car.Tag = Tags.Traffic;
            car.Transform.Position = new Vector3(SpawnTuning.SpawnPoints[lane].X, 0, truckZ + SpawnTuning.SpawnPoints[lane].Z);
            return car;
        }).ToList();
        game.Frames(1);

        for (int i = 0; i < points.Length; i++)
        {
            float home = SpawnTuning.SpawnPoints[i].Z, z = points[i]!.Transform.LocalPosition.Z;
            if (i != walling) Assert.Equal(home, z);
            else
            {
                Assert.True(z < home, "point " + i + " stays in the row");
                // Level with one of the two cars at most, so one lane of its row stays free.
                Assert.True(cars.Count(car => MathF.Abs(car.Transform.Position.Z - (truckZ + z)) < SpawnTuning.CarRowLength) < 2, "point " + i + " still walls the road off");
                Assert.True(z > home - SpawnRowGuard.MostSteps * SpawnTuning.CarRowLength);
            }
        }

        foreach (var car in cars) car.Transform.Position += new Vector3(0, 0, 60);
        game.Frames(1);
        for (int i = 0; i < points.Length; i++) Assert.Equal(SpawnTuning.SpawnPoints[i].Z, points[i]!.Transform.LocalPosition.Z);
    }
}
