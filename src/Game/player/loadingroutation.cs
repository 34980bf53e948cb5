using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.player;

/// <summary>Turns a loading spinner clockwise at 60 degrees a second of game time about its own z.</summary>
public sealed class loadingroutation : Behaviour
{
    protected override bool IsReusable => true;

    protected override void Frame() => Transform.Rotate(Vector3.UnitZ, -60 * Time.FrameTime, Space.Self);
}
