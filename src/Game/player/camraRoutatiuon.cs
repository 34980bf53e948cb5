using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.player;

/// <summary>
/// A camera that slides to its right at 2 units a second while it keeps looking at the first
/// enemy car. With no enemy car on the road it waits where it is.
/// </summary>
public sealed class camraRoutatiuon : Behaviour
{
    public SceneObject? target;

    protected override void Frame()
    {
        var enemy = World.FindWithTag(Tags.Enemy);
        if (enemy == null) return;
        Transform.Translate(Vector3.UnitX * (2 * Time.FrameTime), Space.Self);
        Transform.LookAt(enemy.Transform.Position);
    }
}
