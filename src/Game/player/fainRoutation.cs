using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.player;

/// <summary>Spins a fan or rotor by a fixed 50 degrees a frame about its own z, paused or not.</summary>
public sealed class fainRoutation : Behaviour
{
    protected override bool IsReusable => true;

    protected override void Frame() => Transform.Rotate(Vector3.UnitZ, 50, Space.Self);
}
