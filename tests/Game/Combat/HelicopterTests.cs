/*
 * Checks the helicopter that chases the enemy car: its speed, its rotor sound and its searchlight.
 * Placing a car on the EnemyRoad starts the chase and destroying it ends it. The rotor also
 * depends on the truck's speed and end-of-run flags, which tests set directly because the truck's
 * controller is off. The small helpers look the helicopter up in the scene on each call.
 */
using System.Numerics;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Game.combat;

namespace ArmoredRun.Tests.Game.Combat;

public class HelicopterTests
{
    private static SceneObject Heli(EnemyRoad road) => road.Game.Host.Get("helicopter");

    private static heliAI Ai(EnemyRoad road) => Heli(road).Get<heliAI>()!;

    private static SoundSource Rotor(EnemyRoad road) => Heli(road).Get<SoundSource>()!;

    /// <summary>
    /// A paused source counts as silent even if it still reports that it is playing.
    /// </summary>
    private static bool Sounding(SoundSource s) => s.IsPlaying && !s.IsPaused;

    [Fact]
    public void With_no_enemy_car_it_hovers_in_silence()
    {
        using var road = new EnemyRoad();
        var start = Heli(road).Transform.Position;
        road.Game.Frames(30);
        Assert.Equal(0, Ai(road).Speed);
        Assert.False(Sounding(Rotor(road)));
        Assert.Equal(start, Heli(road).Transform.Position);
    }

    [Fact]
    public void Behind_its_enemy_it_gains_5_a_frame_and_in_the_first_frame_level_or_ahead_takes_the_enemys_speed()
    {
        using var road = new EnemyRoad();
        // A car at -1 keeps that speed, and steps of 5 up from zero can never give -1, so reading
        // it later proves the speed was taken from the car.
        var car = road.Place(300, -1);
        road.Game.Frames(1);
        Assert.Equal(5, Ai(road).Speed);
        float previousZ = Heli(road).Transform.Position.Z;
        int frames = 1;
        while (Heli(road).Transform.Position.Z < car.Transform.Position.Z)
        {
            // Read before the frame, because the helicopter moves with the speed the last frame
            // left and only then gains 5: after the first frame it moves 5/60 and ends at 10.
            float speed = Ai(road).Speed;
            road.Game.Frames(1);
            frames++;
            Assert.Equal(previousZ + speed / 60f, Heli(road).Transform.Position.Z, 2);
            previousZ = Heli(road).Transform.Position.Z;
            if (Heli(road).Transform.Position.Z < car.Transform.Position.Z) Assert.Equal(speed + 5, Ai(road).Speed, 3);
        }
        Assert.Equal(-1, Ai(road).Speed);
        Assert.InRange(frames, 10, 120);
    }

    [Fact]
    public void Paused_it_still_gains_speed_every_frame_without_moving()
    {
        using var road = new EnemyRoad();
        road.Place(300, 60);
        road.Game.Frames(1);
        var z = Heli(road).Transform.Position.Z;
        road.Game.Host.TimeScale = 0;
        road.Game.Frames(10);
        // One running frame gives 5 and ten paused ones give 50 more, still short of the car's 60.
        Assert.Equal(55, Ai(road).Speed, 3);
        Assert.Equal(z, Heli(road).Transform.Position.Z, 4);
    }

    [Theory]
    [InlineData("speed")]
    [InlineData("gameover")]
    [InlineData("gamecompleat")]
    public void The_rotor_sounds_through_the_chase_and_pauses_when_the_truck_stops_or_the_run_ends(string how)
    {
        using var road = new EnemyRoad();
        road.Place(300, 60);
        road.Game.Frames(2);
        Assert.True(Sounding(Rotor(road)));
        // Each case breaks one condition and leaves the other two good, so that one alone must
        // pause the rotor.
        switch (how)
        {
            case "speed": road.Truck.speed = 0; break;
            case "gameover": road.Truck.gameover = true; break;
            default: road.Truck.gamecompleat = true; break;
        }
        road.Game.Frames(1);
        Assert.True(Rotor(road).IsPaused);
        // All three conditions are put back whichever case ran. The rotor was paused, not stopped,
        // and sounds again within one frame.
        road.Truck.speed = 50;
        road.Truck.gameover = road.Truck.gamecompleat = false;
        road.Game.Frames(1);
        Assert.True(Sounding(Rotor(road)));
    }

    [Fact]
    public void When_the_enemy_goes_the_helicopter_stops_and_falls_silent()
    {
        using var road = new EnemyRoad();
        var car = road.Place(300, 60);
        road.Game.Frames(5);
        road.World.Destroy(car.Object);
        // Two frames leave time for the removal and for the helicopter to notice it.
        road.Game.Frames(2);
        Assert.Equal(0, Ai(road).Speed);
        Assert.True(Rotor(road).IsPaused);
    }

    [Fact]
    public void The_searchlight_beam_shines_only_while_there_is_an_enemy_car_to_follow()
    {
        using var road = new EnemyRoad();
        static bool Shining(EnemyRoad r) => Heli(r).FindChild("searchlight")!.FindChild("beam")!.ActiveSelf;
        road.Game.Frames(2);
        Assert.False(Shining(road));
        var car = road.Place(300, 60);
        road.Game.Frames(2);
        Assert.True(Shining(road));
        road.World.Destroy(car.Object);
        road.Game.Frames(2);
        Assert.False(Shining(road));
    }

    [Fact]
    public void The_searchlight_looks_at_the_enemys_pointer()
    {
        using var road = new EnemyRoad();
        var car = road.Place(80, 60, x: 4);
        road.Game.Frames(3);
        var light = Heli(road).FindChild("searchlight")!;
        var pointer = car.Object.FindChild("pointer")!;
        // With both directions at length one, the dot product is the cosine of the angle between
        // them, so 0.99 allows an error of about 8 degrees.
        var toPointer = Vector3.Normalize(pointer.Transform.Position - light.Transform.Position);
        // Looked at before this frame's moves of the car and helicopter: close, not exact.
        Assert.True(Vector3.Dot(light.Transform.Forward, toPointer) > 0.99f);
    }

    [Fact]
    public void The_rotor_is_louder_overhead_than_far_down_the_road()
    {
        using var road = new EnemyRoad();
        road.Place(300, 60);
        road.Game.Frames(2);
        float near = Rotor(road).Volume;
        var p = Heli(road).Transform.Position;
        // The truck stands still, so moving the helicopter 400 down the road is what changes the
        // distance. The result is held against the nearer reading, not a fixed volume.
        Heli(road).Transform.Position = new Vector3(p.X, p.Y, road.TruckZ + 400);
        road.Game.Frames(1);
        Assert.True(Rotor(road).Volume < near / 4);
    }
}
