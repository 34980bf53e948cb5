/*
 * Fires the truck's gun in a small weapon scene and follows single bullets through their flight.
 * Each test presses and releases the trigger around one recorded frame, so just that frame's shots
 * exist, then runs a counted number of frames and checks speed, lifetime or contact. The contact
 * test reads its cases from a table keyed by the tag of the object hit.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Game;
using ArmoredRun.Game.combat;

namespace ArmoredRun.Tests.Game.Combat;

public class BulletTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_bullet_keeps_the_speed_the_truck_had_when_it_was_fired()
    {
        using var scene = new WeaponScene();
        scene.Controller.speed = 60;
        scene.Gun.fireON();
        var shot = scene.Record(1).Bullets[0].Shot;
        scene.Gun.fireOf();
        scene.Frames(1);
        // Slowing the truck after the shot shows that the bullet took its speed at firing: 160
        // comes from the truck's 60 then, not from 10. Thirty frames at 160 a second make 80
        // units.
        scene.Controller.speed = 10;
        float z = shot.Transform.Position.Z;
        scene.Frames(30);

        Assert.Equal(160, shot.Get<bullet>()!.Speed);
        Assert.Equal(z + 30 * 160 * Frame, shot.Transform.Position.Z, 2);
        Assert.Equal(WeaponScene.Muzzle.X, shot.Transform.Position.X, 3);
    }

    [Fact]
    public void A_bullet_that_meets_nothing_is_gone_two_and_a_half_seconds_after_it_was_fired()
    {
        using var scene = new WeaponScene();
        scene.Gun.fireON();
        var shot = scene.Record(1).Bullets[0].Shot;
        scene.Gun.fireOf();
        // With the recorded frame this makes 149 frames, about 2.48 s, just short of the limit;
        // three more pass 2.5 s.
        scene.Frames(148);
        Assert.False(shot.IsDestroyed);
        scene.Frames(3);
        Assert.True(shot.IsDestroyed);
    }

    public static TheoryData<string, bool, bool> Contacts() => new()
    {
        // tag of what the bullet meets, whether the bullet flies on, whether the spark shows
        { Tags.Player, true, false },
        { Tags.Traffic, false, true },
        { Tags.Enemy, false, false },
        { Tags.SideBlock, false, false },
        { "", false, false },
    };

    [Theory, MemberData(nameof(Contacts))]
    public void What_a_bullet_meets_decides_whether_it_flies_on_and_whether_it_sparks(string tag, bool fliesOn, bool sparks)
    {
        using var scene = new WeaponScene((_, w) =>
        {
            var target = w.Create("target");
            target.Tag = tag;
            target.Transform.Position = new Vector3(WeaponScene.Muzzle.X, 1, 20);
            target.Add<BoxCollider>().Size = new Vector3(1, 2, 2);
        });
        scene.Gun.fireON();
        var pair = scene.Record(1).Bullets;
        scene.Gun.fireOf();
        var shot = pair.First(b => b.At.X < 0).Shot;
        var other = pair.First(b => b.At.X > 0).Shot;
        // Taken before the contact, since the bullet may be destroyed by the time the spark is
        // checked.
        var spark = shot.Get<bullet>()!.spark!;
        scene.Frames(20);

        Assert.Equal(fliesOn, !shot.IsDestroyed);
        Assert.False(other.IsDestroyed);
        Assert.Equal(sparks, spark.ActiveSelf);
        // A spark outlives its bullet, on the car it struck.
        Assert.Equal(sparks, !spark.IsDestroyed && spark.Parent == scene.Host.Get("target"));
    }
}
