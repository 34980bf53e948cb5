using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.Player;

/// <summary>Spins a wheel forward by a fixed 25 degrees a frame about its axle (its own x), paused or not.</summary>
public sealed class wheelRoutation : Behaviour
{
    protected override bool IsReusable => true;

    protected override void Frame() => Transform.Rotate(Vector3.UnitX, 25, Space.Self);
}
