using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;

namespace ArmoredRun.Game.combat;

/// <summary>
/// A rocket pickup on the road: the truck driving through it turns its gun into the rocket
/// launcher for one rocket phase, and the pickup is gone. Anything else passing only leaves a log line.
/// </summary>
public sealed class rocket : Behaviour
{
    /// <summary>It keeps no state, so a pickup laid with a reused road segment is ready again as it is.</summary>
    protected override bool IsReusable => true;

    protected override void OnTriggerEntry(in Contact contact)
    {
        Log.Write("kuch to ha");
        if (contact.OtherName != ObjectNames.Truck) return;
        Log.Write("player");
        var weapon = World.Find(ObjectNames.Truck)?.Get<blutfire>();
        if (weapon == null) return;
        weapon.rocket = true;
        weapon.rocketlife = true;
        World.Destroy(Object);
    }
}
