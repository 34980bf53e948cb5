using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Game.player;

namespace ArmoredRun.Game.combat;

/// <summary>
/// A projectile flying straight ahead at the truck's speed when fired plus 100, for 2.5 s at most.
/// It passes through the truck, ends on anything else, and on a civilian car leaves its spark,
/// which stays on the car it struck and plays out there after the bullet is gone.
/// </summary>
public sealed class bullet : Behaviour
{
    public const float Life = 2.5f;
    public const float SpeedOverTruck = 100;

    private playerControler? player;
    private float speedblut;
    public SceneObject? spark;

    /// <summary>Ends the bullet 2.5 s after it was fired; kept, so a reused bullet starts it again.</summary>
    private DelayedStep? Destorybllut;

    /// <summary>Units per second, fixed when the bullet was fired.</summary>
    public float Speed => speedblut;

    protected override void Create()
    {
        Destorybllut ??= new DelayedStep(Life, () => World.Destroy(Object));
        StartRoutine(Destorybllut.Again());
        player = World.Find(ObjectNames.Truck)?.Get<playerControler>();
        speedblut = (player?.speed ?? 0) + SpeedOverTruck;
    }

    protected override void Frame() => Transform.Translate(new Vector3(0, 0, speedblut * Time.FrameTime), Space.Self);

    protected override void OnContact(in Contact contact)
    {
        string tag = contact.OtherTag;
        if (tag == Tags.Player) return;
        if (tag == Tags.Traffic && spark != null)
        {
            spark.SetActive(true);
            // The bullet goes at the end of this frame; the spark must outlive it to be seen.
            spark.SetParent(contact.Other, keepWorldPosition: true);
        }
        World.Destroy(Object);
    }

    protected override bool IsReusable => true;

    /// <summary>A reused bullet takes its speed from the truck again; its spark came back with it.</summary>
    protected override void Restart(Behaviour template)
    {
        player = null;
        speedblut = 0;
    }
}
