using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Engine.Physics;

/// <summary>
/// Makes an object (and the colliders on it and its children) take part in physics. A kinematic
/// body is moved only by the game; a non-kinematic one also falls under gravity onto the ground.
/// </summary>
public sealed class Body : Component
{
    public bool IsKinematic = true;
    public Vector3 Velocity;
    public bool UseGravity = true;

    protected internal override bool IsReusable => true;

    protected internal override void RestoreFrom(Component template)
    {
        var t = (Body)template;
        (IsKinematic, Velocity, UseGravity) = (t.IsKinematic, t.Velocity, t.UseGravity);
    }

    protected internal override void OnAttached() => World.Physics.Add(this);
    protected internal override void OnDetached() => World.Physics.Remove(this);
}
