using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.player;

namespace ArmoredRun.Game.combat;

/// <summary>
/// A civilian car: drives on at a pace set by the truck's speed, disappears quietly once it is off
/// the road, far behind or far ahead, catches fire where it is shot and, shot enough, blows up
/// into a wreck. Every car blown up is the player's fault and is reported to the manager once.
/// Cars can be reused, so steady traffic allocates nothing.
/// </summary>
public sealed class traficAI : Behaviour
{
    /// <summary>Above this truck speed the traffic keeps to <see cref="SpeedShare"/> of it; at or below it drives at <see cref="SlowSpeed"/>.</summary>
    public const float FollowSpeed = 41;
    public const float SpeedShare = 0.7f;
    public const float SlowSpeed = 40;

    /// <summary>The road's band for traffic; it is a little wider on the right.</summary>
    public const float RightEdge = 7.6f;
    public const float LeftEdge = -7.5f;

    public const float BehindLimit = 10;
    public const float AheadLimit = 300;

    public const int BulletsToDestroy = 11;
    public const int RocketsToDestroy = 2;

    /// <summary>How long a car blown up by bullets, or by rockets, stays before it goes.</summary>
    public const float BulletRemoval = 0.001f;
    public const float RocketRemoval = 2f;

    private playerControler? player;
    public SceneObject? playerBody;
    public SceneObject? explosion;
    public SceneObject? fireefect;
    public SceneObject? target;
    public SceneObject? effectedCar;
    private Gamemanager? gamemanager;
    public float traficSpeed;
    private int hit;
    private bool destry;
    private int rockecount;
    private DelayedStep? removal;

    internal bool Destroyed => destry;

    protected override void Create()
    {
        var truck = World.Find(ObjectNames.Truck);
        player = truck?.Get<playerControler>();
        playerBody = truck;
        gamemanager = World.Find(ObjectNames.GameplayManager)?.Get<Gamemanager>();
    }

    protected override bool IsReusable => true;

    /// <summary>A reused car starts unharmed at the template's speed; its hit point still points into its own model.</summary>
    protected override void Restart(Behaviour template)
    {
        traficSpeed = ((traficAI)template).traficSpeed;
        hit = 0;
        destry = false;
        rockecount = 0;
    }

    protected override void Frame()
    {
        Transform.Translate(new Vector3(0, 0, traficSpeed * Time.FrameTime));
        if (player != null) traficSpeed = player.speed > FollowSpeed ? player.speed * SpeedShare : SlowSpeed;
        var at = Transform.Position;
        if (at.X > RightEdge || at.X < LeftEdge) World.Destroy(Object);
        if (playerBody == null) return;
        float truckZ = playerBody.Transform.Position.Z;
        if (at.Z < truckZ - BehindLimit)
        {
            if (!destry) RunFigures.Of(World)?.PassedCivilian();
            World.Destroy(Object);
        }
        if (at.Z > truckZ + AheadLimit) World.Destroy(Object);
    }

    protected override void OnContact(in Contact contact)
    {
        string tag = contact.OtherTag;
        if (tag == Tags.SideBlock) Log.Write("mar dia ha aag");
        if (tag == Tags.Traffic) World.Destroy(Object);
        if (tag == Tags.Enemy) Log.Write("collide with enemy car");
        if (tag == Tags.Bullet)
        {
            Log.Write("goli mari ha");
            HitCount();
            World.Destroy(contact.Other);
        }
        if (tag == Tags.Rocket)
        {
            hit = BulletsToDestroy;
            Log.Write("rocket mara ha");
            HitRocket();
            World.Destroy(contact.Other);
        }
    }

    /// <summary>One bullet hit: a fire where it struck, and the car goes up past the tenth.</summary>
    public void HitCount()
    {
        Burn();
        hit++;
        if (hit < BulletsToDestroy || destry) return;
        BlowUp(BulletRemoval);
    }

    /// <summary>One rocket hit: a fire where it struck, and the second blows the car up.</summary>
    public void HitRocket()
    {
        Burn();
        rockecount++;
        if (destry || rockecount < RocketsToDestroy) return;
        BlowUp(RocketRemoval);
    }

    private void Burn()
    {
        if (fireefect == null || target == null) return;
        var fire = World.Clone(fireefect, target.Transform.Position);
        fire.SetParent(Object, keepWorldPosition: true);
    }

    private void BlowUp(float removal)
    {
        gamemanager?.traficDestroied();
        destry = true;
        var at = Transform.Position;
        if (explosion != null) World.Clone(explosion, at);
        if (effectedCar != null) World.Clone(effectedCar, at);
        StartRoutine(destorytrafic(removal));
    }

    /// <summary>
    /// Removes the car, with the fires on it, after <paramref name="sec"/> seconds of game time.
    /// A car is blown up once in its life, so one kept routine serves every life of a reused car.
    /// </summary>
    public IEnumerator<Wait> destorytrafic(float sec) => (removal ??= new DelayedStep(sec, () => World.Destroy(Object))).Again(sec);
}
