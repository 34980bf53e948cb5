using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content;

/// <summary>
/// Adds coloured unit primitives as children. Works the same under a spawn template and under a
/// live object. A primitive's scale is its size, so nothing is ever parented under a primitive
/// (its children would inherit the scale): group objects carry the hierarchy instead.
/// </summary>
public static class Prims
{
    public static SceneObject Add(SceneObject parent, string name, Shape shape, Color color, Vector3 position, Vector3 size,
        Vector3 eulerDegrees = default, bool emissive = false)
    {
        var o = parent.World.Create(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = size;
        if (eulerDegrees != Vector3.Zero) o.Transform.LocalEulerAngles = eulerDegrees;
        var r = o.Add<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        r.Emissive = emissive;
        return o;
    }

    public static SceneObject Box(SceneObject parent, string name, Color color, Vector3 position, Vector3 size, Vector3 eulerDegrees = default) =>
        Add(parent, name, Shape.Box, color, position, size, eulerDegrees);

    /// <summary>A box that glows at full colour (lamps, lit windows, neon).</summary>
    public static SceneObject Glow(SceneObject parent, string name, Color color, Vector3 position, Vector3 size, Shape shape = Shape.Box) =>
        Add(parent, name, shape, color, position, size, default, true);

    /// <summary>A wheel or drum: a cylinder of the given diameter and width lying along x.</summary>
    public static SceneObject Drum(SceneObject parent, string name, Color color, Vector3 position, float diameter, float width) =>
        Add(parent, name, Shape.Cylinder, color, position, new Vector3(diameter, width, diameter), new Vector3(0, 0, 90));

    /// <summary>A tube of the given diameter and length lying along z (barrels, pipes).</summary>
    public static SceneObject Tube(SceneObject parent, string name, Color color, Vector3 position, float diameter, float length) =>
        Add(parent, name, Shape.Cylinder, color, position, new Vector3(diameter, length, diameter), new Vector3(90, 0, 0));

    /// <summary>
    /// A group at <paramref name="position"/> under <paramref name="parent"/> that takes over the
    /// parent's children where they stand, so turning it turns all of them about its own axes.
    /// </summary>
    public static SceneObject Hub(SceneObject parent, string name, Vector3 position, Vector3 eulerDegrees = default)
    {
        var hub = Group(parent, name, position, eulerDegrees);
        var parts = new List<SceneObject>(parent.Children.Count);
        foreach (var part in parent.Children)
            if (part != hub) parts.Add(part);
        foreach (var part in parts) part.SetParent(hub, keepWorldPosition: true);
        return hub;
    }

    /// <summary>An empty object that only positions its children.</summary>
    public static SceneObject Group(SceneObject parent, string name, Vector3 position, Vector3 eulerDegrees = default)
    {
        var o = parent.World.Create(name, parent);
        o.Transform.LocalPosition = position;
        if (eulerDegrees != Vector3.Zero) o.Transform.LocalEulerAngles = eulerDegrees;
        return o;
    }
}
