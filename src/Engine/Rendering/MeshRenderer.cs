using ArmoredRun.Engine.Core;

namespace ArmoredRun.Engine.Rendering;

/// <summary>Unit primitives, scaled by the object's transform. Cylinders and cones stand along y.</summary>
public enum Shape { Box, Cylinder, Sphere, Plane, Cone }

/// <summary>Draws its object as a coloured primitive.</summary>
public sealed class MeshRenderer : Component
{
    public Shape Shape;
    public Color Color = Color.White;

    /// <summary>Glows at full colour, unaffected by light and fog (lamps, flames, lights at night).</summary>
    public bool Emissive;

    public bool Enabled = true;

    public bool IsVisible => Enabled && Object.ActiveInHierarchy;

    protected internal override void OnAttached() => World.AddRenderer(this);
    protected internal override void OnDetached() => World.RemoveRenderer(this);
}
