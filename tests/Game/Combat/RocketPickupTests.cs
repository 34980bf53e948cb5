/*
 * Checks who can take a rocket pickup, in the small WeaponScene with the pickup at z 40. Both
 * tests set an object's position onto it, run one frame and then read the gun, the bar and the
 * log.
 */
using System.Numerics;
using ArmoredRun.Engine.Physics;

namespace ArmoredRun.Tests.Game.Combat;

public class RocketPickupTests
{
    [Fact]
    public void The_truck_driving_through_starts_a_phase_and_takes_the_pickup()
    {
        using var scene = new WeaponScene((_, w) => WeaponScene.Pickup(w, new Vector3(0, 1, 40)));
        var pickup = scene.Host.Get("rocket pickup");
        // The truck's box is 6 long, so at z 39 it spans 36 to 42 and covers the pickup.
        scene.Truck.Transform.Position = new Vector3(0, 0, 39);
        scene.Frames(1);

        Assert.True(pickup.IsDestroyed);
        Assert.True(scene.Gun.rocket);
        Assert.True(scene.Bar.ActiveSelf);
        Assert.Equal(1, scene.BarSlider.Value, 2);
        // The hull and the truck's own collider both enter; only the one named "player" counts.
        Assert.Equal(2, scene.Host.Log.CountOf("kuch to ha"));
        Assert.Equal(1, scene.Host.Log.CountOf("player"));
    }

    [Fact]
    public void Anything_else_passing_only_logs_and_the_pickup_stays()
    {
        using var scene = new WeaponScene((_, w) =>
        {
            WeaponScene.Pickup(w, new Vector3(0, 1, 40));
            var car = w.Create("car");
            car.Transform.Position = new Vector3(20, 0, 40);
            car.Add<Body>().UseGravity = false;
            car.Add<BoxCollider>().Size = new Vector3(2, 2, 4);
        });
        // The car waited at x 20 during the scene's first frame, so this move makes the one entry
        // that is logged.
        scene.Host.Get("car").Transform.Position = new Vector3(0, 1, 40);
        scene.Frames(1);

        Assert.Equal(1, scene.Host.Log.CountOf("kuch to ha"));
        Assert.Equal(0, scene.Host.Log.CountOf("player"));
        Assert.False(scene.Host.Get("rocket pickup").IsDestroyed);
        Assert.False(scene.Gun.rocket);
        Assert.False(scene.Bar.ActiveSelf);
    }
}
