/*
 * Follows a destroyed car's wreck frame by frame and compares its speed and place with values
 * worked out by hand. The Wreck helper clones the wreck template that the first traffic car
 * carries and runs one frame, so each test starts with one slowdown already applied. TrafficRoad
 * keeps the truck still, which makes it a fixed mark for distances.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Game.combat;

namespace ArmoredRun.Tests.Game.Combat;

public class WreckTests
{
    /// <summary>
    /// The first traffic template must carry a traficAI with a wreck set. With the truck at 60, the
    /// wreck comes back at speed 57.5.
    /// </summary>
    private static demagecar Wreck(TrafficRoad road, float ahead)
    {
        var template = road.Truck.trafic[0]!.Get<traficAI>()!.effectedCar!;
        var wreck = road.World.Clone(template, new Vector3(0, 0, road.TruckZ + ahead));
        road.Game.Frames(1);
        return wreck.Get<demagecar>()!;
    }

    [Fact]
    public void A_wreck_rolls_on_from_the_truck_speed_stops_after_24_frames_then_runs_backwards_until_15_behind()
    {
        using var road = new TrafficRoad(truckSpeed: 60);
        float start = road.TruckZ + 5;
        var wreck = Wreck(road, 5);
        // The wreck moves before it slows: the first frame covers 60 / 60 = 1 unit, and 2.5 is
        // taken off afterwards.
        float z = start + 60f / 60, speed = 57.5f;
        Assert.Equal(speed, wreck.Speed, 3);
        Assert.Equal(z, wreck.Transform.Position.Z, 3);
        // Starts at 2 because the helper ran frame 1. At 2.5 a frame, 60 reaches 0 in frame 24 and
        // then turns negative, so the wreck runs back and passes the limit around frame 65, before
        // the two-second stop can interfere.
        for (int frame = 2; ; frame++)
        {
            z += speed / 60;
            speed -= 2.5f;
            road.Game.Frames(1);
            if (frame == 24) Assert.Equal(0, wreck.Speed, 3);
            bool gone = z < road.TruckZ - 15;
            Assert.Equal(gone, wreck.Object.IsDestroyed);
            if (gone) break;
            Assert.Equal(z, wreck.Transform.Position.Z, 2);
        }
    }

    [Fact]
    public void Two_seconds_after_it_appears_the_wreck_is_stopped_once_and_goes_on_slowing_from_there()
    {
        using var road = new TrafficRoad(truckSpeed: 60);
        // So far ahead that running backwards cannot bring the wreck to the removal limit during
        // the test.
        var wreck = Wreck(road, 5000);
        int stops = 0;
        float last = wreck.Speed;
        for (int frame = 1; frame < 240; frame++)
        {
            road.Game.Frames(1);
            // The speed otherwise falls in each frame, so a rise marks the stop, from far below
            // zero back to 0. The range around frame 120 leaves room for rounding of the frame
            // times.
            if (wreck.Speed > last)
            {
                stops++;
                Assert.Equal(0, wreck.Speed);
                Assert.InRange(frame, 118, 121);
            }
            else Assert.Equal(last - 2.5f, wreck.Speed, 2);
            last = wreck.Speed;
        }
        Assert.Equal(1, stops);
    }

    [Fact]
    public void A_paused_wreck_stands_still_but_still_loses_speed_every_frame()
    {
        using var road = new TrafficRoad(truckSpeed: 60);
        var wreck = Wreck(road, 5000);
        var at = wreck.Transform.Position;
        float speed = wreck.Speed;
        road.Game.Host.TimeScale = 0;
        road.Game.Frames(10);
        Assert.Equal(at, wreck.Transform.Position);
        // The move is scaled by frame time and the slowdown is not: ten paused frames take 10 x
        // 2.5 = 25 off the speed.
        Assert.Equal(speed - 25, wreck.Speed, 3);
    }
}
