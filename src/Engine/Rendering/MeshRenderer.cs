using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Engine.Rendering;

/// <summary>
/// Unit primitives, scaled by the object's transform. Cylinders and cones stand along y. A dome is the
/// sphere cut a little below its middle, for round shapes sunk into the ground up to their centre:
/// the half under the ground is never drawn.
/// </summary>
public enum Shape { Box, Cylinder, Sphere, Plane, Cone, Dome }

/// <summary>Draws its object as a coloured primitive.</summary>
public sealed class MeshRenderer : Component
{
    public Shape Shape;
    public Color Color = Color.White;

    /// <summary>Glows at full colour, unaffected by light and fog (lamps, flames, lights at night).</summary>
    public bool Emissive;

    public bool Enabled = true;

    /// <summary>Which cameras draw it (0 to 31): those whose <see cref="Camera.Layers"/> has its bit. 0, the world, by default.</summary>
    public int Layer;

    public bool IsVisible => Enabled && Object.ActiveInHierarchy;

    /// <summary>World-space box around the drawn unit shape (rotations enlarge it to cover the corners).</summary>
    public void WorldBounds(out Vector3 min, out Vector3 max)
    {
        var m = Object.Transform.LocalToWorld;
        var c = new Vector3(m.M41, m.M42, m.M43);
        var ex = 0.5f * new Vector3(
            MathF.Abs(m.M11) + MathF.Abs(m.M21) + MathF.Abs(m.M31),
            MathF.Abs(m.M12) + MathF.Abs(m.M22) + MathF.Abs(m.M32),
            MathF.Abs(m.M13) + MathF.Abs(m.M23) + MathF.Abs(m.M33));
        if (Shape == Shape.Plane) ex.Y = 0;
        min = c - ex;
        max = c + ex;
    }

    protected internal override bool IsReusable => true;

    protected internal override void RestoreFrom(Component template)
    {
        var t = (MeshRenderer)template;
        (Shape, Color, Emissive, Enabled, Layer) = (t.Shape, t.Color, t.Emissive, t.Enabled, t.Layer);
    }

    protected internal override void OnAttached() => World.AddRenderer(this);
    protected internal override void OnDetached() => World.RemoveRenderer(this);
}
