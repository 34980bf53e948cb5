using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.world;

/// <summary>
/// Keeps its object on the road's centre line a fixed distance along z from a target, after the
/// target has moved. With a grid it stands on the nearest multiple of the grid instead, so what
/// it marks lines up with road laid on that grid however far the target moved this frame.
/// </summary>
public sealed class TrailFollower : Behaviour
{
    public SceneObject? target;
    public float offsetZ = -220;
    public float grid;

    protected override void Create() => Follow();

    protected override void AfterFrame() => Follow();

    private void Follow()
    {
        if (target == null) return;
        float z = target.Transform.Position.Z + offsetZ;
        if (grid > 0) z = MathF.Round(z / grid) * grid;
        Transform.Position = new Vector3(0, 0, z);
    }
}
