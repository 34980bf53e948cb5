using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.player;

/// <summary>Tumbles a flare holder in game time: turns about its own y, then x, then z.</summary>
public sealed class RotateFlareHolder : Behaviour
{
    protected override bool IsReusable => true;

    protected override void Frame()
    {
        float dt = Time.FrameTime;
        Transform.Rotate(Vector3.UnitY, -60 * dt, Space.Self);
        Transform.Rotate(Vector3.UnitX, -30 * dt, Space.Self);
        Transform.Rotate(Vector3.UnitZ, -12 * dt, Space.Self);
    }
}
