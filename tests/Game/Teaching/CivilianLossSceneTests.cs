using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Game.player;

namespace ArmoredRun.Tests.Game.Teaching;

/// <summary>Losing to the civilian cars: the rules hide the truck; a stand-in shows it rolling to a stop with its lights flashing.</summary>
public class CivilianLossSceneTests
{
    /// <summary>
    /// Sets up an otherwise empty road, brings the truck to the given speed and reports destroyed
    /// civilian cars until the run is lost. A carAhead of 0 leaves the road clear; above 0 it
    /// places one car that far ahead.
    /// </summary>
    private static GameplayHost LoseToCivilians(float speed, bool cockpit = false, float carAhead = 0)
    {
        var game = new GameplayHost(truck: 3).WithTilt();
        // Taken before the traffic is cleared, to serve as the pattern for the car cloned below.
        var car = game.Truck.trafic[0]!;
        game.WithoutTraffic();
        game.Truck.EnemyCar = [];
        if (cockpit) game.Controls.changeCamera();
        // Minspeed is set along with speed so that the two agree when the frame runs.
        game.Truck.speed = game.Truck.Minspeed = speed;
        game.Frames(1);
        if (carAhead > 0)
            game.World.Clone(car, new Vector3(game.Truck.playerBody!.Transform.Position.X, 0, game.Truck.Transform.Position.Z + carAhead));
        for (int i = 0; i < 10; i++) game.Manager.traficDestroied();
        game.Frames(1);
        return game;
    }

    [Theory]
    [InlineData(80, false)]
    [InlineData(140, false)]
    [InlineData(60, true)]
    public void A_stand_in_rolls_to_a_stop_at_the_road_edge_with_its_lights_flashing_and_the_view_on_it(float speed, bool cockpit)
    {
        using var game = LoseToCivilians(speed, cockpit);
        var scene = game.Host.Behaviour<CivilianLossScene>();
        var standIn = scene.StandIn!;
        Assert.True(standIn.ActiveInHierarchy);
        Assert.Equal(CivilianLossScene.StandInName, standIn.Name);
        Assert.Equal(CivilianLossScene.CameraDepth, game.World.ActiveCamera!.Depth);

        float startX = standIn.Transform.Position.X, lastZ = standIn.Transform.Position.Z, lastSpeed = scene.Speed;
        var lights = new HashSet<bool>();
        for (int frame = 0; frame < 6 * 60; frame++)
        {
            game.Frames(1);
            float z = standIn.Transform.Position.Z;
            Assert.True(z >= lastZ && scene.Speed <= lastSpeed, "it only ever slows down, frame " + frame);
            (lastZ, lastSpeed) = (z, scene.Speed);
            lights.Add(scene.LightsOn);
            var camera = game.World.ActiveCamera!;
            Assert.Equal(CivilianLossScene.CameraDepth, camera.Depth);
            var toStandIn = Vector3.Normalize(standIn.Transform.Position - camera.Transform.Position);
            Assert.True(Vector3.Dot(toStandIn, camera.Transform.Forward) > 0.9f, "the view is on the stand-in, frame " + frame);
        }
        Assert.Equal(0, scene.Speed);
        // Pulled over towards the right-hand edge as far as its roll took it, and no further.
        float x = standIn.Transform.Position.X;
        Assert.True(x > startX + 4 && x <= CivilianLossScene.PullOverX + 0.01f, "pulled over to " + x);
        // A set of booleans holds two entries only if the lights were seen both on and off.
        Assert.Equal(2, lights.Count);
    }

    [Fact]
    public void The_rules_state_is_left_as_the_rules_set_it()
    {
        using var game = LoseToCivilians(90);
        var m = game.Manager;
        // Truck 3 is at index 2, as truckBody counts from 0.
        Assert.False(m.truckBody[2]!.ActiveSelf);
        Assert.True(game.Truck.gameover);
        Assert.True(game.Truck.Enabled);
        // The hidden truck coasts on as the rules move it, apart from the stand-in.
        float z = game.Truck.Transform.Position.Z;
        // The two waits straddle the 2 second mark: the truck still coasts during the first 1.9 s
        // and must be switched off by 2.1 s.
        game.Seconds(1.9);
        Assert.True(game.Truck.Transform.Position.Z > z);
        game.Seconds(0.2);
        Assert.False(game.Truck.Enabled);
        Assert.False(m.truckBody[2]!.ActiveSelf);
        Assert.True(m.Panal_levelfaild!.ActiveSelf);
        Assert.NotSame(m.truckBody[2], game.Host.Behaviour<CivilianLossScene>().StandIn);
    }

    [Fact]
    public void The_stand_in_never_drives_into_a_car_ahead_on_its_line()
    {
        using var game = LoseToCivilians(120, carAhead: 30);
        var standIn = game.Host.Behaviour<CivilianLossScene>().StandIn!;
        var cars = new List<SceneObject>();
        for (int frame = 0; frame < 4 * 60; frame++)
        {
            game.Frames(1);
            game.World.FindAllWithTag(ArmoredRun.Game.Tags.Traffic, cars);
            foreach (var car in cars)
            {
                var d = car.Transform.Position - standIn.Transform.Position;
                // Only closeness on both axes counts as a hit: a car 3 units to the side or 6
                // ahead passes.
                Assert.False(MathF.Abs(d.X) < 2.4f && MathF.Abs(d.Z) < 5, "the stand-in ran into a car at frame " + frame);
            }
        }
    }
}
