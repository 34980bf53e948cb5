/*
 * Checks how a civilian car sets its pace, rolls its wheels, takes damage and leaves the scene.
 * Most tests place cars through TrafficRoad, whose truck is held still at a chosen speed, then
 * step frames and read the car, the log and the effects left in the scene. Place runs no frame
 * while Car and Shoot run one each, so the frame counts here depend on the helper used. The last
 * class produces the damage with the truck's own gun in the full scene.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Game;
using ArmoredRun.Game.combat;
using ArmoredRun.Game.content.traffic;
using ArmoredRun.Game.player;

namespace ArmoredRun.Tests.Game.Combat;

public class TrafficTests
{
    private const float Frame = 1f / 60;

    /// <summary>
    /// In these rows the pace is 40 up to a truck speed of 41, and 0.7 of the truck's speed from 42
    /// on: 42 gives 29.4 and 100 gives 70. The pace therefore drops at the switch before it climbs
    /// again.
    /// </summary>
    [Theory]
    [InlineData(0, 40)]
    [InlineData(41, 40)]
    [InlineData(42, 29.4f)]
    [InlineData(57, 39.9f)]
    [InlineData(58, 40.6f)]
    [InlineData(100, 70)]
    public void A_car_drives_its_first_frame_at_the_template_speed_then_takes_its_pace_from_the_truck(float truckSpeed, float pace)
    {
        using var road = new TrafficRoad(truckSpeed);
        var car = road.Place(0, 50);
        float z = car.Transform.Position.Z;
        road.Game.Frames(1);
        var ai = car.Get<traficAI>()!;
        // The new pace can already be read after this frame, but the move was made at the
        // template's 40, which is 0.667 units. With the truck at 100 the next frame adds 70 / 60,
        // for 1.833 in all.
        Assert.Equal(z + 40 * Frame, car.Transform.Position.Z, 3);
        Assert.Equal(pace, ai.traficSpeed, 3);
        road.Game.Frames(1);
        Assert.Equal(z + (40 + pace) * Frame, car.Transform.Position.Z, 3);

        // The pace follows the truck while the car lives, and a change reaches it within one
        // frame.
        road.Truck.speed = 100;
        road.Game.Frames(1);
        Assert.Equal(70, ai.traficSpeed, 3);
    }

    [Fact]
    public void A_car_s_wheels_roll_forward_together_a_fixed_turn_a_frame_even_while_paused()
    {
        using var road = new TrafficRoad(truckSpeed: 30);
        var car = road.Place(0, 50);
        road.Game.Frames(2);
        var wheels = new List<Transform>();
        foreach (var child in car.Children)
            if (child.Name == CarParts.WheelName) wheels.Add(child.Transform);
        Assert.Equal(4, wheels.Count);
        Assert.All(wheels, w => Assert.NotNull(w.Owner.Get<wheelRoutation>()));
        var turned = wheels[0].LocalRotation;
        road.Game.Frames(1);
        // Compared without tolerance: the wheels must stay in phase, not merely turn at the same
        // rate.
        Assert.All(wheels, w => Assert.Equal(wheels[0].LocalRotation, w.LocalRotation));
        // Forward rolling carries the top of the wheel forward, 25 degrees in one frame.
        var step = Quaternion.Inverse(turned) * wheels[0].LocalRotation;
        // The step is the turn of this one frame. It takes the up vector to z = sin 25°, about
        // 0.423; a wheel rolling backwards would give the same number with a minus sign.
        var top = Vector3.Transform(Vector3.UnitY, step);
        Assert.Equal(MathF.Sin(25 * MathF.PI / 180), top.Z, 4);

        // A turn per frame is not scaled by frame time, so a pause does not stop it.
        road.Game.Host.TimeScale = 0;
        turned = wheels[0].LocalRotation;
        road.Game.Frames(1);
        Assert.NotEqual(turned, wheels[0].LocalRotation);
    }

    /// <summary>
    /// The limits are inclusive and not symmetric: x from -7.5 to 7.6, and from 10 behind the truck
    /// to 300 ahead. Speed 0 keeps the car at the tested spot while its first frame runs.
    /// </summary>
    [Theory]
    [InlineData(7.6f, 40, true)]
    [InlineData(7.61f, 40, false)]
    [InlineData(-7.5f, 40, true)]
    [InlineData(-7.51f, 40, false)]
    [InlineData(0, -10, true)]
    [InlineData(0, -10.01f, false)]
    [InlineData(0, 300, true)]
    [InlineData(0, 300.01f, false)]
    public void A_car_off_the_band_too_far_behind_or_too_far_ahead_goes_silently(float x, float ahead, bool stays)
    {
        using var road = new TrafficRoad();
        var car = road.Place(x, ahead, speed: 0);
        road.Game.Frames(1);
        Assert.Equal(stays, !car.IsDestroyed);
        Assert.Equal(0, road.Reports);
        Assert.Equal(0, road.Count("explosion"));
    }

    /// <summary>
    /// Hits do not simply add up. The eleventh bullet destroys at once, a second rocket destroys
    /// after two seconds and a bullet after one rocket destroys at once, yet a rocket after ten
    /// bullets leaves the car standing. In all rows the number of fires equals the number of hits.
    /// </summary>
    public static TheoryData<string, int, bool, float> Hits => new()
    {
        // shots (B bullet, R rocket), fires on the car, reported, seconds until the car goes (-1: it stays)
        { "BBBBBBBBBB", 10, false, -1 },
        { "BBBBBBBBBBB", 11, true, 0 },
        { "RR", 2, true, 2 },
        { "R", 1, false, -1 },
        { "RB", 2, true, 0 },
        { "BBBBBBBBBBR", 11, false, -1 },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void Bullets_and_rockets_burn_a_car_and_blow_it_up_with_an_explosion_and_a_wreck(string shots, int fires, bool reported, float goneAfter)
    {
        using var road = new TrafficRoad();
        var car = road.Car();
        foreach (char shot in shots)
        {
            var projectile = road.Shoot(car, isRocket: shot == 'R');
            Assert.True(projectile.IsDestroyed, "the car uses up what hit it");
        }
        Assert.Equal(fires, road.FiresOn(car));
        Assert.Equal(reported ? 1 : 0, road.Reports);
        Assert.Equal(reported ? 1 : 0, road.Count("explosion"));
        Assert.Equal(reported ? 1 : 0, road.Count("sedan wreck"));
        Assert.Equal(reported, car.Destroyed);
        if (goneAfter < 0)
        {
            // Three seconds outlast the two-second delay of a rocket kill, so a late removal would
            // show here.
            road.Game.Seconds(3);
            Assert.False(car.Object.IsDestroyed);
            return;
        }
        // A delayed removal is looked at twice, 0.05 seconds before the deadline and again at it.
        // With a delay of 0 the first look is skipped and the car has just those 0.05 seconds to
        // go.
        if (goneAfter > 0)
        {
            road.Game.Seconds(goneAfter - 0.05);
            Assert.False(car.Object.IsDestroyed);
        }
        road.Game.Seconds(0.05);
        Assert.True(car.Object.IsDestroyed);
        Assert.All(car.Object.Children.ToArray(), fire => Assert.True(fire.IsDestroyed));
    }

    [Fact]
    public void Hits_after_a_rocket_kill_still_burn_the_car_but_are_not_reported_again()
    {
        using var road = new TrafficRoad();
        var car = road.Car();
        road.Shoot(car, isRocket: true);
        road.Shoot(car, isRocket: true);
        // These 12 bullets and the rocket after them take 13 frames, about 0.2 seconds, so they
        // land while the destroyed car is still waiting out its two seconds. With the first two
        // rockets that makes 15 fires.
        for (int i = 0; i < 12; i++) road.Shoot(car);
        road.Shoot(car, isRocket: true);
        Assert.Equal(15, road.FiresOn(car));
        Assert.Equal(1, road.Reports);
        Assert.Equal(1, road.Count("sedan wreck"));
        Assert.Equal(1, road.Count("explosion"));
        road.Game.Seconds(2);
        Assert.True(car.Object.IsDestroyed);
    }

    [Fact]
    public void Two_civilian_cars_that_touch_both_disappear_without_a_report_or_an_effect()
    {
        using var road = new TrafficRoad();
        var first = road.Place(0, 40, speed: 0);
        // Only 0.5 across and 2 along from the first car, so the two overlap; the third car is a
        // full 4.5 to the side.
        var second = road.Place(0.5f, 42, template: 3, speed: 0);
        var apart = road.Place(4.5f, 40, speed: 0);
        road.Game.Frames(2);
        Assert.True(first.IsDestroyed);
        Assert.True(second.IsDestroyed);
        Assert.False(apart.IsDestroyed, "the sensors of cars side by side do not count as touching");
        Assert.Equal(0, road.Reports);
        Assert.Equal(0, road.Count("explosion"));
    }

    [Theory]
    [InlineData(Tags.Enemy, "collide with enemy car")]
    [InlineData(Tags.SideBlock, "mar dia ha aag")]
    public void A_car_touching_an_enemy_car_or_a_barrier_only_writes_to_the_log(string tag, string line)
    {
        using var road = new TrafficRoad(truckSpeed: 100);
        var car = road.Car();
        var other = road.World.Create("other");
        other.Tag = tag;
        // Shifted by 1.2, the box of width 1 spans 0.7 to 1.7 from the car's centre line, which is
        // enough to touch its side.
        other.Transform.Position = car.Transform.Position + new Vector3(1.2f, 0, 0);
        other.Add<BoxCollider>().Size = new Vector3(1, 2, 4);
        other.Add<Body>().UseGravity = false;
        var at = car.Transform.Position;
        road.Game.Frames(1);
        Assert.Equal(1, road.Game.Host.Log.CountOf(line));
        Assert.False(car.Object.IsDestroyRequested);
        Assert.Equal(70, car.traficSpeed, 3);
        // Exact equality, because the contact must not push the car sideways at all.
        Assert.Equal(at.X, car.Transform.Position.X);
        Assert.True(car.Transform.Position.Z > at.Z, "it drives on");
    }

    [Fact]
    public void The_tenth_civilian_car_blown_up_ends_the_run_and_cars_that_drove_off_never_count()
    {
        using var road = new TrafficRoad();
        // Five cars beyond the side limit and one too far behind vanish unreported. If they
        // counted, the run would end at the fourth kill and the check at the top of the loop would
        // fail.
        for (int i = 0; i < 5; i++) road.Place(9, 40 + 10 * i, speed: 0);
        road.Place(0, -20, speed: 0);
        for (int kill = 1; kill <= 10; kill++)
        {
            Assert.False(road.Game.Shown("tomanycivilindestory"));
            // The lane changes with each kill: x is 0, 4.5 and -4.5 for kills 1, 2 and 3, then
            // repeats.
            var car = road.Car(x: -4.5f + 4.5f * (kill % 3), ahead: 40);
            for (int i = 0; i < 11; i++) road.Shoot(car);
            road.Game.Frames(2);
            Assert.Equal(kill, road.Reports);
        }
        road.Game.Frames(1);
        Assert.True(road.Game.Shown("tomanycivilindestory"));
        Assert.True(road.Truck.gameover);
    }
}

/// <summary>
/// No hit is put in place by hand here: the shots leave the truck's gun and have to reach the car,
/// so aim, flight and damage are covered together.
/// </summary>
public class TrafficUnderFireTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_truck_s_gun_or_rockets_blow_up_a_car_in_its_lane_and_it_is_reported_once(bool rockets)
    {
        using var game = new GameplayHost().WithButtons();
        var truck = game.Truck;
        var gun = game.Host.Behaviour<blutfire>();
        var at = truck.Transform.Position;
        var car = game.World.Clone(truck.trafic[0]!, new Vector3(at.X, 0, at.Z + 30)).Get<traficAI>()!;
        // Sets the rocket state directly, which spares the test a drive through a pickup.
        if (rockets) gun.rocket = gun.rocketlife = true;
        gun.fireON();
        // Ends at the kill or after 600 frames, so a gun that misses fails the next assertion
        // instead of looping forever.
        for (int frame = 0; frame < 600 && !car.Destroyed; frame++) game.Frames(1);
        Assert.True(car.Destroyed, "the car was shot apart");
        // Long enough for the delayed removal after a rocket kill, and for a second report to turn
        // up if one were made.
        game.Seconds(3);
        Assert.Equal(1, game.Host.Log.CountOf(TrafficRoad.Reported));
        Assert.True(car.Object.IsDestroyed);
    }
}
