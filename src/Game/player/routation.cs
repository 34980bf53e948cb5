using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.player;

/// <summary>
/// Tips its object over once the run is lost: 3 degrees a frame about its own z while its roll is
/// below 90, so it comes to rest at the first roll of 90 or more.
/// </summary>
public sealed class routation : Behaviour
{
    private playerControler? truck;

    protected override bool IsReusable => true;

    protected override void Restart(Behaviour template) => truck = null;

    protected override void Frame()
    {
        if (truck == null || truck.Object.IsDestroyed) truck = World.Find(ObjectNames.Truck)?.Get<playerControler>();
        if (truck is { gameover: true } && Transform.EulerAngles.Z < 90)
            Transform.Rotate(Vector3.UnitZ, 3, Space.Self);
    }
}
