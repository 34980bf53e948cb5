using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// Sorts a frame's renderers into the opaque and the see-through pass: only those the view may show,
/// each at the detail level its size on screen needs, packed for the instanced shader and put in
/// drawing order. Given the still objects' bookkeeping, opaque objects that stand still go into
/// queues of their own (those a kept picture already holds, and those settled since). Pure
/// arithmetic, so a scene's passes can be checked without a window.
/// </summary>
public sealed class ScenePasses
{
    /// <summary>The opaque objects to draw every frame (all of them without the still objects' bookkeeping).</summary>
    public InstanceQueue Opaque { get; } = new(InstancedShapes.SlotCount);
    public InstanceQueue SeeThrough { get; } = new(InstancedShapes.SlotCount);

    /// <summary>Unchanged opaque objects the kept picture holds.</summary>
    public InstanceQueue Pictured { get; } = new(InstancedShapes.SlotCount);

    /// <summary>Opaque objects still long enough for the next picture that it does not hold yet.</summary>
    public InstanceQueue Settled { get; } = new(InstancedShapes.SlotCount);

    public void Collect(ReadOnlyItems<MeshRenderer> renderers, in ViewPoint view, int width, int height, StillObjects? still = null)
    {
        var culling = new ViewCulling(view, height > 0 ? width / (float)height : 1);
        Opaque.Clear();
        SeeThrough.Clear();
        Pictured.Clear();
        Settled.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Color.A == 0 || !r.IsVisible || !view.Draws(r.Layer)) continue;
            var m = r.Transform.LocalToWorld;
            if (!culling.MayShow(m.Translation, BoundingRadius(m))) continue;
            // A flattened object has no normal matrix; the batched path never drew one either.
            if (MathF.Abs(m.GetDeterminant()) < float.Epsilon) continue;
            float depth = Vector3.Dot(m.Translation - view.Position, view.Forward);
            int level = 0;
            if (ShapeDetail.IsRound(r.Shape))
                level = ShapeDetail.LevelFor(r.Shape, ShapeDetail.RoundRadius(r.Shape, m) * view.PixelsPerUnit(depth, width, height));
            int slot = InstancedShapes.SlotOf(r.Shape, level);
            var instance = InstanceData.Pack(m, r.Color, r.Emissive);
            bool opaque = r.Color.A == 255;
            var kind = still?.Observe(i, slot, instance, opaque) ?? StillObjects.Kind.Moving;
            if (!opaque) SeeThrough.Add(slot, -depth, instance);
            else if (kind == StillObjects.Kind.Moving) Opaque.Add(slot, depth, instance);
            else (kind == StillObjects.Kind.InPicture ? Pictured : Settled).Add(slot, depth, instance);
        }
        Opaque.Arrange(bySlot: true);
        SeeThrough.Arrange(bySlot: false);
        Pictured.Arrange(bySlot: true);
        Settled.Arrange(bySlot: true);
    }

    /// <summary>Half the diagonal of the scaled unit cube, which holds every unit shape.</summary>
    public static float BoundingRadius(in Matrix4x4 m)
    {
        float x = m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13;
        float y = m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23;
        float z = m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33;
        return 0.5f * MathF.Sqrt(x + y + z);
    }
}
