using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.Road;

/// <summary>Keeps its object on the road's centre line a fixed distance along z from a target, after the target has moved.</summary>
public sealed class TrailFollower : Behaviour
{
    public SceneObject? target;
    public float offsetZ = -220;

    protected override void AfterFrame()
    {
        if (target == null) return;
        Transform.Position = new Vector3(0, 0, target.Transform.Position.Z + offsetZ);
    }
}
