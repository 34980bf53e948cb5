using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Game.gameplay;

namespace ArmoredRun.Game.combat;

/// <summary>Contacts: hits from bullets and rockets, the destruction they lead to, and the drift every contact sets.</summary>
public sealed partial class EnemyCar
{
    /// <summary>Bullet hits that destroy the car; a rocket puts the count at <see cref="RocketSetsBullets"/>.</summary>
    public const int BulletsToDestroy = 21;

    public const int RocketSetsBullets = 6;
    public const int RocketsToDestroy = 3;

    /// <summary>The car swerves from a "trfic" marker only while it is inside this band.</summary>
    public const float SwerveBandRight = 6.3f, SwerveBandLeft = -6;

    public const float SwerveDrift = 0.5f;
    public const float ContactDrift = 0.03f;

    public const float BulletKillDelay = 0.001f;
    public const float RocketKillDelay = 2;

    /// <summary>Where each fire effect sits, from the car's position.</summary>
    public static readonly Vector3 FireOffset = new(0, 1, 1);

    /// <summary>Bullet hits counted so far (a rocket sets it to <see cref="RocketSetsBullets"/>).</summary>
    public int BulletHits => blutcount;

    public int RocketHits => rockecount;

    /// <summary>The car was destroyed and reported; it may still be on the road for a moment.</summary>
    public bool Destroyed => destry;

    protected override void OnContact(in Contact contact)
    {
        string tag = contact.OtherTag;
        if (tag == Tags.Bullet || tag == Tags.Rocket) RunFigures.Of(World)?.StruckEnemy();
        if (tag == Tags.Bullet)
        {
            Log.Write("goli mari ha");
            HitCount();
            World.Destroy(contact.Other);
        }
        if (tag == Tags.Rocket)
        {
            blutcount = RocketSetsBullets;
            Log.Write("rocket");
            HitRocket();
            World.Destroy(contact.Other);
        }
        SetDrift(contact);
    }

    /// <summary>
    /// A civilian car's "trfic" mark is a sensor volume that nothing solid bumps into, so it
    /// reaches the car as a trigger entry; it sets the drift as a contact with it would. Other
    /// volumes (road segments, coins, pickups) leave the drift alone.
    /// </summary>
    protected override void OnTriggerEntry(in Contact contact)
    {
        if (contact.OtherTag == Tags.TrafficMarker) SetDrift(contact);
    }

    /// <summary>Every contact sets the drift: away from traffic inside the band, back left from "side1", otherwise slowly right.</summary>
    private void SetDrift(in Contact contact)
    {
        string tag = contact.OtherTag;
        float x = Transform.Position.X;
        if (tag == Tags.TrafficMarker && x < SwerveBandRight && x > SwerveBandLeft)
            turn = contact.Other.Transform.Position.X < x ? SwerveDrift : -SwerveDrift;
        else
            turn = tag == Tags.SideMarker ? -ContactDrift : ContactDrift;
    }

    /// <summary>One bullet hit.</summary>
    private void HitCount()
    {
        Log.Write("enemy ko mara ha");
        AttachFire();
        blutcount++;
        if (blutcount < BulletsToDestroy || destry) return;
        DestroyCar(BulletKillDelay);
    }

    /// <summary>One rocket hit.</summary>
    private void HitRocket()
    {
        AttachFire();
        rockecount++;
        if (destry || rockecount < RocketsToDestroy) return;
        DestroyCar(RocketKillDelay);
    }

    /// <summary>Every hit lights one more fire on the car; they move and go with it.</summary>
    private void AttachFire()
    {
        if (fireefect == null) return;
        var fire = World.Clone(fireefect, Transform.Position + FireOffset);
        fire.SetParent(Object, keepWorldPosition: true);
    }

    /// <summary>Reported once, then the explosion, the wreck, and the car's own removal after <paramref name="sec"/>.</summary>
    private void DestroyCar(float sec)
    {
        Log.Write("EnemyCar mar ghia");
        gamemanager?.enemyDestroied();
        player?.newEnemy();
        destry = true;
        var p = Transform.Position;
        if (explosion != null) World.Clone(explosion, p);
        if (effectedCar != null) World.Clone(effectedCar, p);
        StartRoutine(destorytrafic(sec));
    }

    private IEnumerator<Wait> destorytrafic(float sec)
    {
        yield return Wait.ForSeconds(sec);
        World.Destroy(Object);
    }
}
