using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.player;

/// <summary>Turns a piece of scenery slowly, 4 degrees a frame about its own z, paused or not.</summary>
public sealed class extra : Behaviour
{
    protected override bool IsReusable => true;

    protected override void Frame() => Transform.Rotate(Vector3.UnitZ, 4, Space.Self);
}
