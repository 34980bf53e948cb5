using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.player;

namespace ArmoredRun.Game.combat;

/// <summary>
/// The enemy car the truck hunts. It drives ahead of the truck at its own speed and can never be
/// overtaken: come within 15 units and it leaps 300 ahead; accelerate close behind it and it takes
/// the truck's speed; fall more than 400 behind and it eases down towards 50 until the truck
/// catches up. Contacts set its sideways drift; hits burn it and, after enough, destroy it.
/// </summary>
public sealed partial class EnemyCar : Behaviour
{
    /// <summary>A lead below this makes the car leap <see cref="JumpAhead"/> units ahead of the truck.</summary>
    public const float CatchDistance = 15;

    public const float JumpAhead = 300;

    /// <summary>Within this lead, with the accelerator held, the car takes the truck's speed.</summary>
    public const float MatchDistance = 30;

    /// <summary>Within this lead a car faster than <see cref="CruiseSpeed"/> eases off; beyond it slow mode begins.</summary>
    public const float LeadLimit = 400;

    public const float CruiseSpeed = 60;
    public const float CruiseEasing = 0.2f;
    public const float SlowSpeed = 50;
    public const float SlowEasing = 1;

    /// <summary>A speed at or below this switches the pursuit off: a car parked for a scene.</summary>
    public const float NoPursuit = -1;

    private playerControler? player;
    private Gamemanager? gamemanager;
    public SceneObject? playerBody;
    public SceneObject? explosion;
    public float traficSpeed;
    private float turn;
    private bool slowSpeed;
    private int blutcount;
    private bool destry;
    public SceneObject? effectedCar;
    public SceneObject? fireefect;
    private int rockecount;
    private int leaps;
    private Vector3 leapedFrom;

    /// <summary>The sideways drift per frame that the last contact set.</summary>
    public float Drift => turn;

    public bool InSlowMode => slowSpeed;

    /// <summary>How often this car has leapt ahead of the truck, and where it stood before the last leap (for the burst that shows it).</summary>
    public int Leaps => leaps;

    public Vector3 LeapedFrom => leapedFrom;

    protected override bool IsReusable => true;

    /// <summary>A reused car comes back unharmed, driving straight at the template's speed and out of slow mode.</summary>
    protected override void Restart(Behaviour template)
    {
        traficSpeed = ((EnemyCar)template).traficSpeed;
        turn = 0;
        slowSpeed = false;
        blutcount = 0;
        destry = false;
        rockecount = 0;
        nextbomb = false;
        leaps = 0;
        leapedFrom = default;
    }

    protected override void Create()
    {
        var truck = World.Find(ObjectNames.Truck);
        player = truck?.Get<playerControler>();
        gamemanager = World.Find(ObjectNames.GameplayManager)?.Get<Gamemanager>();
        playerBody = truck;
    }

    protected override void Frame()
    {
        // The drift is per frame, the forward run per second.
        Transform.Translate(new Vector3(turn, 0, traficSpeed * Time.FrameTime), Space.Self);
        float truckZ = playerBody?.Transform.Position.Z ?? 0;
        float d = Transform.Position.Z - truckZ;
        if (traficSpeed <= NoPursuit) return;
        Pursue(d, truckZ);
        SlowDown(d);
        BombWhenSlow();
    }

    /// <summary>The first of the three rules that applies; every change is per frame.</summary>
    private void Pursue(float d, float truckZ)
    {
        if (d < CatchDistance)
        {
            slowSpeed = false;
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, p.Y, truckZ + JumpAhead);
            leapedFrom = p;
            leaps++;
        }
        else if (d < MatchDistance && player is { accaratorDn: true })
        {
            slowSpeed = false;
            traficSpeed = player.speed;
        }
        else if (d < LeadLimit && traficSpeed > CruiseSpeed)
        {
            traficSpeed -= CruiseEasing;
        }
    }

    /// <summary>Once too far ahead the car stays slow until it leaps or the truck accelerates close behind it.</summary>
    private void SlowDown(float d)
    {
        if (d > LeadLimit) slowSpeed = true;
        if (slowSpeed && traficSpeed > SlowSpeed) traficSpeed -= SlowEasing;
    }
}
