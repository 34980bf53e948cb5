using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Engine.Physics;

/// <summary>An axis-aligned box around the object (centre and size in the object's own space).</summary>
public sealed class BoxCollider : Component
{
    private static int nextId;

    public Vector3 Center;
    public Vector3 Size = Vector3.One;

    /// <summary>A trigger reports entries but does not take part in solid contacts.</summary>
    public bool IsTrigger;

    public bool Enabled = true;

    internal int Id = Interlocked.Increment(ref nextId);

    /// <summary>World-space bounds at the last physics step, and before it (for sweeping fast movers).</summary>
    internal Vector3 Min, Max, PreviousCenter;
    internal bool HasPrevious;
    internal Body? OwnerBody;

    public bool IsLive => Enabled && !Object.IsDestroyed && Object.ActiveInHierarchy;

    /// <summary>Current world bounds of the box (rotations enlarge the box to cover its corners).</summary>
    public void WorldBounds(out Vector3 min, out Vector3 max)
    {
        var m = Object.Transform.LocalToWorld;
        var c = Vector3.Transform(Center, m);
        var half = Size * 0.5f;
        var ex = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        min = c - ex;
        max = c + ex;
    }

    protected internal override void OnCloned()
    {
        Id = Interlocked.Increment(ref nextId);
        HasPrevious = false;
        OwnerBody = null;
    }

    protected internal override bool IsReusable => true;

    protected internal override void RestoreFrom(Component template)
    {
        var t = (BoxCollider)template;
        (Center, Size, IsTrigger, Enabled) = (t.Center, t.Size, t.IsTrigger, t.Enabled);
        (Min, Max, PreviousCenter) = (t.Min, t.Max, t.PreviousCenter);
    }

    protected internal override void OnAttached() => World.Physics.Add(this);
    protected internal override void OnDetached() => World.Physics.Remove(this);
}
